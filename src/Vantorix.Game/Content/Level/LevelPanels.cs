using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Animation;
using Vantorix.Engine.UI;
using Vantorix.Game.Ads;
using Vantorix.Game.Content.Menu;
using Vantorix.Game.LevelPlay;

namespace Vantorix.Game.Content.Level;

/// <summary>
/// The result, pause and reward panels of the level scene and the covers, all hidden at first.
/// Buttons named after a dispatcher entry ("Pause", "Resume", "Restart", "Home", "Next", "Claim",
/// "Respawn") call <see cref="GUIController.OnButtonPress"/> with that name.
/// </summary>
internal static class LevelPanels
{
    /// <summary>
    /// These names are also the targets of the key bindings, which find a control by its name. Some
    /// buttons below spell "Respawn" and "Restart" out as literals, so a changed constant must be
    /// matched there or the key loses its button.
    /// </summary>
    public const string ResumeButton = "Resume";
    public const string RespawnButton = "Respawn";
    public const string RestartButton = "Restart";

    private static readonly Vector2 Wide = new(240f, 76f);
    /// <summary>
    /// Sized for pairs at x = -111 and 111: the centres are 222 apart, which leaves a gap of 16,
    /// and the outer edges reach 214, inside the 250 on either side of a 500-wide card.
    /// </summary>
    private static readonly Vector2 Half = new(206f, 72f);
    private static readonly Vector2 Main = new(300f, 84f);
    /// <summary>
    /// At x = -170 and 170 the inner edges lie at 125 from the middle, which leaves room for the
    /// 220-wide medal line and the 200-wide Next control between them.
    /// </summary>
    private static readonly Vector2 Round = new(90f, 76f);

    /// <summary>Left of the cards, clear of the banners: the cross-promotion column.</summary>
    private static readonly Vector2 PromotionSize = new(170f, 480f);

    public static void Build(LevelUi ui, GameObject canvas, GUIController gui, Sharescreenshot share, int? freeBike, LevelFeedback feedback)
    {
        // Raised with the result and pause panels, and left up by the fail panel: it lies under them,
        // over the riding controls, so it swallows taps meant for the HUD without ever covering a
        // panel's own buttons.
        gui.hidePanel = ui.Cover(canvas, "HidePanel", LevelPalette.Clear, active: false);
        Complete(ui, canvas, gui, share, freeBike, feedback);
        Fail(ui, canvas, gui);
        Pause(ui, canvas, gui);
        RespawnOffer(ui, canvas, gui);
        gui.adsPanel = CrossPromotion(ui, canvas);

        GameObject notice = ui.Cover(canvas, "VideoNotAvailable", active: false);
        Image card = ui.Box(notice, "VideoNotAvailableCard", LevelUi.Top, new Vector2(LevelUi.DialogCentre.X, 84f), new Vector2(480f, 80f), LevelPalette.Panel.WithAlpha(1f), 20f);
        ui.Label(card.GameObject, "VideoNotAvailableText", "No video available right now", LevelUi.Center, Vector2.Zero, new Vector2(460f, 70f), 28f);
        gui.VideoNotAvailable = notice;

        GameObject dummy = ui.Cover(canvas, "DummyPanel", Color.FromHex("#0B1220"), active: false);
        ui.Label(dummy, "DummyPanelText", "Loading...", LevelUi.Center, Vector2.Zero, new Vector2(600f, 80f), 44f, LevelPalette.Gold, bold: true);
        gui.dummyPanel = dummy;
    }

    /// <summary>
    /// Wraps the name in a handler that runs when the button is tapped, not while the panel is
    /// built. The name is a plain string, so a misspelt one still compiles; it has to match a
    /// dispatcher entry exactly.
    /// </summary>
    private static Action Press(GUIController gui, string button) => () => gui.OnButtonPress(button);

