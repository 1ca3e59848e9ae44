namespace Vantorix.Engine.Raylib;

/// <summary>
/// The scene programs, each variant compiled the first time a surface needs it, and each given the
/// frame's light once, when the frame first draws with it.
/// </summary>
internal sealed class LitShaders : IDisposable
{
    private readonly Dictionary<LitVariant, LitShader> _shaders = new();
    private readonly HashSet<LitVariant> _lit = new();
    private SceneLighting _lighting;

    public LitShaders() => Plain = Get(new LitVariant(OverSky: false, Textured: false, Fog: false));

    /// <summary>The plain program, compiled at once: when it does not compile, none of them does.</summary>
    public LitShader Plain { get; }

    /// <summary>Takes the frame's light; each program is given it before its first draw of the frame.</summary>
    public void SetScene(in SceneLighting lighting)
    {
        _lighting = lighting;
        _lit.Clear();
    }

    /// <summary>The program for this variant, ready to draw with; one that does not compile falls back to the plain one.</summary>
    public LitShader For(LitVariant variant)
    {
        LitShader shader = Get(variant);
        if (!shader.IsValid)
            shader = Plain;
        if (_lit.Add(shader.Variant))
            shader.SetScene(_lighting);
        return shader;
    }

    public void Dispose()
    {
        foreach (LitShader shader in _shaders.Values)
            shader.Dispose();
        _shaders.Clear();
    }

    private LitShader Get(LitVariant variant)
    {
        if (!_shaders.TryGetValue(variant, out LitShader? shader))
        {
            shader = new LitShader(variant);
            _shaders[variant] = shader;
        }
        return shader;
    }
}
