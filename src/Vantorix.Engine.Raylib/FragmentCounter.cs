namespace Vantorix.Engine.Raylib;

/// <summary>
/// Counts the fragments the graphics driver shades for what is drawn between <see cref="Begin"/> and
/// <see cref="End"/>: every pixel of every triangle drawn, overdraw included, so its ratio to the
/// screen's pixels says how many layers a frame paints. Or the samples that pass the depth test,
/// for a driver that does not count shader runs; reads nothing where the GL library offers no
/// queries. Reading the count waits for the drawing: for the benchmark only.
/// </summary>
internal sealed class FragmentCounter : IDisposable
{
    private const uint FragmentShaderInvocations = 0x82F4;
    private const uint SamplesPassed = 0x8914;

    private readonly uint _query;
    private readonly uint _target;
    private bool _open;

    public FragmentCounter(bool shaderRuns)
    {
        if (!GlCalls.CanQuery)
            return;
        _query = GlCalls.NewQuery();
        _target = shaderRuns ? FragmentShaderInvocations : SamplesPassed;
    }

    public void Begin()
    {
        if (_query == 0 || _open)
            return;
        GlCalls.BeginQuery(_target, _query);
        _open = true;
    }

    public void End()
    {
        if (!_open)
            return;
        GlCalls.EndQuery(_target);
        _open = false;
    }

    /// <summary>The count of the last Begin-End, once its drawing is done.</summary>
    public ulong Read() => _query == 0 ? 0 : GlCalls.QueryValue(_query);

    public void Dispose()
    {
        if (_query != 0)
            GlCalls.DeleteQuery(_query);
    }
}
