using System.Globalization;
using Vantorix.Engine.Ads;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Storage;
using Vantorix.Game.State;

namespace Vantorix.Game.Ads;

/// <summary>Keeps the ad network's "last seen running" time in the preference store, as Unix seconds.</summary>
public sealed class PrefsAdPacingMemory : IAdPacingMemory
{
    private readonly IPreferenceStore _store;
    private readonly ILog _log;

    public PrefsAdPacingMemory(IPreferenceStore store, ILog log)
    {
        _store = store;
        _log = log;
    }

    public DateTimeOffset? LastSeen
    {
        get
        {
            if (!_store.HasKey(PrefKeys.AdsLastSeen))
                return null;
            string text = _store.GetString(PrefKeys.AdsLastSeen);
            if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long seconds)
                && seconds is >= 0 and <= 253402300799)
                return DateTimeOffset.FromUnixTimeSeconds(seconds);
            // A damaged mark must not greet a new player as a returning one, nor hide progress: it is only rewritten.
            _log.Log($"Saved key '{PrefKeys.AdsLastSeen}' holds '{text}', not a time; treating this run as a first launch.");
            return null;
        }
        set
        {
            if (value is { } time)
                _store.SetString(PrefKeys.AdsLastSeen, time.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture));
            else
                _store.DeleteKey(PrefKeys.AdsLastSeen);
        }
    }
}
