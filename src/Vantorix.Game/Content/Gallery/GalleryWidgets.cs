/*
 * Lays out two panels of sample widgets on a canvas the caller supplies. Build makes the
 * interactive board and gives it an opening animation, while TextSamples adds a separate strip of
 * text; neither depends on the other. Positions are fixed numbers inside each panel, so moving or
 * resizing one widget means checking its neighbours by hand. Object names that other code needs
 * are held in constants.
 */
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Animation;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Content.Gallery;

/// <summary>The widget board: buttons in each style and state, stars, a progress bar, a toggle, text sizes.</summary>
internal static class GalleryWidgets
{
    /// <summary>
    /// GalleryScenes passes this name and TapCount on to the window smoke test, so the button and
    /// label below must go on being created with these constants.
    /// </summary>
    public const string TapButton = "GalleryTapButton";
    public const string TapCount = "GalleryTapCount";
    public const string SoundToggle = "GallerySoundToggle";
    public const string Progress = "GalleryProgress";

    public static Image Build(GameRuntime runtime, Transform canvas)
    {
        Image board = UiFactory.Panel(runtime, canvas, "WidgetBoard",
            r => r.Place(new Vector2(1f, 0f), new Vector2(-24f, 104f), new Vector2(452f, 380f)));
        board.OutlineWidth = 2f;
        board.OutlineColor = UiTheme.PanelEdge;
        Transform t = board.Transform;

        UiFactory.Label(runtime, t, "BoardTitle", "Widgets", r => r.Place(new Vector2(0f, 0f), new Vector2(28f, 12f), new Vector2(300f, 50f), Vector2.Zero),
            UiTheme.HeadingSize, TextAlignment.Left, bold: true);
        UiFactory.IconButton(runtime, t, SoundToggle, Sprites.Sound, r => r.Place(new Vector2(1f, 0f), new Vector2(-18f, 12f), new Vector2(56f, 56f)));

        // Two columns start at 28 and 234, each 190 wide: 16 lies between them, and the second
        // ends at 424 of the board's 452. Rows start 82 apart (72, 154, 236), so
        // UiTheme.ButtonHeight must stay below 82 or a button runs into the next row.
        UiFactory.Button(runtime, t, TapButton, "Tap me", r => r.Place(Vector2.Zero, new Vector2(28f, 72f), new Vector2(190f, UiTheme.ButtonHeight), Vector2.Zero),
            ButtonStyle.Primary, Sprites.Play);
        UiFactory.Button(runtime, t, "GalleryRestart", "Restart", r => r.Place(Vector2.Zero, new Vector2(234f, 72f), new Vector2(190f, UiTheme.ButtonHeight), Vector2.Zero),
            ButtonStyle.Secondary, Sprites.Restart);
        Button claim = UiFactory.Button(runtime, t, "GalleryClaim", "Claim", r => r.Place(Vector2.Zero, new Vector2(28f, 154f), new Vector2(190f, UiTheme.ButtonHeight), Vector2.Zero),
            ButtonStyle.Primary, Sprites.Check);
        // Switched off to show the disabled look of a primary button beside the enabled ones.
        claim.Interactable = false;
        UiFactory.Button(runtime, t, "GalleryHome", "Home", r => r.Place(Vector2.Zero, new Vector2(234f, 154f), new Vector2(190f, UiTheme.ButtonHeight), Vector2.Zero),
            ButtonStyle.Plain, Sprites.Home);

        // Stars start at 24, 84, 144, 204 and 264. At 56 wide they leave gaps of 4, and the last
        // ends at 320, clear of the lock icon at 362.
        for (int i = 0; i < 5; i++)
        {
            int star = i + 1;
            Button button = UiFactory.IconButton(runtime, t, $"Star{star}", Sprites.Star,
                r => r.Place(Vector2.Zero, new Vector2(24f + i * 60f, 236f), new Vector2(56f, 56f), Vector2.Zero));
            Image background = button.GetComponent<Image>()!;
            background.Color = Color.Clear;
            background.OutlineWidth = 0f;
            // Index 1 relies on the search listing the button's own background first and the icon
            // second. An image added ahead of the icon would be recoloured in its place.
            Image icon = button.GetComponentsInChildren<Image>()[1];
            icon.GetComponent<RectLayout>()!.Stretch(4f, 4f, 4f, 4f);
            // Stars 1 to 3 are yellow and 4 and 5 white, which shows a rating of three out of
            // five.
            icon.Color = i < 3 ? Color.Yellow : Color.White;
            // The background has just been made clear, so the star has to be the graphic that
            // shows the button's state.
            button.TargetGraphic = icon;
        }
        UiFactory.Icon(runtime, t, "LockIcon", Sprites.Lock, r => r.Place(Vector2.Zero, new Vector2(362f, 238f), new Vector2(52f, 52f), Vector2.Zero), UiTheme.TextMuted);

        UiFactory.ProgressBar(runtime, t, Progress, 0.65f, r => r.Place(Vector2.Zero, new Vector2(28f, 302f), new Vector2(396f, 24f), Vector2.Zero));
        UiFactory.Label(runtime, t, TapCount, "Not tapped yet", r => r.Place(Vector2.Zero, new Vector2(28f, 334f), new Vector2(396f, 34f), Vector2.Zero),
            UiTheme.SmallSize, TextAlignment.Left, UiTheme.TextMuted);

        // Property keeps its default here. The first two components grow from 0.85 to 1, the third
        // stays at 1 and the fourth goes from 0 to 1. OutBack briefly overshoots the end value
        // before it settles.
        TweenAnimation pop = board.GameObject.AddComponent<TweenAnimation>();
        pop.Id = "open";
        pop.From = new Vector4(0.85f, 0.85f, 1f, 0f);
        pop.To = Vector4.One;
        pop.Duration = 0.35f;
        pop.Ease = Ease.OutBack;
        return board;
    }

    public static void TextSamples(GameRuntime runtime, Transform canvas)
    {
        Image strip = UiFactory.Panel(runtime, canvas, "TextSamples", r => r.Place(new Vector2(0f, 0f), new Vector2(24f, 104f), new Vector2(400f, 170f), Vector2.Zero));
        // The strip is only for show, so its panel should not catch pointer hits.
        strip.RaycastTarget = false;
        UiFactory.Label(runtime, strip.Transform, "TitleSample", "Level complete", r => r.Place(Vector2.Zero, new Vector2(22f, 10f), new Vector2(370f, 60f), Vector2.Zero),
            44f, TextAlignment.Left, UiTheme.Gold, bold: true);
        UiFactory.Label(runtime, strip.Transform, "BodySample", "Hold throttle, lean to flip.", r => r.Place(Vector2.Zero, new Vector2(22f, 72f), new Vector2(370f, 40f), Vector2.Zero),
            UiTheme.BodySize, TextAlignment.Left);
        // The digits, middle dot and accented letters make a font that lacks those glyphs easy to
        // spot.
        UiFactory.Label(runtime, strip.Transform, "SmallSample", "Prize +50 · Best 1:12.4 · äöü é", r => r.Place(Vector2.Zero, new Vector2(22f, 116f), new Vector2(370f, 34f), Vector2.Zero),
            UiTheme.SmallSize, TextAlignment.Left, UiTheme.TextMuted);
    }
}
