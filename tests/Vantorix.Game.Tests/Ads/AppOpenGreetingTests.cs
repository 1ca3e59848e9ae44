using System.Globalization;
using Vantorix.Engine.Ads;
using Vantorix.Engine.Storage;
using Vantorix.Game.Content;
using Vantorix.Game.State;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Ads;

/// <summary>
/// The app-open ad the menu asks for on its first arrival of a run, with the shipped pacing: it greets a player
/// who comes back after time away, and only them; a first launch or a quick relaunch goes straight to the menu.
/// </summary>
public sealed class AppOpenGreetingTests
{
    public static TheoryData<string, double?, bool, string?> Launches() => new()
    {
        // name, hours since the game last ran (null: never), paced, the app-open ad's greeting (null: none shown)
        { "first launch", null, true, null },
        { "relaunch after five minutes", 5.0 / 60, true, null },
        { "back after two hours", 2, true, "WELCOME BACK" },
        { "damaged mark of the last run", double.NaN, true, null },
        // A network that serves every show still does not welcome a new player back.
        { "first launch, unpaced", null, false, "FROM THE MAKERS OF VANTORIX" },
    };

    [Theory]
    [MemberData(nameof(Launches))]
    public void The_menu_greets_only_a_player_back_after_time_away(string name, double? hoursAway, bool paced, string? expected)
    {
        var store = new InMemoryPreferenceStore();
        if (hoursAway is double hours)
        {
            string mark = double.IsNaN(hours)
                ? "not a time"
                : DateTimeOffset.UtcNow.AddHours(-hours).ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);
            store.SetString(PrefKeys.AdsLastSeen, mark);
        }
        using var rig = new GameRig(store, online: true, pacedAds: paced);
        FullScreenAd? seen = null;
        string? greeting = null;
        rig.Host.FrameEnded += () =>
        {
            // The overlay draws the ad from the frame after it came on screen.
            if (rig.Sdk.FullScreen is { } shown)
            {
                if (ReferenceEquals(seen, shown))
                    greeting = rig.Runtime.Ui.ReadText("Kind");
                seen = shown;
            }
        };

        rig.StartAt(GameScenes.SplashIndex);
        Assert.True(rig.RunUntilScene(GameScenes.MenuName, 12), name);
        rig.Host.RunSeconds(3);

        Assert.Equal(expected is not null, seen is not null);
        if (expected is not null)
        {
            Assert.Equal(LocalAdFormat.AppOpen, seen!.Format);
            Assert.Equal(expected, greeting);
            Assert.Contains("Displayed app open ad", rig.Log.Lines);
        }
        if (!paced)
            return;
        // Every launch leaves a fresh mark for the next one to measure the time away from.
        Assert.True(long.TryParse(store.GetString(PrefKeys.AdsLastSeen), NumberStyles.Integer, CultureInfo.InvariantCulture, out long lastSeen), name);
        Assert.InRange(DateTimeOffset.UtcNow.ToUnixTimeSeconds() - lastSeen, 0, 60);
    }
}
