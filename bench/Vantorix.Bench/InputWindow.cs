using Vantorix.Game.Automation;

namespace Vantorix.Bench;

/// <summary>
/// How far one input of a stretch can come early or late, alone, and the stretch still pass: the
/// run of frames around the shipped one at which it works. One frame means that a person who aims
/// at it and is 10 ms off either way fails: the input is frame-perfect.
/// </summary>
internal sealed record InputWindow(int Index, TimelineEvent Input, int Early, int Late, bool EarlyOpen, bool LateOpen)
{
    /// <summary>How many frames each side are tried: a window wider than seven frames (117 ms) is wide enough for a hand.</summary>
    public const int Reach = 3;

    /// <summary>The frames, the shipped one included, at which the input works (at least this many when a side was left open).</summary>
    public int Frames => Early + Late + 1;

    public bool FramePerfect => Early == 0 && Late == 0 && !EarlyOpen && !LateOpen;

    /// <summary>Both sides tried as far as they go: failed, or passed all of <see cref="Reach"/>.</summary>
    private bool Settled => !EarlyOpen && !LateOpen;

    /// <summary>"≥7 frames" for a window as wide as the search looks.</summary>
    public string Show() => $"{(Early == Reach || Late == Reach ? "≥" : "")}{Frames} ({Input})";

    /// <summary>
    /// Every input of the stretch is moved one frame each way (which finds the frame-perfect ones);
    /// then the window that can still be the narrowest is widened a frame at a time until the
    /// narrowest is known, so the wide windows of the other inputs are never walked to their ends.
    /// </summary>
    public static (InputWindow? Narrowest, int FramePerfect) Search(StretchProbe probe, IReadOnlyList<TimelineEvent> shipped)
    {
        RideStretch stretch = probe.Stretch;
        var windows = new List<InputWindow>();
        for (int i = 0; i < shipped.Count; i++)
        {
            if (!TimingSpread.Moves(stretch, shipped[i].Time))
                continue;
            bool early = Works(probe, shipped, i, -1), late = Works(probe, shipped, i, 1);
            windows.Add(new InputWindow(i, shipped[i], early ? 1 : 0, late ? 1 : 0, early, late));
        }
        if (windows.Count == 0)
            return (null, 0);
        int framePerfect = windows.Count(w => w.FramePerfect);
        while (true)
        {
            InputWindow narrowest = windows.MinBy(w => w.Frames)!;
            if (narrowest.Settled)
                return (narrowest, framePerfect);
            windows[windows.IndexOf(narrowest)] = narrowest.Widen(probe, shipped);
        }
    }

    private InputWindow Widen(StretchProbe probe, IReadOnlyList<TimelineEvent> shipped)
    {
        bool earlySide = EarlyOpen && (!LateOpen || Early <= Late);
        if (earlySide)
        {
            bool works = Works(probe, shipped, Index, -(Early + 1));
            int early = works ? Early + 1 : Early;
            return this with { Early = early, EarlyOpen = works && early < Reach };
        }
        bool passes = Works(probe, shipped, Index, Late + 1);
        int late = passes ? Late + 1 : Late;
        return this with { Late = late, LateOpen = passes && late < Reach };
    }

    /// <summary>Whether the stretch passes with input <paramref name="index"/> alone moved by whole frames.</summary>
    private static bool Works(StretchProbe probe, IReadOnlyList<TimelineEvent> shipped, int index, int frames)
    {
        double time = Math.Max(probe.Stretch.From, StretchProbe.TimeOf(StretchProbe.FrameOf(shipped[index].Time) + frames));
        List<TimelineEvent> moved = [.. shipped];
        moved[index] = moved[index] with { Time = time };
        return probe.Passes(TimingSpread.KeepOrder(moved));
    }
}
