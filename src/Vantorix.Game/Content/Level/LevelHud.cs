using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Animation;
using Vantorix.Engine.UI;
using Vantorix.Game.Automation;
using Vantorix.Game.LevelPlay;

namespace Vantorix.Game.Content.Level;

/// <summary>
/// The riding HUD: the control panel (lean back and forward at the bottom left, brake, throttle and
/// jump at the bottom right, pause at the top right), the level number, the level timer and the
/// throttle hint of the first level. Everything at the top sits below the band where the small banners
/// show during a ride (top left, top and top right), and the pedals stay above the bottom-left one.
/// </summary>
internal static class LevelHud
{
    private static readonly Vector2 Pedal = new(150f, 150f);

    /// <summary>The plate at the top that carries the level number and the score.</summary>
    public const string InfoPlateName = "HudInfo";

    public static void Build(LevelUi ui, GameObject canvas, GUIController gui)
    {
        GameObject dashboard = ui.Cover(canvas, "DashBoard");
        gui.dashBoard_Panel = dashboard;
        HoldControl leanBack = ui.Hold(dashboard, HudControlNames.LeanBack, "", LevelUi.BottomLeft, new Vector2(110f, -110f), Pedal, LevelPalette.Control,
            gui.leftEvent, Sprites.ArrowLeft);
        HoldControl leanForward = ui.Hold(dashboard, HudControlNames.LeanForward, "", LevelUi.BottomLeft, new Vector2(290f, -110f), Pedal, LevelPalette.Control,
            gui.rightEvent, Sprites.ArrowRight);
        HoldControl brake = ui.Hold(dashboard, HudControlNames.Brake, "", LevelUi.BottomRight, new Vector2(-290f, -110f), Pedal, LevelPalette.Stop.WithAlpha(0.45f),
            gui.breakEvent, Sprites.ArrowDown);
        HoldControl throttle = ui.Hold(dashboard, HudControlNames.Throttle, "", LevelUi.BottomRight, new Vector2(-110f, -110f), Pedal,
            LevelPalette.Go.WithAlpha(0.45f), gui.throttleEvent, Sprites.ArrowUp);
        Button jump = ui.Button(dashboard, HudControlNames.Jump, "JUMP", LevelUi.BottomRight, new Vector2(-110f, -290f), new Vector2(150f, 80f),
            LevelPalette.Accent.WithAlpha(0.55f), gui.jump);
        // The pause control stays: it is small, and the way back to the setting that hides the rest.
        gui.GameObject.AddComponent<TouchControlsVisibility>().controls =
            [leanBack.GameObject, leanForward.GameObject, brake.GameObject, throttle.GameObject, jump.GameObject];
        ui.Button(dashboard, HudControlNames.Pause, "", LevelUi.TopRight, new Vector2(-40f, 84f), new Vector2(80f, 80f),
            LevelPalette.Neutral.WithAlpha(0.8f), () => gui.OnButtonPress("Pause"), Sprites.Pause);
        // Beside pause: back to the last checkpoint (R) and a fresh start (Backspace), one tap each.
        ui.Button(dashboard, HudControlNames.RestartLevel, "", LevelUi.TopRight, new Vector2(-130f, 84f), new Vector2(80f, 80f),
            LevelPalette.Neutral.WithAlpha(0.8f), () => gui.OnButtonPress("Restart"), Sprites.Restart);
        ui.Button(dashboard, HudControlNames.BackToCheckpoint, "CP", LevelUi.TopRight, new Vector2(-220f, 84f), new Vector2(80f, 80f),
            LevelPalette.Neutral.WithAlpha(0.8f), () => gui.OnButtonPress("Respawn"));
        gui.planbtn = ThrottleHint(ui, throttle.GameObject);
        // The captions of the see-through controls are ringed, so they read over the sky and the sea alike.
        foreach (Text caption in dashboard.GetComponentsInChildren<Text>(includeInactive: true))
            LevelUi.Ring(caption);

        // The level and the score on one plate at the top, under the band of the small banners.
        Image info = ui.Box(canvas, InfoPlateName, LevelUi.Top, new Vector2(0f, 74f), new Vector2(240f, 92f), LevelPalette.Plate, 18f);
        info.RaycastTarget = false;
        ui.Label(info.GameObject, "LevelCaption", "LEVEL", LevelUi.Top, new Vector2(-50f, 6f), new Vector2(120f, 42f), 30f, alignment: TextAlignment.Right, bold: true);
        gui.lvlNumber = ui.Label(info.GameObject, "LevelNumber", "", LevelUi.Top, new Vector2(66f, 6f), new Vector2(90f, 42f), 30f, alignment: TextAlignment.Left, bold: true);

        Image timer = ui.Box(canvas, "LevelTimer", LevelUi.TopLeft, new Vector2(24f, 84f), new Vector2(160f, 64f), LevelPalette.Panel, 18f);
        ui.Icon(timer.GameObject, "LevelTimerIcon", Sprites.Clock, new Vector2(0f, 0.5f), new Vector2(28f, 0f), new Vector2(30f, 30f), LevelPalette.Gold);
        gui.levelTimerBtn = timer.GameObject;
        gui.levelTimerTxt = ui.Label(timer.GameObject, "LevelTimerText", "", LevelUi.Center, new Vector2(16f, 0f), new Vector2(110f, 56f), 34f, bold: true);
    }

