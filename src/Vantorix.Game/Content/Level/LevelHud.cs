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

        gui.lvlNumber = ui.Label(canvas, "LevelNumber", "", LevelUi.Top, new Vector2(0f, 80f), new Vector2(300f, 56f), 36f, bold: true);

        Image timer = ui.Box(canvas, "LevelTimer", LevelUi.TopLeft, new Vector2(24f, 84f), new Vector2(160f, 64f), LevelPalette.Panel, 18f);
        ui.Icon(timer.GameObject, "LevelTimerIcon", Sprites.Clock, new Vector2(0f, 0.5f), new Vector2(28f, 0f), new Vector2(30f, 30f), LevelPalette.Gold);
        gui.levelTimerBtn = timer.GameObject;
        gui.levelTimerTxt = ui.Label(timer.GameObject, "LevelTimerText", "", LevelUi.Center, new Vector2(16f, 0f), new Vector2(110f, 56f), 34f, bold: true);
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
