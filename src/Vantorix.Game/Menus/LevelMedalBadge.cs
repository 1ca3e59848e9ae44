using Vantorix.Engine;
using Vantorix.Engine.UI;
using Vantorix.Game.Automation;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.State;

namespace Vantorix.Game.Menus;

/// <summary>
/// The medal line of a level tile: the medal the best time earns and that time, or the gold time to
/// aim for before the first finish, and a button to watch the best ride once one is kept. Read afresh whenever the tile is shown, so a medal won in the
/// level is on the page when the player comes back.
/// </summary>
public sealed class LevelMedalBadge : Component, IOnEnable
{
    public int level;

    public Text? label;

    /// <summary>Shown when the level's best ride is kept and can be watched.</summary>
    public GameObject? watchButton;

    public void OnEnable() => Refresh();

    /// <summary>The level's best ride in a window of its own.</summary>
    public void watchBestRide()
    {
        if (BestRideFile() is { } file)
            Runtime.Services.Find<IReplayLauncher>()?.Watch(file);
    }

    private string? BestRideFile() =>
        Runtime.Services.Find<ReplayFolder>() is { } folder && Runtime.Services.Has<IReplayLauncher>() && File.Exists(folder.BestRideOf(level))
            ? folder.BestRideOf(level)
            : null;

    public void Refresh()
    {
        if (watchButton is not null && watchButton)
            watchButton.SetActive(BestRideFile() is not null);
        if (label is null || !label)
            return;
        ReferenceRideTimes times = ReferenceRideTimes.Shipped(Log);
        MedalTimes? medals = times.MedalsOf(level);
        int best = LevelMedals.BestMilliseconds(Prefs, level);
        Medal medal = medals?.Award(best) ?? Medal.None;
        if (medal != Medal.None)
            label.Content = $"{LevelMedals.NameOf(medal)} {RideTimes.Format(best)}";
        else if (best > 0)
            label.Content = RideTimes.Format(best);
        else
            label.Content = medals is { } aim ? $"gold {RideTimes.Format(aim.Gold)}" : "";
        label.Color = LevelMedals.ColorOf(medal);
    }
}
