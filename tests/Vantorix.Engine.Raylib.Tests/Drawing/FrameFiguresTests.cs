/*
 * Checks the text lines FrameFigures.Fragments makes from per-pass fragment counts, both with no
 * frames and with three hand-made ones.
 */
using System.Numerics;
using Vantorix.Engine.Raylib;

namespace Vantorix.Engine.Raylib.Tests.Drawing;

public class FrameFiguresTests
{
    /// <summary>
    /// 500,000 pixels, the divisor behind each "x" figure below.
    /// </summary>
    private static readonly Vector2 Screen = new(1000f, 500f);

    [Fact]
    public void NoCount_SaysSo()
    {
        string line = Assert.Single(FrameFigures.Fragments([], Screen));
        Assert.Contains("not counted", line);
    }

    [Fact]
    public void Counts_GiveTheMedianFrame_AsTimesTheScreen_AndEachPass()
    {
        FragmentCount[] frames =
        [
            Frame(("solid scene", 900_000UL), ("interface", 100_000UL)),
            Frame(("solid scene", 1_400_000UL), ("interface", 100_000UL)),
            // The pass is missing from a frame that drew nothing in it: counted as none there.
            Frame(("solid scene", 1_000_000UL)),
        ];
        // The frames total 1.0, 1.5 and 1.0 M, so the median is 1.0 M, or 2.00x. Per pass, solid
        // scene has the median of 0.9, 1.4 and 1.0 M, and interface that of 0.1, 0.1 and 0 M.
        string[] lines = FrameFigures.Fragments(frames, Screen).ToArray();
        Assert.Equal(2, lines.Length);
        Assert.Contains("median 1.00 M, 2.00x the screen's 1000x500 pixels", lines[0]);
        Assert.Contains("over 3 frames", lines[0]);
        Assert.Contains("solid scene 1.00 M (2.00x)", lines[1]);
        Assert.Contains("interface 0.10 M (0.20x)", lines[1]);
    }

    private static FragmentCount Frame(params (string Pass, ulong Count)[] passes) => new(passes, "fragments shaded");
}
