using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Animation;
using Vantorix.Engine.UI;
using Vantorix.Game.Ads;
using Vantorix.Game.LevelPlay;

namespace Vantorix.Game.Content.Level;

/// <summary>
/// The result, pause and reward panels of the level scene and the covers, all hidden at first.
/// Buttons named after a dispatcher entry ("Pause", "Resume", "Restart", "Home", "Next", "Claim",
/// "Respawn") call <see cref="GUIController.OnButtonPress"/> with that name.
/// </summary>
internal static class LevelPanels
{
    public const string ResumeButton = "Resume";

    private static readonly Vector2 Wide = new(240f, 76f);

    public static void Build(LevelUi ui, GameObject canvas, GUIController gui, Sharescreenshot share, bool offerFreeBike)
    {
        Complete(ui, canvas, gui, share, offerFreeBike);
        Fail(ui, canvas, gui);
        Pause(ui, canvas, gui);
        RespawnOffer(ui, canvas, gui);
        gui.adsPanel = CrossPromotion(ui, canvas);

        GameObject notice = ui.Cover(canvas, "VideoNotAvailable", active: false);
        Image card = ui.Box(notice, "VideoNotAvailableCard", LevelUi.Top, new Vector2(0f, 140f), new Vector2(560f, 90f), LevelPalette.Panel, 20f);
        ui.Label(card.GameObject, "VideoNotAvailableText", "No video available right now", LevelUi.Center, Vector2.Zero, new Vector2(540f, 80f), 30f);
        gui.VideoNotAvailable = notice;

        // Swallows the touches of the first moments after a panel opens, so a tap meant for the
        // riding controls does not land on a panel button.
        gui.hidePanel = ui.Cover(canvas, "HidePanel", LevelPalette.Clear, active: false);
        GameObject dummy = ui.Cover(canvas, "DummyPanel", Color.FromHex("#0B1220"), active: false);
        ui.Label(dummy, "DummyPanelText", "Loading...", LevelUi.Center, Vector2.Zero, new Vector2(600f, 80f), 44f, LevelPalette.Gold, bold: true);
        gui.dummyPanel = dummy;
    }

    private static Action Press(GUIController gui, string button) => () => gui.OnButtonPress(button);

    private static void Complete(LevelUi ui, GameObject canvas, GUIController gui, Sharescreenshot share, bool offerFreeBike)
    {
        GameObject panel = ui.Dialog(canvas, "LevelCompletePanel", "LEVEL COMPLETE", new Vector2(760f, 520f), out GameObject card);
        gui.LevelCompletePanel = panel;
        ui.Label(card, "PrizeCaption", "Prize", LevelUi.Top, new Vector2(-150f, 110f), new Vector2(260f, 50f), 30f);
        gui.WinAmount = ui.Label(card, "WinAmount", "", LevelUi.Top, new Vector2(-150f, 160f), new Vector2(260f, 60f), 48f, LevelPalette.Gold, bold: true);
        ui.Label(card, "CoinsCaption", "Coins", LevelUi.Top, new Vector2(150f, 110f), new Vector2(260f, 50f), 30f);
        gui.totalCoinsTxt = ui.Label(card, "TotalCoins", "", LevelUi.Top, new Vector2(150f, 160f), new Vector2(260f, 60f), 48f, LevelPalette.Gold, bold: true);

        ui.Button(card, "DoubleReward", "x2 PRIZE", LevelUi.Center, new Vector2(-130f, 60f), Wide, LevelPalette.Offer, gui.showRewardedVideoDouble, Sprites.Play);
        ui.Button(card, "Share", "SHARE", LevelUi.Center, new Vector2(130f, 60f), Wide, LevelPalette.Accent, share.shareScreenshot);
        gui.Claimbtn = ui.Button(card, "Claim", "CLAIM", LevelUi.Bottom, new Vector2(0f, -150f), Wide, LevelPalette.Go, Press(gui, "Claim"), Sprites.Coin).GameObject;
        gui.Nextbtn = ui.Button(card, "Next", "NEXT", LevelUi.Bottom, new Vector2(0f, -150f), Wide, LevelPalette.Go, Press(gui, "Next"),
            Sprites.ArrowRight, active: false).GameObject;
        ui.Button(card, "Restart", "", LevelUi.Bottom, new Vector2(-260f, -60f), new Vector2(90f, 76f), LevelPalette.Neutral, Press(gui, "Restart"), Sprites.Restart);
        ui.Button(card, "Home", "", LevelUi.Bottom, new Vector2(260f, -60f), new Vector2(90f, 76f), LevelPalette.Neutral, Press(gui, "Home"), Sprites.Home);

        // The free bike of levels 1, 3 and 5: choosing either way reveals the Next control under it.
        GameObject offer = ui.Cover(card, "UnlockBikesPanel", LevelPalette.Panel, active: offerFreeBike);
        ui.Label(offer, "UnlockBikesTitle", "A NEW BIKE FOR YOU!", LevelUi.Top, new Vector2(0f, 120f), new Vector2(700f, 60f), 40f, LevelPalette.Gold, bold: true);
        ui.Button(offer, "UseBike", "RIDE IT", LevelUi.Center, new Vector2(-140f, 30f), Wide, LevelPalette.Go, gui.UseBike, Sprites.Check);
        ui.Button(offer, "IgnoreBike", "LATER", LevelUi.Center, new Vector2(140f, 30f), Wide, LevelPalette.Neutral, gui.IgnoreBike);
        gui.unlockBikesPanel = offer;
        gui.nextbtn = ui.Button(card, "NextAfterBike", "NEXT", LevelUi.Bottom, new Vector2(0f, -60f), Wide, LevelPalette.Go, Press(gui, "Next"),
            Sprites.ArrowRight, active: false).GameObject;
    }

