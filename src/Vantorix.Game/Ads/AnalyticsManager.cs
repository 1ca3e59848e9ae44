using System.Globalization;
using Vantorix.Engine;
using Vantorix.Engine.Analytics;
using Vantorix.Game.LevelPlay;

namespace Vantorix.Game.Ads;

/// <summary>
/// Reports level start, completion and failure to the analytics logger. The event name carries the level:
/// "LevelStart7", "LevelComplete7", "LevelFail7". It holds no state, so a reference that outlived its scene still works.
/// </summary>
public sealed class AnalyticsManager : Component, IAwake, ILevelAnalytics
{
    public const string LevelStartPrefix = "LevelStart";
    public const string LevelCompletePrefix = "LevelComplete";
    public const string LevelFailPrefix = "LevelFail";

    public static AnalyticsManager? analytics { get => AnalyticsSlot.Value; set => AnalyticsSlot.Value = value; }
    private static readonly PerRuntime<AnalyticsManager?> AnalyticsSlot = new(null);

    public void Awake() => analytics = this;

    public void levelStartAnalytics() => Send(LevelStartPrefix);

    public void levelCompleteAnalytics() => Send(LevelCompletePrefix);

    public void levelFailAnalytics() => Send(LevelFailPrefix);

    private void Send(string prefix)
    {
        try
        {
            int level = Prefs.GetInt("LevelNumber");
            Runtime.Services.Get<IAnalyticsLogger>().LogEvent(prefix + level.ToString(CultureInfo.InvariantCulture));
        }
        catch (Exception error)
        {
            Log.Log("Issue" + error.Message);
        }
    }
}