    private static void Complete(LevelUi ui, GameObject canvas, GUIController gui, Sharescreenshot share, int? freeBike, LevelFeedback feedback)
    {
        GameObject panel = ui.Dialog(canvas, "LevelCompletePanel", "LEVEL COMPLETE", new Vector2(500f, 500f), out GameObject card);
        gui.LevelCompletePanel = panel;
        ui.Label(card, "PrizeCaption", "Prize", LevelUi.Top, new Vector2(-115f, 84f), new Vector2(220f, 32f), 26f);
        gui.WinAmount = ui.Label(card, "WinAmount", "", LevelUi.Top, new Vector2(-115f, 112f), new Vector2(220f, 52f), 44f, LevelPalette.Gold, bold: true);
        ui.Label(card, "CoinsCaption", "Coins", LevelUi.Top, new Vector2(115f, 84f), new Vector2(220f, 32f), 26f);
        gui.totalCoinsTxt = ui.Label(card, "TotalCoins", "", LevelUi.Top, new Vector2(115f, 112f), new Vector2(220f, 52f), 44f, LevelPalette.Gold, bold: true);
        LevelFeedbackHud.CompleteStats(ui, card, 172f, feedback);
        // The medal the best time now holds and the one to ride for, on a row of its own.
        CompleteMedalLine medals = panel.AddComponent<CompleteMedalLine>();
        medals.label = ui.Label(card, "MedalLine", "", LevelUi.Top, new Vector2(0f, 250f), new Vector2(470f, 34f), 24f, bold: true);

        gui.doubleRewardBtn = ui.Button(card, "DoubleReward", "x2 PRIZE", LevelUi.Top, new Vector2(-111f, 296f), Half, LevelPalette.Offer, gui.showRewardedVideoDouble, Sprites.Play);
        ui.Button(card, "Share", "SHARE", LevelUi.Top, new Vector2(111f, 296f), Half, LevelPalette.Accent, share.shareScreenshot);
        LevelShareInfo.Build(ui, panel, share);
        // The prize is paid at the finish, so there is nothing to claim: NEXT is there from the start,
        // between a fresh try and the menu.
        gui.Nextbtn = ui.Button(card, "Next", "NEXT", LevelUi.Top, new Vector2(0f, 388f), new Vector2(250f, 84f), LevelPalette.Go, Press(gui, "Next"),
            Sprites.ArrowRight).GameObject;
        gui.nextbtn = gui.Nextbtn;
        ui.Button(card, "Restart", "", LevelUi.Top, new Vector2(-190f, 392f), Round, LevelPalette.Neutral, Press(gui, "Restart"), Sprites.Restart);
        ui.Button(card, "Home", "", LevelUi.Top, new Vector2(190f, 392f), Round, LevelPalette.Neutral, Press(gui, "Home"), Sprites.Home);
        gui.unlockBikesPanel = FreeBikeOffer(ui, panel, gui, freeBike);
    }

    /// <summary>
    /// The free bike of levels 1, 3 and 5, on a card of its own at the left edge of the screen, beside the
    /// results (no banner shows there with the complete panel, and on a squarer screen it still clears the
    /// results), naming the bike. Either answer puts it in the garage; so does leaving the panel without one.
    /// </summary>
    private static GameObject FreeBikeOffer(LevelUi ui, GameObject panel, GUIController gui, int? freeBike)
    {
        const float width = 270f;
        Image offer = ui.Box(panel, "UnlockBikesPanel", new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(width, 360f), LevelPalette.Panel.WithAlpha(1f), 24f,
            active: freeBike is not null);
        offer.OutlineWidth = 4f;
        offer.OutlineColor = LevelPalette.Gold;
        GameObject card = offer.GameObject;
        string name = freeBike is int bike && bike < MenuSceneBikes.All.Count ? MenuSceneBikes.All[bike].Name : "A NEW BIKE";
        ui.Label(card, "UnlockBikesTitle", "A NEW BIKE!", LevelUi.Top, new Vector2(0f, 18f), new Vector2(width - 16f, 40f), 30f, LevelPalette.Gold, bold: true);
        ui.Icon(card, "UnlockBikesStar", Sprites.Star, LevelUi.Top, new Vector2(0f, 66f), new Vector2(72f, 72f), LevelPalette.Gold);
        ui.Label(card, "UnlockBikesName", name, LevelUi.Top, new Vector2(0f, 148f), new Vector2(width - 16f, 44f), 32f, bold: true);
        ui.Label(card, "UnlockBikesText", "joins your garage, free.", LevelUi.Top, new Vector2(0f, 194f), new Vector2(width - 16f, 32f), 21f);
        ui.Button(card, "UseBike", "RIDE IT", LevelUi.Bottom, new Vector2(-64f, -24f), new Vector2(120f, 64f), LevelPalette.Go, gui.UseBike);
        ui.Button(card, "IgnoreBike", "LATER", LevelUi.Bottom, new Vector2(64f, -24f), new Vector2(120f, 64f), LevelPalette.Neutral, gui.IgnoreBike);
        return card;
    }

