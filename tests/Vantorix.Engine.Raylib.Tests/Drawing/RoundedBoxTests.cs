/*
 * Checks how a rounded box is cut into quads and what the shape atlas holds for drawing them. The
 * box tests share one table of sizes: one test proves that the quads cover the box exactly once,
 * the other that the corner quads sit at the box's corners with the right radius. The atlas tests
 * read single texel opacities, for the disc's edge and for the white patch.
 */
using Vantorix.Engine.Raylib;

namespace Vantorix.Engine.Raylib.Tests.Drawing;

public class RoundedBoxTests
{
    /// <summary>
    /// The counts fit four corners, a full-height middle column and a piece at each side: 4 + 1 + 2
    /// = 7. A radius of half the height leaves the sides no height (5), half the width leaves the
    /// column no width (6), and radius 0 leaves the column alone (1).
    /// </summary>
    public static TheoryData<float, float, float, int> Boxes => new()
    {
        // width, height, radius, quads
        { 240f, 92f, 18f, 7 },
        // A touch button: a disc, four corners alone.
        { 150f, 150f, 75f, 4 },
        // A pill: no side pieces.
        { 150f, 80f, 40f, 5 },
        // A radius past half the shorter side is cut to it, as raylib does.
        { 150f, 80f, 500f, 5 },
        { 80f, 150f, 40f, 6 },
        { 50f, 30f, 0f, 1 },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void Quads_TileTheBoxOnce(float width, float height, float radius, int expected)
    {
        var quads = new BoxQuad[RoundedBox.MaxQuads];
        int count = RoundedBox.Quads(10f, 20f, width, height, radius, quads);

        Assert.Equal(expected, count);
        // Equal area alone could hide a gap behind an overlap; together with the bounds and
        // overlap checks below it means full cover.
        Assert.Equal(width * height, quads.Take(count).Sum(q => q.Area), 2);
        for (int i = 0; i < count; i++)
        {
            BoxQuad a = quads[i];
            Assert.True(a.X >= 10f && a.Y >= 20f && a.X + a.Width <= 10f + width + 1e-3f && a.Y + a.Height <= 20f + height + 1e-3f, $"quad {i} leaves the box");
            for (int j = i + 1; j < count; j++)
                Assert.False(Overlap(a, quads[j]), $"quads {i} and {j} overlap: that pixel would be blended twice");
        }
    }

    [Theory]
    [MemberData(nameof(Boxes))]
    public void EachCorner_IsASquareOfTheRadius_CuttingAwayABoxCorner(float width, float height, float radius, int _)
    {
        var quads = new BoxQuad[RoundedBox.MaxQuads];
        int count = RoundedBox.Quads(0f, 0f, width, height, radius, quads);
        // The radius after the cut, so 500 on a 150 by 80 box is compared as 40.
        float r = RoundedBox.Radius(width, height, radius);
        BoxQuad[] corners = quads.Take(count).Where(q => q.Corner).ToArray();

        Assert.Equal(r > 0f ? 4 : 0, corners.Length);
        foreach (BoxQuad corner in corners)
        {
            Assert.Equal(r, corner.Width, 3);
            Assert.Equal(r, corner.Height, 3);
            Assert.Contains(corner.Arc.X, new[] { 0f, width });
            Assert.Contains(corner.Arc.Y, new[] { 0f, height });
            // The arc point must be a corner of the quad itself as well as of the box.
            Assert.True(corner.Arc.X == corner.X || corner.Arc.X == corner.X + corner.Width);
            Assert.True(corner.Arc.Y == corner.Y || corner.Arc.Y == corner.Y + corner.Height);
        }
        // Four different arc points are required when there are corners; with radius 0 there are
        // none, and the added 4 lets the check hold.
        Assert.Equal(4, corners.Select(c => c.Arc).Distinct().Count() + (r > 0f ? 0 : 4));
    }

    [Fact]
    public void AnEmptyBox_HasNoQuads()
    {
        var quads = new BoxQuad[RoundedBox.MaxQuads];
        Assert.Equal(0, RoundedBox.Quads(0f, 0f, 0f, 40f, 8f, quads));
        Assert.Equal(0, RoundedBox.Quads(0f, 0f, 40f, -1f, 8f, quads));
    }

    [Fact]
    public void TheAtlas_HasADiscEdgeOfAboutATexel_AndNoWhiteACornerCouldRead()
    {
        int r = ShapeAtlas.DiscTexels;
        Assert.Equal(255, ShapeAtlas.Alpha(0, 0));
        Assert.Equal(255, ShapeAtlas.Alpha(r / 2, r / 2));
        // Along the diagonal, r / 2 lies about 0.71 r from the centre, inside the disc, and r - 1
        // about 1.41 r, outside it.
        Assert.Equal(0, ShapeAtlas.Alpha(r - 1, r - 1));
        // Across the rim the opacity falls over about one texel, not in a step of many.
        int partial = Enumerable.Range(0, r).Count(x => ShapeAtlas.Alpha(x, r / 2) is > 0 and < 255);
        Assert.InRange(partial, 1, 2);
        // A corner reads up to one texel past the disc's square: those texels are clear.
        for (int i = 0; i <= r; i++)
        {
            Assert.Equal(0, ShapeAtlas.Alpha(r, i));
            Assert.Equal(0, ShapeAtlas.Alpha(i, r));
        }
    }

    [Fact]
    public void TheWhitePatch_IsOpaqueWithAMarginAroundWhatShapesRead()
    {
        var white = ShapeAtlas.White;
        // Starts two texels before the patch and ends two past it, on both axes.
        for (int y = (int)white.Y - 2; y < white.Y + white.Height + 2; y++)
        {
            for (int x = (int)white.X - 2; x < white.X + white.Width + 2; x++)
                Assert.Equal(255, ShapeAtlas.Alpha(x, y));
        }
    }

    /// <summary>
    /// Quads that share an edge, or cross by less than a thousandth through rounding, do not count
    /// as overlapping.
    /// </summary>
    private static bool Overlap(BoxQuad a, BoxQuad b) =>
        a.X < b.X + b.Width - 1e-3f && b.X < a.X + a.Width - 1e-3f && a.Y < b.Y + b.Height - 1e-3f && b.Y < a.Y + a.Height - 1e-3f;
}
