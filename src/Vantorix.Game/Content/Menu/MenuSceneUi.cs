/*
 * Wraps object creation, layout and styling in small factory methods, so screens are written as
 * lists of calls. Canvas makes the root; Node and Layer add an object with a fixed or stretched
 * layout; Box, Backdrop, Icon and Label put one graphic on it; Button, IconButton and Dialog
 * combine those. Methods take a parent object and create the child under it, so a parent must
 * exist first, and call order sets which sibling comes later. ClickSound is the one piece of state
 * that changes after construction, and the buttons made by an instance share it.
 */
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Animation;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Content.Menu;

/// <summary>
/// Builds the flat widgets of the splash and menu screens in reference pixels (1280x720, origin
/// top left, y down). Every button plays the click sound (when one is given) before its action.
/// </summary>
internal sealed class MenuSceneUi
{
    /// <summary>
    /// Anchors are fractions of the parent's size, with y = 1 at the bottom. Offsets are added in
    /// the same directions, so moving inwards from the right or bottom edge takes a negative value.
    /// </summary>
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 Top = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);

    private readonly GameRuntime _runtime;

    public MenuSceneUi(GameRuntime runtime) => _runtime = runtime;

    /// <summary>Played on every button press before the button's own action.</summary>
    public Action? ClickSound { get; set; }

    /// <summary>
    /// Returns the object rather than the Canvas component, because the other methods take a
    /// GameObject as parent.
    /// </summary>
    public GameObject Canvas(string name, int sortOrder = 0)
    {
        GameObject root = _runtime.CreateGameObject(name);
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return root;
    }

    /// <summary>An empty object pinned at an anchor with a size.</summary>
    public GameObject Node(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, bool active = true)
    {
        GameObject node = _runtime.CreateGameObject(name, parent.Transform);
        node.AddComponent<RectLayout>().Place(anchor, position, size);
        node.SetActive(active);
        return node;
    }

    /// <summary>An empty object covering its parent.</summary>
    public GameObject Layer(GameObject parent, string name, bool active = true)
    {
        GameObject node = _runtime.CreateGameObject(name, parent.Transform);
        node.AddComponent<RectLayout>().Stretch();
        node.SetActive(active);
        return node;
    }

    /// <summary>A coloured rectangle covering its parent; it takes the touches that land on it.</summary>
    public Image Backdrop(GameObject parent, string name, Color color, bool active = true)
    {
        Image image = Layer(parent, name, active).AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>
    /// A coloured rectangle of fixed size; a radius of 0 leaves the corners square. Raycasts are
    /// left as they are, so callers using a box as decoration over a button turn them off
    /// themselves.
    /// </summary>
    public Image Box(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float cornerRadius = 0f, bool active = true)
    {
        Image image = Node(parent, name, anchor, position, size, active).AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    /// <summary>A drawn icon (see <see cref="Sprites"/>) that lets touches through.</summary>
    public Image Icon(GameObject parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size, Color color, bool active = true)
    {
        Image image = Node(parent, name, anchor, position, size, active).AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Adds text inside a box of the given size, centred unless told otherwise. Position and size
    /// place the box, and the alignment places the text within it.
    /// </summary>
    public Text Label(GameObject parent, string name, string content, Vector2 anchor, Vector2 position, Vector2 size, float fontSize,
        Color color, TextAlignment alignment = TextAlignment.Center, bool bold = false, bool shadow = false)
    {
        Text text = Node(parent, name, anchor, position, size).AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.Bold = bold;
        text.Shadow = shadow;
        return text;
    }

    /// <summary>A rounded button with a caption (and an optional icon left of it).</summary>
    public Button Button(GameObject parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        Action onClick, string? icon = null, float fontSize = 30f, bool active = true)
    {
        // The radius is capped at half the height so that low buttons get round ends: 76 high
        // gives 18, 30 high gives 15.
        Image face = Box(parent, name, anchor, position, size, color, cornerRadius: Math.Min(size.Y / 2f, 18f), active: active);
        face.OutlineWidth = 3f;
        face.OutlineColor = Darker(color);
        GameObject node = face.GameObject;
        Button button = node.AddComponent<Button>();
        button.Clicked += () =>
        {
            // Read at press time, so a sound assigned after the button was built is still played.
            // With none set, the press goes straight to the action.
            ClickSound?.Invoke();
            onClick();
        };
        float textLeft = 0f;
        if (icon is not null)
        {
            float side = Math.Min(size.Y * 0.6f, 48f);
            // The icon sits 16 from the left edge, or in the middle when there is no caption. For
            // a 230 by 76 button the side is 45.6, so the icon's centre is at -115 + 22.8 + 16 =
            // -76.2.
            Vector2 iconPosition = caption.Length == 0 ? Vector2.Zero : new Vector2(-size.X / 2f + side / 2f + 16f, 0f);
            Icon(node, name + "Icon", icon, Center, iconPosition, new Vector2(side, side), MenuPalette.Text);
            textLeft = caption.Length == 0 ? 0f : side + 8f;
        }
        // The caption gives up textLeft to the icon and moves right by half of it, which centres
        // it in the remaining space. In the 230 wide example textLeft is 53.6, so the label moves
        // 26.8 and is 164.4 wide.
        if (caption.Length > 0)
            Label(node, name + "Text", caption, Center, new Vector2(textLeft / 2f, 0f), new Vector2(size.X - textLeft - 12f, size.Y), fontSize, MenuPalette.Text, bold: true, shadow: true);
        return button;
    }

    /// <summary>A round icon-only button.</summary>
    public Button IconButton(GameObject parent, string name, string icon, Vector2 anchor, Vector2 position, float side, Color color, Action onClick, bool active = true)
    {
        Button button = Button(parent, name, "", anchor, position, new Vector2(side, side), color, onClick, icon, active: active);
        // Button has already capped the radius at 18, which would leave a 64 wide button a rounded
        // square. Half the side, 32, makes it a circle.
        button.GetComponent<Image>()!.CornerRadius = side / 2f;
        return button;
    }

    /// <summary>A dialog card: a dim layer over everything with a card in the middle and a title.</summary>
    public GameObject Dialog(GameObject parent, string name, string title, Vector2 size, out GameObject card, bool active = false, Vector2? offset = null)
    {
        // This layer is the object returned, and showing or hiding it controls the whole dialog.
        // As it covers the parent and takes touches, the widgets behind cannot be pressed while it
        // is open. Callers put their content on the card.
        Image dim = Backdrop(parent, name, MenuPalette.Dim, active);
        Image face = Box(dim.GameObject, name + "Card", Center, offset ?? Vector2.Zero, size, MenuPalette.Panel, cornerRadius: 24f);
        face.OutlineWidth = 4f;
        face.OutlineColor = MenuPalette.Accent;
        card = face.GameObject;
        Label(card, name + "Title", title, Top, new Vector2(0f, 22f), new Vector2(size.X - 40f, 56f), 40f, MenuPalette.Gold, bold: true, shadow: true);
        PopIn(card, 0f);
        return dim.GameObject;
    }

    /// <summary>A grow-in tween, restarted by the menu when its panel opens.</summary>
    public TweenAnimation PopIn(GameObject target, float delay, float from = 0.6f)
    {
        TweenAnimation tween = target.AddComponent<TweenAnimation>();
        tween.Property = TweenProperty.LocalScale;
        // The scale grows from this value to 1, and OutBack overshoots 1 slightly before settling.
        // The target is left at scale 1, so any other resting scale would be lost.
        tween.From = new Vector4(from, from, 1f, 0f);
        tween.To = new Vector4(1f, 1f, 1f, 0f);
        tween.Duration = 0.3f;
        tween.Delay = delay;
        tween.Ease = Ease.OutBack;
        tween.AutoPlay = true;
        return tween;
    }

    /// <summary>A gentle endless pulse, for hints and highlights.</summary>
    public TweenAnimation Pulse(GameObject target, float amount = 1.12f, float seconds = 0.6f)
    {
        TweenAnimation tween = target.AddComponent<TweenAnimation>();
        tween.Property = TweenProperty.LocalScale;
        tween.From = new Vector4(1f, 1f, 1f, 0f);
        tween.To = new Vector4(amount, amount, 1f, 0f);
        tween.Duration = seconds;
        tween.Loops = -1;
        // Yoyo plays alternate passes backwards, so the scale returns to 1 smoothly instead of
        // jumping. A full beat takes twice the given seconds: 0.5 gives one beat per second. PopIn
        // drives the same property, so the two should not share a target.
        tween.LoopType = TweenLoopType.Yoyo;
        tween.Ease = Ease.InOutSine;
        tween.Id = "pulse";
        return tween;
    }

    /// <summary>
    /// Scales the colour channels to 60 percent and keeps alpha, so an outline is as see-through as
    /// its button: (1, 0.5, 0) becomes (0.6, 0.3, 0).
    /// </summary>
    public static Color Darker(Color color) => new(color.R * 0.6f, color.G * 0.6f, color.B * 0.6f, color.A);
}
