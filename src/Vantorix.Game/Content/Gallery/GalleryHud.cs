/*
 * Builds the HUD under one root group and returns that root. Build lays out the buttons and
 * readouts, then hands the throttle to Hint, which needs its Pressed event, and finally binds the
 * keys. Controls are named from HudControlNames, and both the key bindings and GalleryDirector
 * reach them by those names. The readouts hold fixed text, apart from the status line.
 */
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Animation;
using Vantorix.Engine.Input;
using Vantorix.Engine.UI;
using Vantorix.Game.Automation;

namespace Vantorix.Game.Content.Gallery;

/// <summary>
/// A full riding HUD as the gallery shows it: pause, level, timer and coins along the top; lean
/// controls at the bottom left; brake, throttle and jump at the bottom right; a pointing hint.
/// </summary>
internal static class GalleryHud
{
    /// <summary>
    /// Shared with GalleryDirector, which finds the label by this name and fills it.
    /// </summary>
    public const string StatusText = "HudStatus";

    public static GameObject Build(GameRuntime runtime, Transform canvas)
    {
        GameObject hud = UiFactory.Group(runtime, canvas, "dashBoard_Panel");

        // Place takes an anchor, an offset and a size. Anchor (0, 0) is the top left and (1, 1)
        // the bottom right, with y running down, so items at the bottom or right edge use negative
        // offsets.
        UiFactory.IconButton(runtime, hud.Transform, HudControlNames.Pause, Sprites.Pause,
            r => r.Place(Vector2.Zero, new Vector2(24f, 24f), new Vector2(84f, 84f)));
        UiFactory.IconButton(runtime, hud.Transform, HudControlNames.RestartLevel, Sprites.Restart,
            r => r.Place(new Vector2(0f, 1f), new Vector2(24f, -200f), new Vector2(72f, 72f)), ButtonStyle.Secondary);
        UiFactory.IconButton(runtime, hud.Transform, HudControlNames.BackToCheckpoint, Sprites.Check,
            r => r.Place(new Vector2(0f, 1f), new Vector2(110f, -200f), new Vector2(72f, 72f)), ButtonStyle.Secondary);
        Image levelPill = UiFactory.Panel(runtime, hud.Transform, "LevelPill", r => r.Place(Vector2.Zero, new Vector2(124f, 34f), new Vector2(180f, 64f)), UiTheme.Panel, 32f);
        // The pill only displays, so it is kept from taking pointer hits; the timer and coin
        // panels do the same.
        levelPill.RaycastTarget = false;
        UiFactory.Label(runtime, levelPill.Transform, "lvlNumber", "LEVEL 12", size: UiTheme.BodySize, bold: true);

        Image timer = UiFactory.Panel(runtime, hud.Transform, "levelTimerBtn", r => r.Place(new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(200f, 76f)), UiTheme.Panel, 38f);
        timer.RaycastTarget = false;
        UiFactory.Label(runtime, timer.Transform, "levelTimerTxt", "1:40", size: UiTheme.HeadingSize, bold: true, color: UiTheme.Gold);

        Image coins = UiFactory.Panel(runtime, hud.Transform, "CoinPill", r => r.Place(new Vector2(1f, 0f), new Vector2(-24f, 34f), new Vector2(200f, 64f)), UiTheme.Panel, 32f);
        coins.RaycastTarget = false;
        UiFactory.Icon(runtime, coins.Transform, "CoinIcon", Sprites.Coin, r => r.Place(new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(40f, 40f), new Vector2(0f, 0.5f)), UiTheme.Gold);
        // The left inset of 60 clears the coin icon, which starts at 14 and is 40 wide, so ends at
        // 54.
        UiFactory.Label(runtime, coins.Transform, "totalCoinsTxt", "1,250", r => r.Stretch(60f, 0f, 18f, 0f), UiTheme.BodySize, TextAlignment.Right, bold: true);

        UiFactory.HoldButton(runtime, hud.Transform, HudControlNames.LeanBack, Sprites.ArrowLeft,
            r => r.Place(new Vector2(0f, 1f), new Vector2(36f, -36f), new Vector2(132f, 132f)));
        // Set 160 from its neighbour, which leaves a gap of 28 between buttons 132 wide; brake and
        // throttle use the same spacing.
        UiFactory.HoldButton(runtime, hud.Transform, HudControlNames.LeanForward, Sprites.ArrowRight,
            r => r.Place(new Vector2(0f, 1f), new Vector2(196f, -36f), new Vector2(132f, 132f)));
        UiFactory.HoldButton(runtime, hud.Transform, HudControlNames.Brake, Sprites.ArrowDown,
            r => r.Place(new Vector2(1f, 1f), new Vector2(-196f, -36f), new Vector2(132f, 132f)));
        HoldControl throttle = UiFactory.HoldButton(runtime, hud.Transform, HudControlNames.Throttle, Sprites.ArrowUp,
            r => r.Place(new Vector2(1f, 1f), new Vector2(-36f, -36f), new Vector2(132f, 132f)));
        UiFactory.IconButton(runtime, hud.Transform, HudControlNames.Jump, Sprites.ArrowUp,
            r => r.Place(new Vector2(1f, 1f), new Vector2(-356f, -56f), new Vector2(96f, 96f)), ButtonStyle.Secondary);

        // Starts empty, and GalleryDirector.Update writes it from then on.
        UiFactory.Label(runtime, hud.Transform, StatusText, "", r => r.Place(new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(520f, 40f)),
            UiTheme.SmallSize, color: UiTheme.Text, shadow: true);

        Hint(runtime, hud.Transform, throttle);
        BindKeys(runtime.Ui);
        return hud;
    }

