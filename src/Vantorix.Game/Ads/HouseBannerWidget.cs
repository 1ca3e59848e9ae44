/*
 * Builds the nodes of one banner and keeps them in step with its LocalBannerView. HouseAdOverlay
 * creates one widget per view and calls Refresh in every LateUpdate. The constructor fixes size,
 * position and layout from the view; Refresh later changes only visibility, texts, colours and the
 * badge width. Taps go straight back to the view through Click.
 */
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Ads;
using Vantorix.Engine.UI;
using static Vantorix.Game.Ads.UiNodes;

namespace Vantorix.Game.Ads;

/// <summary>One banner of the house-ad network drawn on the ad layer at its anchored position.</summary>
internal sealed class HouseBannerWidget
{
    private readonly LocalBannerView _view;
    private readonly GameObject _root;
    private readonly Image _frame;
    private readonly Image _strip;
    private readonly Text _headline;
    private readonly Text _body;
    private readonly Text _action;
    private readonly Text _testMark;
    /// <summary>
    /// The creative painted last, or null before the first one; Refresh compares it by reference to
    /// skip needless repainting.
    /// </summary>
    private HouseAdCreative? _shown;

    public HouseBannerWidget(GameRuntime runtime, Transform layer, LocalBannerView view, float scale)
    {
        _view = view;
        // Picks the layout from the unscaled height: a 320 by 50 view gets the strip layout, a 300
        // by 250 view the art layout.
        bool large = view.Size.Height > 100;
        // Scaled to canvas pixels: 320 by 50 at a scale of 1.3 becomes 416 by 65.
        var size = new Vector2(view.Size.Width, view.Size.Height) * scale;
        Vector2 anchor = AnchorOf(view.Position);
        _root = Node(runtime, layer, $"HouseBanner{view.Position}{(large ? "Large" : "")}", l => l.Place(anchor, Vector2.Zero, size));
        _frame = _root.AddComponent<Image>();
        _frame.Color = HouseAdStyle.Card;
        _frame.CornerRadius = 6f;
        _frame.OutlineWidth = 3f;
        Button tap = _root.AddComponent<Button>();
        tap.Clicked += _view.Click;
        Transform t = _root.Transform;
        Action<RectLayout> actionPlace;
        float actionFont;
        if (large)
        {
            _strip = Box(runtime, t, "Art", Fill(12f, 12f, 12f, size.Y * 0.5f), Color.White, 4f);
            _strip.Sprite = Sprites.Gradient;
            // Vertical insets are shares of the height, so 0.52 and 0.3 leave 18 percent for the
            // headline.
            _headline = Label(runtime, t, "Headline", Fill(16f, size.Y * 0.52f, 16f, size.Y * 0.3f), size.Y * 0.075f, Color.White, TextAlignment.Left, bold: true);
            _body = Label(runtime, t, "Body", Fill(16f, size.Y * 0.7f, 16f, size.Y * 0.17f), size.Y * 0.05f, HouseAdStyle.Body, TextAlignment.Left);
            actionPlace = Fill(16f, size.Y * 0.84f, 16f, 10f);
            actionFont = size.Y * 0.06f;
        }
        else
        {
            _strip = Box(runtime, t, "Strip", l => l.Place(new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(10f, size.Y - 16f), new Vector2(0f, 0.5f)), Color.White, 3f);
            _headline = Label(runtime, t, "Headline", Fill(28f, 4f, size.X * 0.3f, size.Y * 0.45f), size.Y * 0.34f, Color.White, TextAlignment.Left, bold: true);
            _body = Label(runtime, t, "Body", Fill(28f, size.Y * 0.55f, size.X * 0.3f, 4f), size.Y * 0.24f, HouseAdStyle.Body, TextAlignment.Left);
            // The button must fit in the 30 percent of width that the texts leave free: at 416
            // wide it takes about 112 plus the inset of 8, within 125.
            actionPlace = l => l.Place(new Vector2(1f, 0.5f), new Vector2(-8f, 0f), new Vector2(size.X * 0.27f, size.Y - 20f), new Vector2(1f, 0.5f));
            actionFont = size.Y * 0.26f;
        }
        // The strip, action box and badge do not take touches, so a tap on them reaches the button
        // on the root.
        _strip.RaycastTarget = false;
        Image actionBack = Box(runtime, t, "Action", actionPlace, HouseAdStyle.Badge, 6f);
        actionBack.RaycastTarget = false;
        _action = Label(runtime, actionBack.Transform, "ActionText", Fill(), actionFont, Color.Black, TextAlignment.Center, bold: true);
        Image badge = Box(runtime, t, "AdBadge", l => l.Place(Vector2.Zero, new Vector2(3f, 3f), new Vector2(large ? 72f : 26f, 16f)), HouseAdStyle.Badge, 3f);
        badge.RaycastTarget = false;
        _testMark = Label(runtime, badge.Transform, "AdMark", Fill(), 12f, Color.Black, TextAlignment.Center, bold: true);
        // Sets visibility at once, so a banner that is hidden or has no ad does not start out on
        // screen.
        Refresh();
    }

    public void Refresh()
    {
        bool visible = _view.IsVisible && _view.HasAd;
        _root.SetActive(visible);
        // A creative that changes while the banner is hidden is not lost: _shown keeps the old
        // one, so the next visible Refresh repaints.
        if (!visible || _view.Creative is not { } creative || ReferenceEquals(creative, _shown))
            return;
        _shown = creative;
        Color accent = HouseAdStyle.Accent(creative);
        _frame.OutlineColor = accent;
        _strip.Color = accent;
        _headline.Content = creative.Headline;
        _body.Content = creative.Body;
        _action.Content = creative.CallToAction;
        _testMark.Content = _view.IsTest ? "Test Ad" : "Ad";
        // The parent is the badge box from the constructor; it is widened to hold the longer test
        // text.
        _testMark.Transform.Parent!.GetComponent<RectLayout>()!.SizeDelta = new Vector2(_view.IsTest ? 60f : 26f, 16f);
    }

    public void Destroy() => _root.Runtime.Destroy(_root);

    /// <summary>
    /// The vertical axis runs downwards, so Top is 0 and Bottom is 1; a position not listed lands
    /// in the centre.
    /// </summary>
    private static Vector2 AnchorOf(AdPosition position) => position switch
    {
        AdPosition.Top => new(0.5f, 0f),
        AdPosition.Bottom => new(0.5f, 1f),
        AdPosition.TopLeft => new(0f, 0f),
        AdPosition.TopRight => new(1f, 0f),
        AdPosition.BottomLeft => new(0f, 1f),
        AdPosition.BottomRight => new(1f, 1f),
        _ => new(0.5f, 0.5f),
    };
}
