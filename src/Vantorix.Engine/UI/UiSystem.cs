using System.Numerics;
using Vantorix.Engine.Input;

namespace Vantorix.Engine.UI;

/// <summary>
/// The user interface of a runtime: lays out the active canvases, finds what a pointer touches
/// (topmost first, in draw order) and turns pointer and key input into control presses, releases
/// and clicks. The window feeds it pointer positions in window pixels; tests use the helpers in
/// the other half of this class.
/// </summary>
public sealed partial class UiSystem
{
    private const int KeyPointerBase = 1 << 20;
    private const int TestPointerBase = 1 << 21;

    /// <summary>How much the captions and icons inside a control fade while it is not interactable.</summary>
    private const float DisabledContentAlpha = 0.5f;

    private readonly GameRuntime _runtime;
    private readonly List<Canvas> _canvases = new();
    private readonly Dictionary<int, Selectable> _pressed = new();
    private readonly List<UiElement> _elements = new();
    private long _canvasSequence;
    private Selectable? _hovered;

    internal UiSystem(GameRuntime runtime)
    {
        _runtime = runtime;
        runtime.Input.KeyWentDown += OnKeyDown;
        runtime.Input.KeyWentUp += OnKeyUp;
    }

    /// <summary>Size of the window's drawing area in pixels; the window keeps it current.</summary>
    public Vector2 ScreenSize { get; set; } = Canvas.DefaultReferenceResolution;

    /// <summary>Keys that act on named controls; the game fills this table.</summary>
    public List<KeyBinding> KeyBindings { get; } = new();

    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>Adds a key binding; binding the same key to the same control again changes nothing.</summary>
    public void Bind(Key key, string controlName)
    {
        var binding = new KeyBinding(key, controlName);
        if (!KeyBindings.Contains(binding))
            KeyBindings.Add(binding);
    }