    /// <summary>
    /// Where the countdown of a timed level sits, the other levels show the ride time and the time to
    /// beat: the next medal up, or the best time once gold is held.
    /// </summary>
    public static void BuildRideClock(LevelUi ui, GameObject canvas, GameObject owner, GUIController gui, LevelFeedback feedback)
    {
        Image box = ui.Box(canvas, "RideClock", LevelUi.TopLeft, new Vector2(24f, 78f), new Vector2(236f, 88f), LevelPalette.Plate, 18f);
        box.RaycastTarget = false;
        ui.Icon(box.GameObject, "RideClockIcon", Sprites.Clock, new Vector2(0f, 0.5f), new Vector2(16f, -14f), new Vector2(32f, 32f), LevelPalette.Gold);
        RideClock clock = owner.AddComponent<RideClock>();
        clock.level = gui;
        clock.feedback = feedback;
        clock.panel = box.GameObject;
        clock.timeTxt = ui.Label(box.GameObject, "RideClockText", "0:00.0", LevelUi.TopLeft, new Vector2(58f, 4f), new Vector2(170f, 48f), 36f, alignment: TextAlignment.Left, bold: true);
        clock.targetTxt = ui.Label(box.GameObject, "RideClockTarget", "", LevelUi.TopLeft, new Vector2(16f, 52f), new Vector2(212f, 30f), 22f, alignment: TextAlignment.Left, bold: true);
    }

    /// <summary>
    /// The first levels' lessons, on a card low in the middle, between the lean arrows and the pedals,
    /// under the bike and clear of the start's title.
    /// </summary>
    public static void BuildLessons(LevelUi ui, GameObject canvas, GameObject owner, GUIController gui)
    {
        Image card = ui.Box(canvas, "LessonCard", LevelUi.Bottom, new Vector2(0f, -92f), new Vector2(396f, 128f), LevelPalette.Plate, 20f, active: false);
        card.RaycastTarget = false;
        card.OutlineWidth = 3f;
        card.OutlineColor = LevelPalette.Gold;
        LevelLessons lessons = owner.AddComponent<LevelLessons>();
        lessons.level = gui;
        lessons.card = card.GameObject;
        lessons.icon = ui.Icon(card.GameObject, "LessonIcon", Sprites.ArrowUp, LevelUi.TopLeft, new Vector2(16f, 14f), new Vector2(40f, 40f), LevelPalette.Gold);
        lessons.titleTxt = ui.Label(card.GameObject, "LessonTitle", "", LevelUi.TopLeft, new Vector2(66f, 14f), new Vector2(318f, 40f), 24f, LevelPalette.Gold,
            TextAlignment.Left, bold: true);
        lessons.lineTxt = ui.Label(card.GameObject, "LessonText", "", LevelUi.TopLeft, new Vector2(20f, 60f), new Vector2(360f, 60f), 22f, alignment: TextAlignment.Left);
    }

