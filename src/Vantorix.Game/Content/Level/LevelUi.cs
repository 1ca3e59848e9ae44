using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Content.Level;

/// <summary>
/// Builds the level scene's widgets in reference pixels (1280x720, origin top left, y down). Object
/// names are the control names that key bindings and automation press.
/// </summary>
internal sealed class LevelUi
{
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 Top = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);

    private readonly GameRuntime _runtime;

    public LevelUi(GameRuntime runtime) => _runtime = runtime;

    public GameObject Node(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, bool active = true)
    {
        GameObject node = _runtime.CreateGameObject(name, parent.Transform);
        node.AddComponent<RectLayout>().Place(anchor, position, size);
        node.SetActive(active);
        return node;
    }

    /// <summary>An object covering its parent, optionally with a colour that takes the touches landing on it.</summary>
    public GameObject Cover(GameObject parent, string name, Color? color = null, bool active = true)
    {
        GameObject node = _runtime.CreateGameObject(name, parent.Transform);
        node.AddComponent<RectLayout>().Stretch();
        if (color is { } fill)
            node.AddComponent<Image>().Color = fill;
        node.SetActive(active);
        return node;
    }

    public Image Box(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float cornerRadius = 0f, bool active = true)
    {
        Image image = Node(parent, name, anchor, position, size, active).AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    public Image Icon(GameObject parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        Image image = Node(parent, name, anchor, position, size).AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    public Text Label(GameObject parent, string name, string content, Vector2 anchor, Vector2 position, Vector2 size, float fontSize,
        Color? color = null, TextAlignment alignment = TextAlignment.Center, bool bold = false)
    {
        Text text = Node(parent, name, anchor, position, size).AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color ?? LevelPalette.Text;
        text.Alignment = alignment;
        text.Bold = bold;
        text.Shadow = true;
        return text;
    }

    /// <summary>A dark ring round a text that floats over the scene, in place of its shadow.</summary>
    public static void Ring(Text text)
    {
        text.OutlineWidth = 2.5f;
        text.OutlineColor = LevelPalette.TextRing;
    }

    /// <summary>A tap button with a caption and/or an icon.</summary>
    public Button Button(GameObject parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        Action onClick, string? icon = null, bool active = true)
    {
        Image face = Box(parent, name, anchor, position, size, color, cornerRadius: MathF.Min(size.Y / 2f, 16f), active);
        face.OutlineWidth = 3f;
        face.OutlineColor = new Color(color.R * 0.6f, color.G * 0.6f, color.B * 0.6f, color.A);
        Button button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.Clicked += onClick;
        Decorate(face.GameObject, name, caption, size, icon);
        return button;
    }

    /// <summary>A control held like a pedal: <paramref name="onChange"/> gets true on press and false on release.</summary>
    public HoldControl Hold(GameObject parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        Action<bool> onChange, string? icon = null)
    {
        Image face = Box(parent, name, anchor, position, size, color, cornerRadius: size.Y / 2f);
        face.OutlineWidth = 3f;
        face.OutlineColor = LevelPalette.Text.WithAlpha(0.6f);
        HoldControl control = face.GameObject.AddComponent<HoldControl>();
        control.TargetGraphic = face;
        control.Pressed += () => onChange(true);
        control.Released += () => onChange(false);
        Decorate(face.GameObject, name, caption, size, icon);
        return control;
    }

    /// <summary>
    /// Where a panel's card sits, from the middle of the screen: a little to the left, so that with
    /// <see cref="MaxDialogSize"/> it keeps clear of the medium rectangle anchored at the bottom right and
    /// of the strip of small banners along the top.
    /// </summary>
    public static readonly Vector2 DialogCentre = new(-10f, 0f);

    /// <summary>The largest card a panel may have.</summary>
    public static readonly Vector2 MaxDialogSize = new(500f, 560f);

    /// <summary>
    /// A panel: a deep backdrop over the whole screen (it also takes the touches meant for whatever is
    /// under it) with a card and a title; hidden until opened. The card is the panel's first child and the
    /// title the card's first child.
    /// </summary>
    public GameObject Dialog(GameObject parent, string name, string title, Vector2 size, out GameObject card)
    {
        GameObject backdrop = Cover(parent, name, LevelPalette.Backdrop, active: false);
        // Drawn over the backdrop's fill, on the same object, so the panel keeps its children as they are.
        Image glow = backdrop.AddComponent<Image>();
        glow.Sprite = Sprites.Gradient;
        glow.Color = LevelPalette.BackdropGlow;
        glow.RaycastTarget = false;
        Image face = Box(backdrop, name + "Card", Center, DialogCentre, Vector2.Min(size, MaxDialogSize), LevelPalette.Panel, cornerRadius: 24f);
        face.OutlineWidth = 4f;
        face.OutlineColor = LevelPalette.Accent;
        card = face.GameObject;
        Label(card, name + "Title", title, Top, new Vector2(0f, 18f), new Vector2(size.X - 40f, 60f), 42f, LevelPalette.Gold, bold: true);
        return backdrop;
    }

    private void Decorate(GameObject face, string name, string caption, Vector2 size, string? icon)
    {
        if (icon is not null)
        {
            float side = MathF.Min(size.X, size.Y) * 0.55f;
            Vector2 at = caption.Length == 0 ? Vector2.Zero : new Vector2(-size.X / 2f + side / 2f + 14f, 0f);
            Icon(face, name + "Icon", icon, Center, at, new Vector2(side, side), LevelPalette.Text);
        }
        if (caption.Length > 0)
        {
            float shift = icon is null ? 0f : MathF.Min(size.X, size.Y) * 0.3f;
            Text text = Label(face, name + "Text", caption, Center, new Vector2(shift, 0f), new Vector2(size.X - 2f * shift - 10f, size.Y), 28f, bold: true);
            text.RaycastTarget = false;
        }
    }
}
