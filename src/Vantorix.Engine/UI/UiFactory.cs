/*
 * Assembles interface objects from a GameObject, a RectLayout and a graphic, with default colours
 * and sizes from UiTheme. Button, IconButton and HoldButton all start from Body, which picks the
 * style's colours and builds the background through Panel; they then add the control to that same
 * object and hang an Icon or a Label below it. The caller's layout callback places only the outer
 * object, as the children are laid out relative to it. Nothing built is remembered here, so the
 * caller keeps the returned component to change it later.
 */
using System.Numerics;

namespace Vantorix.Engine.UI;

/// <summary>
/// Builds styled user-interface objects with the game's palette, so panels and controls look the
/// same everywhere. Every method creates the object under the parent and returns it.
/// </summary>
public static class UiFactory
{
    public static Canvas Canvas(GameRuntime runtime, string name = "Canvas", int sortOrder = 0)
    {
        // No parent is passed; the canvas's Transform then serves as the parent for the other
        // methods.
        Canvas canvas = runtime.CreateGameObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty object laid out in the parent; a group to show and hide.</summary>
    public static GameObject Group(GameRuntime runtime, Transform parent, string name, Action<RectLayout>? layout = null)
    {
        GameObject group = runtime.CreateGameObject(name, parent);
        RectLayout rect = group.AddComponent<RectLayout>();
        // A new RectLayout is a 100 by 100 box at the parent's centre, so without a callback it
        // has to be stretched to fill the parent.
        if (layout is null)
            rect.Stretch();
        else
            layout(rect);
        return group;
    }

    /// <summary>A rounded panel in the panel colour.</summary>
    public static Image Panel(GameRuntime runtime, Transform parent, string name, Action<RectLayout> layout, Color? color = null, float? cornerRadius = null)
    {
        GameObject panel = runtime.CreateGameObject(name, parent);
        // The callback runs before the image is added, so it can set the layout but not the look.
        layout(panel.AddComponent<RectLayout>());
        Image image = panel.AddComponent<Image>();
        image.Color = color ?? UiTheme.Panel;
        image.CornerRadius = cornerRadius ?? UiTheme.CornerRadius;
        return image;
    }

    /// <summary>A full-screen cover that catches every touch (a dimmed backdrop by default).</summary>
    public static Image Cover(GameRuntime runtime, Transform parent, string name, Color? color = null)
    {
        GameObject cover = runtime.CreateGameObject(name, parent);
        cover.AddComponent<RectLayout>().Stretch();
        // RaycastTarget keeps its default of true, which is what makes the cover catch touches.
        Image image = cover.AddComponent<Image>();
        image.Color = color ?? UiTheme.Backdrop;
        return image;
    }

    /// <summary>
    /// Text turns its own RaycastTarget off, so a label on a button lets touches through to the
    /// button's background.
    /// </summary>
    public static Text Label(GameRuntime runtime, Transform parent, string name, string content, Action<RectLayout>? layout = null,
        float size = UiTheme.BodySize, TextAlignment alignment = TextAlignment.Center, Color? color = null, bool bold = false, bool shadow = false)
    {
        GameObject label = runtime.CreateGameObject(name, parent);
        RectLayout rect = label.AddComponent<RectLayout>();
        if (layout is null)
            rect.Stretch();
        else
            layout(rect);
        Text text = label.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Alignment = alignment;
        text.Color = color ?? UiTheme.Text;
        text.Bold = bold;
        text.Shadow = shadow;
        return text;
    }

    public static Image Icon(GameRuntime runtime, Transform parent, string name, string sprite, Action<RectLayout>? layout = null, Color? color = null)
    {
        GameObject icon = runtime.CreateGameObject(name, parent);
        RectLayout rect = icon.AddComponent<RectLayout>();
        if (layout is null)
            rect.Stretch(14f, 14f, 14f, 14f);
        else
            layout(rect);
        Image image = icon.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? UiTheme.ControlIcon;
        // Unlike Text, an Image receives touches by default; turned off here, the touch reaches
        // the control's background below.
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A button with a caption (and an icon at its left when given).</summary>
    public static Button Button(GameRuntime runtime, Transform parent, string name, string caption, Action<RectLayout> layout,
        ButtonStyle style = ButtonStyle.Primary, string? icon = null, Action? onClick = null)
    {
        (Image background, Color textColor) = Body(runtime, parent, name, layout, style);
        // The control sits on the same object as the background image, which it therefore finds
        // and tints while no TargetGraphic is set.
        Button button = background.GameObject.AddComponent<Button>();
        if (onClick is not null)
            button.Clicked += onClick;
        float left = 0f;
        if (icon is not null)
        {
            // Place uses the anchor as the pivot too, so 18 is the gap between the button's left
            // edge and the icon's.
            Icon(runtime, background.Transform, name + "Icon", icon, r => r.Place(new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(40f, 40f)), textColor);
            left = 40f;
        }
        // With an icon the left margin grows from 12 to 52: in a button 200 wide the caption's
        // rectangle runs from 52 to 188. The callback runs inside Label, after left has its final
        // value.
        if (caption.Length > 0)
            Label(runtime, background.Transform, name + "Text", caption, r => r.Stretch(left + 12f, 0f, 12f, 0f), UiTheme.BodySize, color: textColor, bold: true);
        return button;
    }

    /// <summary>A square or round button showing only an icon.</summary>
    public static Button IconButton(GameRuntime runtime, Transform parent, string name, string sprite, Action<RectLayout> layout,
        ButtonStyle style = ButtonStyle.Plain, Action? onClick = null)
    {
        (Image background, Color iconColor) = Body(runtime, parent, name, layout, style);
        Button button = background.GameObject.AddComponent<Button>();
        if (onClick is not null)
            button.Clicked += onClick;
        Icon(runtime, background.Transform, name + "Icon", sprite, r => Inset(r, 0.22f), iconColor);
        return button;
    }

    /// <summary>A round see-through touch control with an icon, reporting press and release.</summary>
    public static HoldControl HoldButton(GameRuntime runtime, Transform parent, string name, string sprite, Action<RectLayout> layout)
    {
        (Image background, Color iconColor) = Body(runtime, parent, name, layout, ButtonStyle.Control);
        // Replaces the theme's radius set by Body with one far above half the side of a usual
        // control, so the shape stays round at whatever size the layout gives.
        background.CornerRadius = 999f;
        HoldControl control = background.GameObject.AddComponent<HoldControl>();
        control.Colors = ControlColors;
        Icon(runtime, background.Transform, name + "Icon", sprite, r => Inset(r, 0.27f), iconColor);
        return control;
    }

    /// <summary>A bar filled from the left to the given share.</summary>
    public static Image ProgressBar(GameRuntime runtime, Transform parent, string name, float fill, Action<RectLayout> layout, Color? color = null)
    {
        // The track is the outer object, but the method returns the fill inside it, so that the
        // caller can update FillAmount. To hide or move the whole bar, use the fill's parent.
        Image track = Panel(runtime, parent, name, layout, UiTheme.PanelRaised, 10f);
        track.RaycastTarget = false;
        GameObject bar = runtime.CreateGameObject(name + "Fill", track.Transform);
        // The margin leaves a rim of the track visible: a track of 300 by 24 holds a fill area of
        // 292 by 16, of which a fill of 0.5 draws 146.
        bar.AddComponent<RectLayout>().Stretch(4f, 4f, 4f, 4f);
        Image image = bar.AddComponent<Image>();
        image.Color = color ?? UiTheme.Success;
        image.CornerRadius = 7f;
        image.FillAmount = fill;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>Touch controls over the scene brighten when pressed instead of darkening.</summary>
    public static SelectableColors ControlColors { get; } = new(
        Color.White,
        new Color(1.3f, 1.3f, 1.3f),
        new Color(2.2f, 2.2f, 2.2f, 1.6f),
        new Color(0.6f, 0.6f, 0.6f, 0.5f));

    /// <summary>Fills the parent less a share of its size on every side, so icons grow with their buttons.</summary>
    private static void Inset(RectLayout layout, float share)
    {
        // The share applies to each axis on its own: 0.22 in a 100 by 60 parent gives 56 by 33.6.
        layout.AnchorMin = new Vector2(share, share);
        layout.AnchorMax = new Vector2(1f - share, 1f - share);
        // The size is added to the anchor area, so the default of 100 by 100 would make the icon
        // that much too large.
        layout.SizeDelta = Vector2.Zero;
        layout.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>
    /// Returns the foreground along with the background so that captions and icons get a colour
    /// matched to the fill. Plain, like an undefined style, takes the last arm, but only Plain gets
    /// the outline.
    /// </summary>
    private static (Image Background, Color Foreground) Body(GameRuntime runtime, Transform parent, string name, Action<RectLayout> layout, ButtonStyle style)
    {
        (Color fill, Color foreground) = style switch
        {
            ButtonStyle.Primary => (UiTheme.Primary, UiTheme.TextDark),
            ButtonStyle.Secondary => (UiTheme.Secondary, UiTheme.Text),
            ButtonStyle.Danger => (UiTheme.Danger, UiTheme.Text),
            ButtonStyle.Control => (UiTheme.Control, UiTheme.ControlIcon),
            _ => (UiTheme.PanelRaised, UiTheme.Text),
        };
        Image background = Panel(runtime, parent, name, layout, fill, UiTheme.CornerRadius);
        if (style == ButtonStyle.Plain)
        {
            background.OutlineWidth = 2f;
            background.OutlineColor = UiTheme.PanelEdge;
        }
        return (background, foreground);
    }
}