    private static void Fail(LevelUi ui, GameObject canvas, GUIController gui)
    {
        GameObject panel = ui.Dialog(canvas, "LevelFailPanel", "LEVEL FAILED", new Vector2(500f, 440f), out GameObject card);
        gui.LevelFailPanel = panel;
        ui.Label(card, "FailText", "Better luck next time!", LevelUi.Top, new Vector2(0f, 96f), new Vector2(460f, 44f), 30f);
        ui.Button(card, "SkipLevel", "SKIP LEVEL", LevelUi.Top, new Vector2(0f, 172f), Main, LevelPalette.Offer, gui.LevelSkipOnAd, Sprites.Play);
        // Carries the same name as the restart buttons of the complete and pause panels, so the
        // one key binding for "Restart" serves whichever panel is open.
        ui.Button(card, "Restart", "RETRY", LevelUi.Bottom, new Vector2(-111f, -40f), Half, LevelPalette.Go, Press(gui, "Restart"), Sprites.Restart);
        ui.Button(card, "Home", "MENU", LevelUi.Bottom, new Vector2(111f, -40f), Half, LevelPalette.Neutral, Press(gui, "Home"), Sprites.Home);
    }

    /// <summary>The pause panel; the second child of its first child (the card) is the badge whose animator the pause enables.</summary>
    private static void Pause(LevelUi ui, GameObject canvas, GUIController gui)
    {
        GameObject panel = ui.Dialog(canvas, "PausePanel", "PAUSED", new Vector2(500f, 560f), out GameObject card);
        gui.PausePanel = panel;
        Image badge = ui.Icon(card, "PausedBadge", Sprites.Pause, LevelUi.Top, new Vector2(0f, 92f), new Vector2(64f, 64f), LevelPalette.Gold);
        var pulse = new AnimationClip("pulse", AnimationWrapMode.Loop);
        pulse.Track("", AnimatedProperty.LocalScale,
            new Keyframe(0f, Vector3.One), new Keyframe(0.5f, new Vector3(1.15f, 1.15f, 1f)), new Keyframe(1f, Vector3.One));
        Animator animator = badge.GameObject.AddComponent<Animator>();
        animator.AddState("pulse", pulse);
        animator.Enabled = false;

        ui.Button(card, ResumeButton, "RESUME", LevelUi.Top, new Vector2(0f, 184f), Main, LevelPalette.Go, Press(gui, "Resume"), Sprites.Play);
        ui.Button(card, "Respawn", "LAST CHECKPOINT", LevelUi.Top, new Vector2(0f, 280f), new Vector2(360f, 70f), LevelPalette.Accent, Press(gui, "Respawn"));
        if (gui.GetComponent<TouchControlsVisibility>() is { } touch)
        {
            Button toggle = ui.Button(card, "TouchControlsToggle", "SCREEN CONTROLS: ON", LevelUi.Top, new Vector2(0f, 366f), new Vector2(360f, 60f),
                LevelPalette.Neutral, touch.toggleTouchControls);
            touch.toggleTxt = toggle.GameObject.Transform.Find("TouchControlsToggleText")?.GameObject.GetComponent<Text>();
        }
        ui.Button(card, "Restart", "", LevelUi.Bottom, new Vector2(-120f, -36f), Round, LevelPalette.Neutral, Press(gui, "Restart"), Sprites.Restart);
        ui.Button(card, "Home", "", LevelUi.Bottom, new Vector2(120f, -36f), Round, LevelPalette.Neutral, Press(gui, "Home"), Sprites.Home);
        if (gui.GetComponent<MakersLine>() is { } line)
            MakersLineHud.PauseSwitch(ui, card, line);
    }

