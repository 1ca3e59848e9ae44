/*
 * Shows whatever full-screen ad the LocalAdSdk currently holds. The constructor builds all nodes
 * once and leaves them hidden; HouseAdOverlay then calls Refresh in every LateUpdate, which reads
 * the SDK's FullScreen and repaints from it. The widget keeps no timing or reward state of its
 * own. Closing goes the other way: the button calls the SDK, and the root is hidden by the first
 * Refresh that finds FullScreen null.
 */
using System.Globalization;
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Ads;
using Vantorix.Engine.UI;
using static Vantorix.Game.Ads.UiNodes;

namespace Vantorix.Game.Ads;

/// <summary>
/// The full-screen house ad: a shade that takes every touch, the creative's card, the rewarded countdown
/// with its progress bar, and the close control.
/// </summary>
internal sealed class HouseFullScreenWidget
{
    /// <summary>
    /// HouseAdOverlay exposes this same constant under its own name, so a change here carries over
    /// to it.
    /// </summary>
    public const string CloseButtonName = "HouseAdClose";
    public const string RootName = "HouseAdFullScreen";

    private readonly LocalAdSdk _sdk;
    private readonly GameObject _root;
    private readonly Image _frame;
    private readonly Image _art;
    private readonly Text _kind;
    private readonly Text _headline;
    private readonly Text _body;
    private readonly Text _action;
    private readonly Text _mark;
    private readonly GameObject _progress;
    private readonly Image _progressFill;
    private readonly Text _countdown;
    private readonly GameObject _close;
    private readonly Text _closeLabel;
    private readonly Text _closeWait;

    public HouseFullScreenWidget(GameRuntime runtime, Transform layer, LocalAdSdk sdk)
    {
        _sdk = sdk;
        _root = Node(runtime, layer, RootName, Fill());
        _root.AddComponent<Image>().Color = HouseAdStyle.Shade;
        Transform t = _root.Transform;

        // The insets below are written for this fixed size. The headline's 90 and 300, for
        // example, leave 110 of the 500 in height, so a new card height means revisiting them.
        var cardSize = new Vector2(780f, 500f);
        _frame = Box(runtime, t, "Card", At(new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), cardSize), HouseAdStyle.Card, 14f);
        _frame.OutlineWidth = 4f;
        Transform card = _frame.Transform;
        _art = Box(runtime, card, "Art", Fill(20f, 20f, 20f, 280f), Color.White, 10f);
        _art.Sprite = Sprites.Gradient;
        _kind = Label(runtime, card, "Kind", Fill(40f, 34f, 40f, 420f), 22f, Color.White, TextAlignment.TopLeft, bold: true);
        _headline = Label(runtime, card, "Headline", Fill(40f, 90f, 40f, 300f), 52f, Color.White, TextAlignment.Left, bold: true);
        _body = Label(runtime, card, "Body", Fill(40f, 240f, 40f, 180f), 28f, HouseAdStyle.Body, TextAlignment.Left);
        Image actionBack = Box(runtime, card, "Action", At(new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(360f, 64f)), HouseAdStyle.Badge, 10f);
        _action = Label(runtime, actionBack.Transform, "ActionText", Fill(), 30f, Color.Black, bold: true);
        _mark = Label(runtime, card, "AdMark", l => l.Place(new Vector2(1f, 0f), new Vector2(-30f, 30f), new Vector2(200f, 24f)), 18f, HouseAdStyle.Muted, TextAlignment.TopRight);

        _progress = Box(runtime, card, "Progress", l => l.Place(new Vector2(0.5f, 1f), new Vector2(0f, -28f), new Vector2(700f, 12f)), new Color(1f, 1f, 1f, 0.15f), 6f).GameObject;
        // A child of the progress track that fills it entirely; Refresh shows the share watched
        // through FillAmount, not by resizing.
        _progressFill = Box(runtime, _progress.Transform, "ProgressFill", Fill(), Color.White, 6f);
        _countdown = Label(runtime, t, "Countdown", At(new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(600f, 40f)), 26f, Color.White, bold: true);