    /// <summary>
    /// The Left and Right keys drive brake and throttle, while leaning is on A and D, although the
    /// lean buttons carry the left and right arrows. Throttle, brake and pause each have two keys.
    /// </summary>
    public static void BindKeys(UiSystem ui)
    {
        ui.Bind(Key.Right, HudControlNames.Throttle);
        ui.Bind(Key.W, HudControlNames.Throttle);
        ui.Bind(Key.Left, HudControlNames.Brake);
        ui.Bind(Key.S, HudControlNames.Brake);
        ui.Bind(Key.A, HudControlNames.LeanBack);
        ui.Bind(Key.D, HudControlNames.LeanForward);
        ui.Bind(Key.Space, HudControlNames.Jump);
        ui.Bind(Key.P, HudControlNames.Pause);
        ui.Bind(Key.Escape, HudControlNames.Pause);
    }

    // An arrow pointing at the throttle, bobbing while the "hint" state plays; "stop" hides it.
    private static void Hint(GameRuntime runtime, Transform hud, HoldControl throttle)
    {
        // Centred over the throttle: 66 + 36 and 36 + 66 both put the middle 102 in from the right
        // edge.
        GameObject hint = UiFactory.Group(runtime, hud, "planbtn", r => r.Place(new Vector2(1f, 1f), new Vector2(-66f, -166f), new Vector2(72f, 72f)));
        Image hand = UiFactory.Icon(runtime, hint.Transform, "hand", Sprites.ArrowDown, r => r.Stretch(), UiTheme.Gold);
        hand.RaycastTarget = false;
        // Tracks find their target by the name "hand", so it must match the icon's. The arrow dips
        // 18 and returns in 0.9 seconds, and equal first and last keys make the loop seamless. The
        // Active key shows the hand again if this state follows "stop".
        var bob = new AnimationClip("hint", AnimationWrapMode.Loop)
            .Track("hand", AnimatedProperty.Active, new Keyframe(0f, 1f))
            .Track("hand", AnimatedProperty.AnchoredPosition, new Keyframe(0f, Vector3.Zero), new Keyframe(0.45f, new Vector3(0f, 18f, 0f)), new Keyframe(0.9f, Vector3.Zero));
        var stop = new AnimationClip("stop").Track("hand", AnimatedProperty.Active, new Keyframe(0f, 0f));
        Animator animator = hint.AddComponent<Animator>();
        animator.AddState("hint", bob).AddState("stop", stop);
        // Nothing in this method returns to "hint", so the first press dismisses the arrow.
        throttle.Pressed += () => animator.Play("stop");
    }
}