    /// <summary>The one respawn offered when the level timer first runs out: take it, or give up and see the fail panel.</summary>
    private static void RespawnOffer(LevelUi ui, GameObject canvas, GUIController gui)
    {
        GameObject panel = ui.Dialog(canvas, "RewardVideoPanel", "TIME'S UP!", new Vector2(500f, 400f), out GameObject card);
        gui.RewardVideoPanel = panel;
        // The 30 seconds are fixed text here and in the button below; no amount is passed to
        // respawnOnReward, so a different extension has to be changed in these captions as well.
        ui.Label(card, "RewardVideoText", "Keep riding for 30 more seconds?", LevelUi.Top, new Vector2(0f, 96f), new Vector2(470f, 44f), 26f);
        // Both buttons of this dialog skip the dispatcher: they hide the panel themselves and then
        // call the controller, so the dialog is already gone when its method runs.
        ui.Button(card, "Revive", "+30 s", LevelUi.Top, new Vector2(0f, 170f), Main, LevelPalette.Go, () =>
        {
            panel.SetActive(false);
            gui.respawnOnReward();
        }, Sprites.Play);
        ui.Button(card, "GiveUp", "NO THANKS", LevelUi.Bottom, new Vector2(0f, -40f), Wide, LevelPalette.Neutral, () =>
        {
            panel.SetActive(false);
            gui.showFailPanel();
        });
    }

    /// <summary>The cross-promotion column shown beside the pause and fail panels, to the left of their cards.</summary>
    private static GameObject CrossPromotion(LevelUi ui, GameObject canvas)
    {
        // The strip is placed by its centre, so half its own width is subtracted along with half
        // the widest dialog and a gap of 20. With a dialog centred on 0 and 500 wide, that gives 0
        // - 250 - 20 - 85 = -355, putting the strip's right edge at -270.
        float left = LevelUi.DialogCentre.X - LevelUi.MaxDialogSize.X / 2f - 20f - PromotionSize.X / 2f;
        Image strip = ui.Box(canvas, "AdsPanel", LevelUi.Center, new Vector2(left, 0f), PromotionSize, LevelPalette.Panel, 20f, active: false);
        strip.OutlineWidth = 3f;
        strip.OutlineColor = LevelPalette.Accent.WithAlpha(0.6f);
        // Added before the table below, whose entries hold this instance's methods as tap
        // handlers.
        customAds promotions = strip.GameObject.AddComponent<customAds>();
        ui.Label(strip.GameObject, "AdsPanelTitle", "MORE GAMES", LevelUi.Top, new Vector2(0f, 12f), new Vector2(PromotionSize.X - 10f, 40f), 22f, LevelPalette.Gold, bold: true);
        (string Name, string Caption, Action Open)[] games =
        [
            ("CarGame", "CARS", promotions.carAd),
            ("TankGame", "TANKS", promotions.tankAd),
            ("CycleGame", "CYCLES", promotions.cycleAd),
            ("ShootingGame", "SHOOT", promotions.shootingAd),
            ("SantaGame", "SANTA", promotions.santaAd),
        ];
        // Buttons 68 high at steps of 82 leave gaps of 14. The fifth starts at 62 + 4 × 82 = 390
        // and ends at 458, inside the strip's 480; a sixth would end at 540, so the strip would
        // have to grow.
        for (int i = 0; i < games.Length; i++)
        {
            ui.Button(strip.GameObject, games[i].Name, games[i].Caption, LevelUi.Top, new Vector2(0f, 62f + i * 82f), new Vector2(140f, 68f),
                LevelPalette.Accent, games[i].Open);
        }
        return strip.GameObject;
    }
}