        Image closeBack = Box(runtime, t, CloseButtonName, l => l.Place(new Vector2(1f, 0f), new Vector2(-24f, 24f), new Vector2(250f, 56f), new Vector2(1f, 0f)), new Color(1f, 1f, 1f, 0.92f), 28f);
        _close = closeBack.GameObject;
        // Only asks the SDK to close and hides nothing itself, which keeps the SDK the one source
        // of what is on screen.
        _close.AddComponent<Button>().Clicked += () => _sdk.CloseFullScreen();
        _closeLabel = Label(runtime, _close.Transform, "CloseText", Fill(12f, 0f, 12f, 0f), 24f, Color.Black, bold: true);
        // Has the same place and size as the close button, since Refresh shows exactly one of the
        // two.
        _closeWait = Label(runtime, t, "CloseWait", l => l.Place(new Vector2(1f, 0f), new Vector2(-24f, 24f), new Vector2(250f, 56f), new Vector2(1f, 0f)), 22f, HouseAdStyle.Muted, TextAlignment.Right);
        _root.SetActive(false);
    }

    public void Refresh()
    {
        FullScreenAd? shown = _sdk.FullScreen;
        _root.SetActive(shown is not null);
        // Without an ad the old texts stay on the hidden nodes; they are overwritten in the same
        // Refresh that shows the next ad.
        if (shown is null)
            return;
        HouseAdCreative creative = shown.Creative;
        Color accent = HouseAdStyle.Accent(creative);
        _frame.OutlineColor = accent;
        _art.Color = accent;
        _progressFill.Color = accent;
        _kind.Content = KindOf(shown);
        _headline.Content = creative.Headline;
        _body.Content = creative.Body;
        _action.Content = creative.CallToAction;
        _mark.Content = shown.IsTest ? "Test Ad" : "Ad";

        // Set on every pass, because the same nodes serve rewarded and plain ads in turn.
        _progress.SetActive(shown.IsRewarded);
        _countdown.GameObject.SetActive(shown.IsRewarded);
        if (shown.IsRewarded)
        {
            // A video of zero length counts as complete, which also avoids dividing by zero. With
            // 12 of 30 seconds elapsed the bar is 0.4 full.
            _progressFill.FillAmount = shown.VideoSeconds <= 0f ? 1f : Math.Clamp(shown.ElapsedSeconds / shown.VideoSeconds, 0f, 1f);
            // Rounded up, so 4.2 seconds left reads "Reward in 5 s" and 0 does not appear while
            // any time remains.
            _countdown.Content = shown.RewardEarned
                ? "Reward earned"
                : "Reward in " + Math.Ceiling(shown.RemainingSeconds).ToString(CultureInfo.InvariantCulture) + " s";
        }

        _close.SetActive(shown.CanClose);
        _closeWait.GameObject.SetActive(!shown.CanClose);
        // Warns the player that closing a rewarded ad now forfeits the reward; once it is earned,
        // or for other formats, the label is plain "Close".
        _closeLabel.Content = shown.IsRewarded && !shown.RewardEarned ? "Skip (no reward)" : "Close";
        // Computed only while closing is barred: a delay of 5 seconds with 3.4 elapsed leaves 1.6
        // and reads "Close in 2".
        if (!shown.CanClose)
            _closeWait.Content = "Close in " + Math.Ceiling(shown.CloseDelaySeconds - shown.ElapsedSeconds).ToString(CultureInfo.InvariantCulture);
    }

    // Only a player who came back after time away is welcomed back; any other full-screen ad names its makers.
    private static string KindOf(FullScreenAd shown) => shown.Format switch
    {
        LocalAdFormat.Rewarded or LocalAdFormat.RewardedInterstitial => "REWARDED VIDEO",
        LocalAdFormat.AppOpen when shown.GreetsReturn => "WELCOME BACK",
        _ => "FROM THE MAKERS OF VANTORIX",
    };
}