    /// <summary>Every visible graphic of the active canvases in draw order, bottom first, in window pixels.</summary>
    public IReadOnlyList<UiElement> Layout()
    {
        _elements.Clear();
        _canvases.Sort(static (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Sequence.CompareTo(b.Sequence));
        foreach (Canvas canvas in _canvases)
        {
            if (!canvas.IsActiveAndEnabled || canvas.Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is not null)
                continue;
            float scale = canvas.ScaleFor(ScreenSize);
            var root = new UiRect(0f, 0f, ScreenSize.X / scale, ScreenSize.Y / scale);
            Visit(canvas.GameObject, root, UiTransform.Uniform(scale), canvas, isCanvasRoot: true, alpha: 1f);
        }
        return _elements;
    }

    /// <summary>The window rectangle of an active object on a canvas, or null when it is not shown.</summary>
    public UiRect? ScreenRectOf(GameObject target)
    {
        foreach (UiElement element in Layout())
        {
            if (element.Graphic.GameObject == target)
                return element.Rect;
        }
        return null;
    }

    /// <summary>The topmost graphic that receives touches at the point, and the control it belongs to.</summary>
    public (Graphic? Graphic, Selectable? Control) HitTest(Vector2 screenPosition)
    {
        IReadOnlyList<UiElement> elements = Layout();
        for (int i = elements.Count - 1; i >= 0; i--)
        {
            UiElement element = elements[i];
            if (!element.Graphic.RaycastTarget || !element.Rect.Contains(screenPosition))
                continue;
            return (element.Graphic, ControlOf(element.Graphic, element.Canvas));
        }
        return (null, null);
    }

    /// <summary>Raised when the mouse moves or a finger or mouse button goes down, wherever that is.</summary>
    public event Action? PointerUsed;

    /// <summary>Where the mouse (or the last finger) was last seen, in window pixels.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>A finger or mouse button went down at the point, in window pixels.</summary>
    public void PointerDown(int pointerId, Vector2 screenPosition)
    {
        PointerPosition = screenPosition;
        PointerUsed?.Invoke();
        if (_pressed.ContainsKey(pointerId))
            PointerUp(pointerId, screenPosition);
        if (!_runtime.Input.MultiTouchEnabled && pointerId != 0 && _pressed.Keys.Any(id => id < KeyPointerBase))
            return;
        Selectable? control = HitTest(screenPosition).Control;
        if (control is null || !control.IsUsable)
            return;
        Press(pointerId, control);
    }

    /// <summary>A finger or mouse button came up at the point, in window pixels.</summary>
    public void PointerUp(int pointerId, Vector2 screenPosition)
    {
        PointerPosition = screenPosition;
        Selectable? over = HitTest(screenPosition).Control;
        Release(pointerId, over);
    }

    /// <summary>The mouse moved; only hover highlighting depends on it.</summary>
    public void PointerMove(Vector2 screenPosition)
    {
        PointerPosition = screenPosition;
        PointerUsed?.Invoke();
        SetHovered(HitTest(screenPosition).Control);
    }

    /// <summary>The mouse wheel turned by this much (positive away from the player); gathered until a screen takes it.</summary>
    public void PointerWheel(float amount) => WheelTurned += amount;

    /// <summary>The wheel's turn since it was last taken.</summary>
    public float WheelTurned { get; private set; }

    public float TakeWheel()
    {
        float turned = WheelTurned;
        WheelTurned = 0f;
        return turned;
    }

    /// <summary>The mouse left the window.</summary>
    public void PointerLeave() => SetHovered(null);

    public bool IsPointerDown(int pointerId) => _pressed.ContainsKey(pointerId);

    /// <summary>
    /// Tells the named hold controls again what still holds them, for a game that cleared what their
    /// presses had set: a control held by a finger, the mouse or a key reports its press once more,
    /// and a bound key that is down while its control was hidden at the press now presses it. Hidden
    /// and non-interactable controls are left alone.
    /// </summary>
    public void ReassertHeld(IReadOnlyList<string> controlNames)
    {
        for (int n = 0; n < controlNames.Count; n++)
        {
            if (FindActiveControl<HoldControl>(controlNames[n]) is not { IsUsable: true } control)
                continue;
            if (control.IsHeld)
            {
                control.RepeatPress();
                continue;
            }
            for (int i = 0; i < KeyBindings.Count; i++)
            {
                KeyBinding binding = KeyBindings[i];
                if (binding.ControlName == controlNames[n] && _runtime.Input.IsKeyDown(binding.Key) && !_pressed.ContainsKey(KeyPointerBase + i))
                {
                    Press(KeyPointerBase + i, control);
                    break;
                }
            }
        }
    }

    internal long AddCanvas(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
            _canvases.Add(canvas);
        return ++_canvasSequence;
    }

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    private void Press(int pointerId, Selectable control)
    {
        _pressed[pointerId] = control;
        control.PointerWentDown();
    }

    private void Release(int pointerId, Selectable? over)
    {
        if (_pressed.Remove(pointerId, out Selectable? pressed))
        {
            if (!pressed.IsDestroyed)
                pressed.PointerWentUp(ReferenceEquals(pressed, over));
            if (over is not null && !ReferenceEquals(over, pressed))
                over.PointerCameUpWithoutPress();
            return;
        }
        over?.PointerCameUpWithoutPress();
    }

    private void SetHovered(Selectable? control)
    {
        if (ReferenceEquals(control, _hovered))
            return;
        if (_hovered is not null)
            _hovered.IsHovered = false;
        _hovered = control;
        if (control is not null)
            control.IsHovered = true;
    }

    private void OnKeyDown(Key key)
    {
        for (int i = 0; i < KeyBindings.Count; i++)
        {
            if (KeyBindings[i].Key != key || _pressed.ContainsKey(KeyPointerBase + i))
                continue;
            Selectable? control = FindActiveControl<Selectable>(KeyBindings[i].ControlName);
            if (control is { IsUsable: true })
                Press(KeyPointerBase + i, control);
        }
    }

    private void OnKeyUp(Key key)
    {
        for (int i = 0; i < KeyBindings.Count; i++)
        {
            if (KeyBindings[i].Key != key)
                continue;
            if (_pressed.TryGetValue(KeyPointerBase + i, out Selectable? pressed))
                Release(KeyPointerBase + i, pressed);
            else
                Release(KeyPointerBase + i, FindActiveControl<Selectable>(KeyBindings[i].ControlName));
        }
    }

    private static Selectable? ControlOf(Graphic graphic, Canvas canvas)
    {
        for (Transform? t = graphic.Transform; t is not null; t = t.Parent)
        {
            foreach (Component component in t.GameObject.Components)
            {
                if (component is Selectable { Enabled: true, IsDestroyed: false } selectable)
                    return selectable;
            }
            if (ReferenceEquals(t.GameObject, canvas.GameObject))
                break;
        }
        return null;
    }

    private void Visit(GameObject node, UiRect parentRect, UiTransform parentTransform, Canvas canvas, bool isCanvasRoot, float alpha)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
            return;
        RectLayout? layout = isCanvasRoot ? null : node.GetComponent<RectLayout>();
        UiRect rect = layout?.Resolve(parentRect) ?? parentRect;
        Vector2 pivot = layout?.Pivot ?? new Vector2(0.5f, 0.5f);
        Vector3 localScale = node.Transform.LocalScale;
        UiTransform transform = parentTransform.ScaledAbout(rect.Min + rect.Size * pivot, new Vector2(localScale.X, localScale.Y));
        UiRect screenRect = transform.Apply(rect);

        float childAlpha = alpha;
        // Index loops: a foreach over the read-only lists boxes an enumerator for every node, every frame.
        IReadOnlyList<Component> components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component component = components[i];
            if (component is Selectable { Enabled: true, Interactable: false })
                childAlpha *= DisabledContentAlpha;
            if (component is not Graphic { Enabled: true } graphic)
                continue;
            Color color = graphic.Color * TintFor(node, graphic);
            color = color.WithAlpha(color.A * alpha);
            _elements.Add(new UiElement(graphic, screenRect, MathF.Abs(transform.Scale.Y), color, canvas));
        }
        IReadOnlyList<Transform> children = node.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            Visit(children[i].GameObject, rect, transform, canvas, isCanvasRoot: false, childAlpha);
    }

    private static Color TintFor(GameObject node, Graphic graphic)
    {
        IReadOnlyList<Component> components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component component = components[i];
            if (component is Selectable { Enabled: true } selectable && ReferenceEquals(selectable.ResolvedTargetGraphic, graphic))
                return selectable.Colors.For(selectable.State);
        }
        return Color.White;
    }
}