    private static void Fail(LevelUi ui, GameObject canvas, GUIController gui)
    {
        GameObject panel = ui.Dialog(canvas, "LevelFailPanel", "LEVEL FAILED", new Vector2(700f, 440f), out GameObject card);
        gui.LevelFailPanel = panel;
        ui.Label(card, "FailText", "Better luck next time!", LevelUi.Top, new Vector2(0f, 110f), new Vector2(600f, 50f), 32f);
        ui.Button(card, "SkipLevel", "SKIP LEVEL", LevelUi.Center, new Vector2(0f, 20f), new Vector2(300f, 76f), LevelPalette.Offer, gui.LevelSkipOnAd, Sprites.Play);
        ui.Button(card, "Restart", "RETRY", LevelUi.Bottom, new Vector2(-140f, -70f), Wide, LevelPalette.Go, Press(gui, "Restart"), Sprites.Restart);
        ui.Button(card, "Home", "MENU", LevelUi.Bottom, new Vector2(140f, -70f), Wide, LevelPalette.Neutral, Press(gui, "Home"), Sprites.Home);
    }

    /// <summary>The pause panel; the second child of its first child (the card) is the badge whose animator the pause enables.</summary>
    private static void Pause(LevelUi ui, GameObject canvas, GUIController gui)
    {
        GameObject panel = ui.Dialog(canvas, "PausePanel", "PAUSED", new Vector2(640f, 480f), out GameObject card);
        gui.PausePanel = panel;
        Image badge = ui.Icon(card, "PausedBadge", Sprites.Pause, LevelUi.Top, new Vector2(0f, 120f), new Vector2(70f, 70f), LevelPalette.Gold);
        var pulse = new AnimationClip("pulse", AnimationWrapMode.Loop);
        pulse.Track("", AnimatedProperty.LocalScale,
            new Keyframe(0f, Vector3.One), new Keyframe(0.5f, new Vector3(1.15f, 1.15f, 1f)), new Keyframe(1f, Vector3.One));
        Animator animator = badge.GameObject.AddComponent<Animator>();
        animator.AddState("pulse", pulse);
        animator.Enabled = false;

        ui.Button(card, ResumeButton, "RESUME", LevelUi.Center, new Vector2(0f, 10f), new Vector2(300f, 76f), LevelPalette.Go, Press(gui, "Resume"), Sprites.Play);
        ui.Button(card, "Respawn", "LAST CHECKPOINT", LevelUi.Center, new Vector2(0f, 100f), new Vector2(360f, 70f), LevelPalette.Accent, Press(gui, "Respawn"));
        ui.Button(card, "Restart", "", LevelUi.Bottom, new Vector2(-120f, -60f), new Vector2(90f, 76f), LevelPalette.Neutral, Press(gui, "Restart"), Sprites.Restart);
        ui.Button(card, "Home", "", LevelUi.Bottom, new Vector2(120f, -60f), new Vector2(90f, 76f), LevelPalette.Neutral, Press(gui, "Home"), Sprites.Home);
    }

    /// <summary>The one respawn offered when the level timer first runs out: take it, or give up and see the fail panel.</summary>
    private static void RespawnOffer(LevelUi ui, GameObject canvas, GUIController gui)
    {
        GameObject panel = ui.Dialog(canvas, "RewardVideoPanel", "TIME'S UP!", new Vector2(640f, 400f), out GameObject card);
        gui.RewardVideoPanel = panel;
        ui.Label(card, "RewardVideoText", "Keep riding for 30 more seconds?", LevelUi.Top, new Vector2(0f, 110f), new Vector2(600f, 50f), 30f);
        ui.Button(card, "Revive", "+30 s", LevelUi.Center, new Vector2(0f, 30f), new Vector2(300f, 80f), LevelPalette.Go, () =>
        {
            panel.SetActive(false);
            gui.respawnOnReward();
        }, Sprites.Play);
        ui.Button(card, "GiveUp", "NO THANKS", LevelUi.Bottom, new Vector2(0f, -60f), Wide, LevelPalette.Neutral, () =>
        {
            panel.SetActive(false);
            gui.showFailPanel();
        });
    }

    /// <summary>The cross-promotion panel shown beside the pause and fail panels.</summary>
    private static GameObject CrossPromotion(LevelUi ui, GameObject canvas)
    {
        Image strip = ui.Box(canvas, "AdsPanel", LevelUi.Bottom, new Vector2(0f, -70f), new Vector2(720f, 110f), LevelPalette.Panel, 20f, active: false);
        customAds promotions = strip.GameObject.AddComponent<customAds>();
        (string Name, string Caption, Action Open)[] games =
        [
            ("CarGame", "CARS", promotions.carAd),
            ("TankGame", "TANKS", promotions.tankAd),
            ("CycleGame", "CYCLES", promotions.cycleAd),
            ("ShootingGame", "SHOOT", promotions.shootingAd),
            ("SantaGame", "SANTA", promotions.santaAd),
        ];
        for (int i = 0; i < games.Length; i++)
        {
            ui.Button(strip.GameObject, games[i].Name, games[i].Caption, new Vector2(0f, 0.5f), new Vector2(80f + i * 140f, 0f), new Vector2(124f, 80f),
                LevelPalette.Accent, games[i].Open);
        }
        return strip.GameObject;
    }
}