    /// <summary>
    /// The wheelie sign above the lean arrows: "LEAN FORWARD" with the forward arrow, in the colour
    /// of a warning, hidden until a wheelie without the assist needs it.
    /// </summary>
    public static void BuildWheelieWarning(LevelUi ui, GameObject canvas, GameObject owner, GUIController gui)
    {
        Image sign = ui.Box(canvas, "WheelieWarning", LevelUi.BottomLeft, new Vector2(200f, -232f), new Vector2(340f, 64f), LevelPalette.Plate, 18f, active: false);
        sign.RaycastTarget = false;
        sign.OutlineWidth = 3f;
        sign.OutlineColor = LevelPalette.Stop;
        ui.Icon(sign.GameObject, "WheelieWarningIcon", Sprites.ArrowRight, new Vector2(1f, 0.5f), new Vector2(-34f, 0f), new Vector2(36f, 36f), LevelPalette.Gold);
        ui.Label(sign.GameObject, "WheelieWarningText", "LEAN FORWARD", LevelUi.Center, new Vector2(-26f, 0f), new Vector2(250f, 50f), 28f, LevelPalette.Gold, bold: true);
        WheelieWarning warning = owner.AddComponent<WheelieWarning>();
        warning.level = gui;
        warning.sign = sign.GameObject;
    }

    /// <summary>The level's number and its course's name across the screen through the intro.</summary>
    public static void BuildTitleCard(LevelUi ui, GameObject canvas, GameObject owner, GUIController gui)
    {
        Image card = ui.Box(canvas, "LevelTitleCard", LevelUi.Center, new Vector2(0f, -128f), new Vector2(620f, 120f), LevelPalette.Plate, 24f);
        card.RaycastTarget = false;
        LevelTitleCard title = owner.AddComponent<LevelTitleCard>();
        title.level = gui;
        title.card = card.GameObject;
        title.numberTxt = ui.Label(card.GameObject, "LevelTitleNumber", "", LevelUi.Top, new Vector2(0f, 8f), new Vector2(580f, 40f), 30f, LevelPalette.Gold, bold: true);
        title.nameTxt = ui.Label(card.GameObject, "LevelTitleName", "", LevelUi.Top, new Vector2(0f, 50f), new Vector2(580f, 60f), 46f, bold: true);
    }

    /// <summary>
    /// A hand pointing at the throttle. It is see-through until its animator runs (level 1 only):
    /// the default state bobs it over the throttle, the state "stop" hides it again.
    /// </summary>
    private static GameObject ThrottleHint(LevelUi ui, GameObject throttle)
    {
        Image hand = ui.Icon(throttle, "ThrottleHint", Sprites.Hand, LevelUi.Center, new Vector2(-20f, -120f), new Vector2(90f, 90f),
            LevelPalette.Gold.WithAlpha(0f));
        var point = new AnimationClip("point", AnimationWrapMode.Loop);
        point.Track("", AnimatedProperty.Alpha, new Keyframe(0f, 1f), new Keyframe(1f, 1f));
        point.Track("", AnimatedProperty.AnchoredPosition,
            new Keyframe(0f, new Vector3(-20f, -120f, 0f)), new Keyframe(0.5f, new Vector3(-20f, -95f, 0f)), new Keyframe(1f, new Vector3(-20f, -120f, 0f)));
        var stop = new AnimationClip("stop");
        stop.Track("", AnimatedProperty.Alpha, new Keyframe(0f, 0f), new Keyframe(0.01f, 0f));
        Animator animator = hand.GameObject.AddComponent<Animator>();
        animator.AddState("point", point);
        animator.AddState("stop", stop);
        animator.Enabled = false;
        return hand.GameObject;
    }
}
