using Raylib_cs;

namespace Vantorix.Engine.Raylib;

/// <summary>
/// Counts a frame's fragments pass by pass (the solid scene, the sky, the see-through surfaces, the
/// particles, the interface), each with a counter of its own, so a change to one pass shows in its
/// own figure. A frame calls <see cref="Enter"/> as each pass starts and <see cref="Finish"/> after
/// the last; <see cref="Read"/> then waits for the drawing and gives the counts in the order met.
/// </summary>
internal sealed class FragmentPasses : IDisposable
{
    private readonly bool _shaderRuns;
    private readonly List<(string Pass, FragmentCounter Counter)> _passes = new();
    private FragmentCounter? _open;

    public FragmentPasses(bool shaderRuns) => _shaderRuns = shaderRuns;

    /// <summary>What is counted: shader runs, or depth-tested samples.</summary>
    public string What => _shaderRuns ? "fragments shaded" : "samples passing the depth test";

    public void Enter(string pass)
    {
        Finish();
        FragmentCounter? counter = null;
        foreach ((string name, FragmentCounter existing) in _passes)
        {
            if (name == pass)
                counter = existing;
        }
        if (counter is null)
        {
            counter = new FragmentCounter(_shaderRuns);
            _passes.Add((pass, counter));
        }
        counter.Begin();
        _open = counter;
    }

    /// <summary>Ends the pass in progress, drawing what raylib still holds in its batch first.</summary>
    public void Finish()
    {
        if (_open is null)
            return;
        Rlgl.DrawRenderBatchActive();
        _open.End();
        _open = null;
    }

    /// <summary>Each pass's count (a pass not met this frame keeps its last count).</summary>
    public List<(string Pass, ulong Count)> Read()
    {
        var counts = new List<(string, ulong)>(_passes.Count);
        foreach ((string name, FragmentCounter counter) in _passes)
            counts.Add((name, counter.Read()));
        return counts;
    }

    public void Dispose()
    {
        foreach ((_, FragmentCounter counter) in _passes)
            counter.Dispose();
        _passes.Clear();
    }
}
