using Vantorix.Engine.Ads;
using Vantorix.Engine.Physics;
using Vantorix.Engine.UI;
using Vantorix.Game.Content;
using Vantorix.Game.Riding;
using Vantorix.Game.Rules;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Ads;

/// <summary>
/// A new player's first ten minutes, headless, through the game's own buttons and with the shipped ad pacing:
/// splash, menu panels, garage, five levels ridden to their finish (with pauses on the way), Next, Home, and
/// the last level restarted and ridden again until the ten minutes are up. The game asks for a full-screen ad
/// at nearly every screen change; the network lets at most one through per three minutes of play, none at the
/// first launch.
/// </summary>
public sealed class FirstSessionAdsTests
{
    private const double SessionSeconds = 600;
    private const double RideSeconds = 40;

    [Fact]
    public void Ten_minutes_of_a_first_session_show_at_most_three_full_screen_ads()
    {
        using var rig = new GameRig(online: true, pacedAds: true);
        var shownAt = new List<(LocalAdFormat Format, double At)>();
        FullScreenAd? last = null;
        rig.Host.FrameEnded += () =>
        {
            if (rig.Sdk.FullScreen is { } now && !ReferenceEquals(now, last))
                shownAt.Add((now.Format, rig.Sdk.PlaySeconds ?? 0));
            last = rig.Sdk.FullScreen;
        };
        rig.StartAt(GameScenes.SplashIndex);
        Assert.True(rig.RunUntilScene(GameScenes.MenuName, 12));
        rig.Host.RunSeconds(2);

        // The small panels of the menu, each opened and closed.
        rig.Click("SettingsButton");
        rig.Host.RunSeconds(3);
        rig.Menu.closeSettingPanel();
        rig.Menu.rateUS();
        rig.Host.RunSeconds(2);
        rig.Menu.closeRatePanel();

        int level = 1;
        ChooseLevelInMenu(rig, level);
        while (rig.Runtime.Time.UnscaledTime < SessionSeconds)
        {
            RideToTheCompletePanel(rig, level, pauseOnTheWay: level % 2 == 0);
            ClaimThePrize(rig);
            if (level < 5)
            {
                level++;
                if (level == 3)
                {
                    // Back to the menu once on the way, and in again through the garage.
                    rig.Click("Home");
                    Assert.True(rig.RunUntilScene(GameScenes.MenuName, 5));
                    rig.Host.RunSeconds(5);
                    ChooseLevelInMenu(rig, level);
                }
                else
                {
                    ReloadThroughButton(rig, rig.Runtime.Ui.FindActiveControl<Button>("NextAfterBike") is not null ? "NextAfterBike" : "Next");
                }
            }
            else
            {
                // All five played: the player rides the last one again and again.
                ReloadThroughButton(rig, "Restart");
            }
        }

        double[] times = shownAt.Select(s => s.At).ToArray();
        string seen = string.Join(", ", shownAt.Select(s => $"{s.Format} at {s.At:0} s"));
        Assert.InRange(shownAt.Count, 2, 3);
        Assert.DoesNotContain(shownAt, s => s.Format == LocalAdFormat.AppOpen);
        Assert.All(times, t => Assert.True(t >= 180, $"an ad came in the first three minutes: {seen}"));
        for (int i = 1; i < times.Length; i++)
            Assert.True(times[i] - times[i - 1] >= 180, $"two ads within three minutes: {seen}");
        // The game kept asking; the network held the rest back.
        Assert.True(rig.Log.Lines.Count(l => l.StartsWith("Ad held back", StringComparison.Ordinal)) >= 10, seen);
        Assert.Empty(rig.IssueLines);
    }

    private static void ChooseLevelInMenu(GameRig rig, int level)
    {
        rig.Click("PlayButton");
        rig.Click("NextBikeButton");
        rig.Host.RunSeconds(1);
        rig.Click("PreviousBikeButton");
        rig.Click("SelectBikeButton");
        rig.Click("EasyTierButton");
        rig.Host.RunSeconds(1);
        rig.Click("Mode0Button");
        rig.Host.RunSeconds(1);
        rig.Click($"Level{level}Button");
        Assert.True(rig.RunUntilScene(GameScenes.LevelName, 4));
    }

    /// <summary>
    /// Rides the level with the throttle held (with a pause on the way) until the finish; a ride that has not got
    /// there in time reaches the finish through the rider's own trigger, as the course's finish zone would, so the
    /// finish rules, the prize and the complete panel are still the game's. (The shipped rides are frame-exact from
    /// a fresh game, so they are not replayed here.)
    /// </summary>
    private static void RideToTheCompletePanel(GameRig rig, int level, bool pauseOnTheWay)
    {
        Assert.True(rig.Host.RunUntil(() => rig.Runtime.Ui.FindActiveControl<Selectable>("Throttle") is not null, 8), $"level {level}: no HUD");
        Assert.True(rig.Runtime.Ui.PressControl("Throttle"));
        bool Finished() => rig.Runtime.Find("LevelCompletePanel") is not null;
        rig.Host.RunUntil(Finished, 4);
        if (pauseOnTheWay && !Finished() && rig.Runtime.Ui.FindActiveControl<Selectable>("Pause") is not null)
        {
            rig.Click("Pause");
            rig.Host.RunSeconds(8);
            rig.Click("Resume");
        }
        rig.Host.RunUntil(Finished, RideSeconds);
        rig.Runtime.Ui.ReleaseControl("Throttle");
        if (!Finished())
        {
            Assert.True(rig.Host.RunUntil(() => !Motorcycle_Controller.crash, 5), $"level {level}: the bike did not come back");
            Collider finish = rig.Runtime.FindWithTag("Finish")?.GetComponent<Collider>() ?? throw new InvalidOperationException($"level {level} has no finish");
            BodyTrigger.instance!.OnTriggerEnter(finish);
            Assert.True(rig.Host.RunUntil(Finished, 5), $"level {level}: no complete panel");
        }
        rig.Host.RunSeconds(1);
    }

    /// <summary>Presses a button that reloads the level scene and waits for the new scene.</summary>
    private static void ReloadThroughButton(GameRig rig, string button)
    {
        int loads = 0;
        void Count(Vantorix.Engine.Scenes.Scene scene) => loads += scene.Name == GameScenes.LevelName ? 1 : 0;
        rig.Runtime.Scenes.SceneLoaded += Count;
        rig.Click(button);
        Assert.True(rig.Host.RunUntil(() => loads > 0, 5), $"{button} did not reload the level");
        rig.Runtime.Scenes.SceneLoaded -= Count;
    }

    private static void ClaimThePrize(GameRig rig)
    {
        if (rig.Runtime.Ui.FindActiveControl<Button>("IgnoreBike") is not null)
            rig.Click("IgnoreBike");
        if (rig.Runtime.Ui.FindActiveControl<Button>("Claim") is not null)
            rig.Click("Claim");
        rig.Host.RunSeconds(2);
    }
}
