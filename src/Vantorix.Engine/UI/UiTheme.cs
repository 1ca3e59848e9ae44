namespace Vantorix.Engine.UI;

/// <summary>
/// The game's look: one palette and a few sizes, so every panel and control reads the same.
/// Dark blue-grey panels, a warm orange for the main action, teal for the second, white text.
/// </summary>
public static class UiTheme
{
    public static readonly Color Backdrop = Color.FromHex("#0B1220E6");
    public static readonly Color Panel = Color.FromHex("#172235F2");
    public static readonly Color PanelRaised = Color.FromHex("#22304A");
    public static readonly Color PanelEdge = Color.FromHex("#35476A");
    public static readonly Color Primary = Color.FromHex("#FF7A1A");
    public static readonly Color Secondary = Color.FromHex("#1FB6A6");
    public static readonly Color Danger = Color.FromHex("#E5484D");
    public static readonly Color Success = Color.FromHex("#3CCB7F");
    public static readonly Color Gold = Color.FromHex("#FFC83D");
    public static readonly Color Text = Color.FromHex("#F4F6FA");
    public static readonly Color TextMuted = Color.FromHex("#A9B4C6");
    public static readonly Color TextDark = Color.FromHex("#101826");
    public static readonly Color Control = Color.FromHex("#FFFFFF40");
    public static readonly Color ControlIcon = Color.FromHex("#FFFFFFE6");

    public const float TitleSize = 60f;
    public const float HeadingSize = 42f;
    public const float BodySize = 28f;
    public const float SmallSize = 22f;
    public const float CornerRadius = 16f;
    public const float ButtonHeight = 72f;
}
