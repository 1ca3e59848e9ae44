using Vantorix.Engine;
using Vantorix.Engine.UI;
using Vantorix.Game.Content.Menu;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Content;

/// <summary>
/// Every text of the riding HUD reads whatever the scene behind it is: against the brightest sky and
/// the darkest sea, through the plates and rings drawn under it, its contrast is at least 4.5:1 (the
/// WCAG figure for small text). A text with nothing under it has the scene itself behind it.
/// </summary>
public sealed class HudContrastTests
{
    private const double Needed = 4.5;

    private static readonly Color[] Scenes = [Color.White, Color.FromHex("#A8D8F8"), Color.Black];

    private sealed record Case(string Name, int Level, Action<RealLevel> Reach);

    private static readonly Case[] Cases =
    [
        new("intro with the title card", 1, l => l.Host.RunSeconds(1.0)),
        new("riding an untimed level", 2, l => l.PassIntro()),
        new("level 1's first lesson", 1, l => { l.PassIntro(); l.Host.RunFrames(2); }),
        new("riding a timed level", 31, l => l.PassIntro()),
        new("a flip's points over the bike", 2, l =>
        {
            l.PassIntro();
            l.Runtime.Ui.FindText("FlipPointsText")!.Content = "+150  FRONT FLIP";
            l.Runtime.AllObjects().First(o => o.Name == "FlipPoints").SetActive(true);
        }),
    ];

    public static TheoryData<string> Names() => new(Cases.Select(c => c.Name));

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_hud_text_reads_on_any_scene(string name)
    {
        Case c = Cases.Single(x => x.Name == name);
        using var level = new RealLevel(c.Level);
        c.Reach(level);
        level.Host.RunFrames(1);

        IReadOnlyList<UiElement> elements = level.Runtime.Ui.Layout();
        int checkedTexts = 0;
        for (int i = 0; i < elements.Count; i++)
        {
            if (elements[i].Graphic is not Text text || text.Content.Trim().Length == 0 || !UnderLevelCanvas(text.GameObject) || elements[i].Color.A < 0.99f)
                continue;
            checkedTexts++;
            foreach (Color scene in Scenes)
            {
                Color behind = Behind(elements, i, scene);
                double contrast = Contrast(elements[i].Color, behind);
                Assert.True(contrast >= Needed,
                    $"{name}: '{text.Content}' ({text.GameObject.Name}) in {elements[i].Color} on {behind} over a scene of {scene}: {contrast:0.00}:1");
            }
        }
        Assert.True(checkedTexts > 0, $"{name}: no HUD text was on screen");
    }

    [Fact]
    public void The_gold_score_on_the_bare_sky_was_what_failed()
    {
        // The score's gold with only the sky behind it: about 1:1, which is why it now sits on a plate.
        Assert.True(Contrast(Color.FromHex("#FFD23F"), Color.FromHex("#A8D8F8")) < 1.5);
    }

    /// <summary>The colour under element <paramref name="index"/>: the scene, then every plate drawn before it that holds it, then its ring.</summary>
    private static Color Behind(IReadOnlyList<UiElement> elements, int index, Color scene)
    {
        UiRect rect = elements[index].Rect;
        Color behind = scene;
        for (int i = 0; i < index; i++)
        {
            if (elements[i].Graphic is Image { Sprite: null, FillAmount: >= 1f } && Holds(elements[i].Rect, rect))
                behind = Over(elements[i].Color, behind);
        }
        if (elements[index].Graphic is Text { OutlineWidth: >= 2f } ringed)
            behind = Over(ringed.OutlineColor, behind);
        return behind;
    }

    private static bool Holds(UiRect outer, UiRect inner) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.Right <= outer.Right + 0.5f && inner.Bottom <= outer.Bottom + 0.5f;

    private static Color Over(Color top, Color below) =>
        new(top.R * top.A + below.R * (1f - top.A), top.G * top.A + below.G * (1f - top.A), top.B * top.A + below.B * (1f - top.A), 1f);

    private static double Contrast(Color a, Color b)
    {
        double la = MenuScene.Luminance(a), lb = MenuScene.Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static bool UnderLevelCanvas(GameObject target)
    {
        for (Transform? t = target.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.Name == "Canvas")
                return true;
        }
        return false;
    }
}
