using System.Collections.Frozen;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Input;
using Vantorix.Engine.Storage;
using Vantorix.Game.Automation;

namespace Vantorix.Game.State;

/// <summary>
/// The keys of the five riding controls, each one the player may change in the settings. The arrow
/// keys always ride too, and the keys of the level's other actions (pause, checkpoint, restart,
/// full screen) are taken; a key already bound is refused with a message naming what holds it.
/// A changed key is kept in `Key&lt;control&gt;` as the key's number; a missing or unusable value
/// reads as the default.
/// </summary>
public static class RidingKeys
{
    public const string PrefPrefix = "Key";

    public static readonly IReadOnlyList<string> Controls =
        [HudControlNames.Throttle, HudControlNames.Brake, HudControlNames.LeanBack, HudControlNames.LeanForward, HudControlNames.Jump];

    private static readonly FrozenDictionary<string, Key> Defaults = new Dictionary<string, Key>
    {
        [HudControlNames.Throttle] = Key.W,
        [HudControlNames.Brake] = Key.S,
        [HudControlNames.LeanBack] = Key.A,
        [HudControlNames.LeanForward] = Key.D,
        [HudControlNames.Jump] = Key.Space,
    }.ToFrozenDictionary();

    /// <summary>Keys that keep their job whatever the player binds, with what they do.</summary>
    public static readonly IReadOnlyDictionary<Key, string> Taken = new Dictionary<Key, string>
    {
        [Key.Up] = "Throttle",
        [Key.Down] = "Brake",
        [Key.Left] = "Lean back",
        [Key.Right] = "Lean forward",
        [Key.Escape] = "Pause",
        [Key.P] = "Pause",
        [Key.R] = "Back to checkpoint",
        [Key.Backspace] = "Restart",
        [Key.Enter] = "Select",
        [Key.F11] = "Full screen",
        [Key.LeftAlt] = "Full screen",
        [Key.RightAlt] = "Full screen",
    }.ToFrozenDictionary();

    public static string PrefKeyOf(string control) => PrefPrefix + control;

    public static Key DefaultOf(string control) => Defaults[control];

    public static string Caption(string control) => control switch
    {
        HudControlNames.LeanBack => "Lean back",
        HudControlNames.LeanForward => "Lean forward",
        _ => control,
    };

    /// <summary>The key bound to the control now.</summary>
    public static Key Of(IPreferenceStore prefs, string control)
    {
        int stored = prefs.GetInt(PrefKeyOf(control));
        var key = (Key)stored;
        return stored != 0 && Enum.IsDefined(key) && key < Key.PadUp && !Taken.ContainsKey(key) ? key : DefaultOf(control);
    }

    /// <summary>Binds the key to the control, or says why not (and binds nothing).</summary>
    public static string? Bind(IPreferenceStore prefs, string control, Key key)
    {
        if (!Defaults.ContainsKey(control))
            return $"{control} is not a riding control.";
        if (key == Key.None || !Enum.IsDefined(key))
            return "That key cannot be bound.";
        if (key >= Key.PadUp)
            return "The gamepad's buttons keep their jobs; press a key on the keyboard.";
        if (Taken.TryGetValue(key, out string? job))
            return $"{NameOf(key)} is already bound to {job}.";
        foreach (string other in Controls)
        {
            if (other != control && Of(prefs, other) == key)
                return $"{NameOf(key)} is already bound to {Caption(other)}.";
        }
        prefs.SetInt(PrefKeyOf(control), (int)key);
        return null;
    }

    /// <summary>
    /// Puts back the defaults of riding controls saved on one key, which the settings refuse to do,
    /// so only a damaged or edited save holds it: the two would press together and one could never be
    /// pressed alone. Repeated until no two controls share a key (a default can meet another control's
    /// chosen key); one log line names them all. Returns whether anything was put back.
    /// </summary>
    public static bool RepairClashes(IPreferenceStore prefs, ILog log)
    {
        var reset = new List<string>();
        while (Clashing(prefs) is { Count: > 0 } clashing)
        {
            foreach (string control in clashing)
            {
                prefs.DeleteKey(PrefKeyOf(control));
                reset.Add(control);
            }
        }
        if (reset.Count == 0)
            return false;
        log.Log($"Issue: saved riding keys put two controls on one key; {string.Join(", ", reset.Distinct().Select(Caption))} are back on their default keys");
        return true;
    }

    /// <summary>The controls whose key another control has too, among those not on their default key (a default is always distinct).</summary>
    private static List<string> Clashing(IPreferenceStore prefs) => Controls
        .GroupBy(control => Of(prefs, control))
        .Where(group => group.Count() > 1)
        .SelectMany(group => group.Where(control => prefs.HasKey(PrefKeyOf(control))))
        .ToList();

    /// <summary>Back to W, S, A, D and Space.</summary>
    public static void Reset(IPreferenceStore prefs)
    {
        foreach (string control in Controls)
            prefs.DeleteKey(PrefKeyOf(control));
    }

    public static string NameOf(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftControl => "Left Ctrl",
        Key.RightControl => "Right Ctrl",
        Key.PageUp => "Page Up",
        Key.PageDown => "Page Down",
        _ => key.ToString(),
    };
}
