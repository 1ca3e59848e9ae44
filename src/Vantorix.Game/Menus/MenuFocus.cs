using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Input;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Menus;

/// <summary>
/// Walks the menu (and the level's panels) without a mouse: the arrow keys (or a gamepad's d-pad and stick) move a gold
/// outline to the nearest button that way, Enter (or A) presses it. Only buttons that a tap at
/// their middle would reach count, so the focus never slips under a panel or a banner.
/// </summary>
public sealed class MenuFocus : Component, IOnEnable, IOnDisable
{
    public const float FocusOutline = 6f;
    public static readonly Color FocusColor = Color.FromHex("#FFD23F");

    private Button? _focused;
    private float _outlineWidth;
    private Color _outlineColor;

    /// <summary>When set, the keys move the focus only while this holds (the level: only while a panel has the screen).</summary>
    public Func<bool>? activeWhen;

    public Button? Focused => _focused is not null && _focused && _focused.IsUsable ? _focused : null;

    public void OnEnable() => Runtime.Input.KeyWentDown += OnKey;

    public void OnDisable()
    {
        Runtime.Input.KeyWentDown -= OnKey;
        SetFocus(null);
    }

    private void OnKey(Key key)
    {
        // The cheap check first: the level's focus is off while riding, and looking for a waiting
        // key-remap panel walks the whole scene.
        if (activeWhen is not null && !activeWhen())
        {
            SetFocus(null);
            return;
        }
        if (KeyRemapPanel.IsWaiting(Runtime))
            return;
        Vector2? direction = key switch
        {
            Key.Up or Key.PadUp => -Vector2.UnitY,
            Key.Down or Key.PadDown => Vector2.UnitY,
            Key.Left or Key.PadLeft => -Vector2.UnitX,
            Key.Right or Key.PadRight => Vector2.UnitX,
            _ => null,
        };
        if (direction is { } way)
        {
            Move(way);
            return;
        }
        bool alt = Runtime.Input.IsKeyDown(Key.LeftAlt) || Runtime.Input.IsKeyDown(Key.RightAlt);
        if ((key == Key.Enter && !alt) || key == Key.PadA)
            Press();
    }

    private void Move(Vector2 way)
    {
        List<(Button Button, Vector2 Centre)> reachable = Reachable();
        if (reachable.Count == 0)
        {
            SetFocus(null);
            return;
        }
        Vector2? from = Focused is { } current ? reachable.FirstOrDefault(r => r.Button == current).Centre : null;
        if (from is null || !reachable.Any(r => r.Button == Focused))
        {
            // First press: the button nearest the middle of the screen.
            Vector2 middle = Runtime.Ui.ScreenSize / 2f;
            SetFocus(reachable.MinBy(r => Vector2.DistanceSquared(r.Centre, middle)).Button);
            return;
        }
        Button? best = null;
        float bestScore = float.MaxValue;
        foreach ((Button button, Vector2 centre) in reachable)
        {
            Vector2 offset = centre - from.Value;
            float along = Vector2.Dot(offset, way);
            if (button == Focused || along <= 1f)
                continue;
            float across = MathF.Abs(offset.X * way.Y - offset.Y * way.X);
            // Straight ahead beats off to the side.
            float score = along + 2f * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = button;
            }
        }
        if (best is not null)
            SetFocus(best);
    }

    private void Press()
    {
        if (Focused is not { } button)
            return;
        Runtime.Ui.ClickButton(button.GameObject.Name);
        // The press may have opened another panel; the outline follows the next arrow.
        if (!button.IsUsable)
            SetFocus(null);
    }

    private List<(Button, Vector2)> Reachable()
    {
        var found = new List<(Button, Vector2)>();
        // A copy: each hit test lays the interface out again into the same list.
        foreach (UiElement element in Runtime.Ui.Layout().ToArray())
        {
            if (element.Graphic.GameObject.GetComponent<Button>() is not { IsUsable: true } button || found.Any(f => f.Item1 == button))
                continue;
            Vector2 centre = element.Rect.Center;
            if (Runtime.Ui.HitTest(centre).Control == button)
                found.Add((button, centre));
        }
        return found;
    }

    private void SetFocus(Button? button)
    {
        if (_focused is not null && _focused && _focused.GetComponent<Image>() is { } was)
        {
            was.OutlineWidth = _outlineWidth;
            was.OutlineColor = _outlineColor;
        }
        _focused = button;
        if (button?.GetComponent<Image>() is { } face)
        {
            _outlineWidth = face.OutlineWidth;
            _outlineColor = face.OutlineColor;
            face.OutlineWidth = FocusOutline;
            face.OutlineColor = FocusColor;
        }
    }
}
