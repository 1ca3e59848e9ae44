/*
 * Compiles one variant of the scene program and feeds its uniforms. The constructor looks up each
 * uniform's location by name once, so later uploads need no name search. LitShaders creates and
 * owns the instances, calls SetScene before a program's first draw of a frame, and hands the
 * program out; SetSurface then sets what differs between surfaces. Uniform values stay in the
 * program until they are set again, so both calls must come before the draws that rely on them.
 */
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Vantorix.Engine.Raylib;

/// <summary>The loaded scene shader and its uniform locations.</summary>
internal sealed class LitShader : IDisposable
{
    private readonly int _viewPos;
    private readonly int _sunDirection;
    private readonly int _sunColor;
    private readonly int _skyAmbient;
    private readonly int _groundAmbient;
    private readonly int _pointCount;
    private readonly int _pointPosition;
    private readonly int _pointColor;
    private readonly int _pointRange;
    private readonly int _fogColor;
    private readonly int _fogRange;
    private readonly int _unlit;
    private readonly int _textureScale;
    private readonly int _skyZenith;
    private readonly int _skyHorizon;
    private readonly int _skyGround;

    public unsafe LitShader(LitVariant variant)
    {
        Variant = variant;
        Shader = RL.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment(variant));
        // Raylib's instanced drawing takes the attribute for the per-instance matrices from this
        // slot; without it the vertex shader's instanceTransform would get no matrices.
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = RL.GetShaderLocationAttrib(Shader, "instanceTransform");
        // A uniform the compiled variant does not use, such as fogColor without fog, gets location
        // -1, and setting it later does nothing, so one list serves all variants.
        _viewPos = RL.GetShaderLocation(Shader, "viewPos");
        _sunDirection = RL.GetShaderLocation(Shader, "sunDirection");
        _sunColor = RL.GetShaderLocation(Shader, "sunColor");
        _skyAmbient = RL.GetShaderLocation(Shader, "skyAmbient");
        _groundAmbient = RL.GetShaderLocation(Shader, "groundAmbient");
        _pointCount = RL.GetShaderLocation(Shader, "pointCount");
        _pointPosition = RL.GetShaderLocation(Shader, "pointPosition");
        _pointColor = RL.GetShaderLocation(Shader, "pointColor");
        _pointRange = RL.GetShaderLocation(Shader, "pointRange");
        _fogColor = RL.GetShaderLocation(Shader, "fogColor");
        _fogRange = RL.GetShaderLocation(Shader, "fogRange");
        _unlit = RL.GetShaderLocation(Shader, "unlit");
        _textureScale = RL.GetShaderLocation(Shader, "textureScale");
        _skyZenith = RL.GetShaderLocation(Shader, "skyZenith");
        _skyHorizon = RL.GetShaderLocation(Shader, "skyHorizon");
        _skyGround = RL.GetShaderLocation(Shader, "skyGround");
    }

    /// <summary>
    /// LitShaders marks programs as lit by this value, so a fallback to the plain program is
    /// recorded under the plain variant, not the one asked for.
    /// </summary>
    public LitVariant Variant { get; }

    public Shader Shader { get; }

    public bool IsValid => RL.IsShaderValid(Shader);

    public void SetScene(in SceneLighting lighting)
    {
        RL.SetShaderValue(Shader, _viewPos, lighting.ViewPosition, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _sunDirection, lighting.SunDirection, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _sunColor, lighting.SunColor, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _skyAmbient, lighting.SkyAmbient, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _groundAmbient, lighting.GroundAmbient, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _pointCount, lighting.PointCount, ShaderUniformDataType.Int);
        // With no lights the old array contents can stay, as the vertex loop stops at pointCount.
        // The shader's arrays hold four entries.
        if (lighting.PointCount > 0)
        {
            RL.SetShaderValueV(Shader, _pointPosition, lighting.PointPositions, ShaderUniformDataType.Vec3, lighting.PointCount);
            RL.SetShaderValueV(Shader, _pointColor, lighting.PointColors, ShaderUniformDataType.Vec3, lighting.PointCount);
            RL.SetShaderValueV(Shader, _pointRange, lighting.PointRanges, ShaderUniformDataType.Float, lighting.PointCount);
        }
        RL.SetShaderValue(Shader, _fogColor, lighting.FogColor, ShaderUniformDataType.Vec3);
        // X is where fog starts and Y where it is full: with 50 and 150, a point 100 away is half
        // fogged.
        RL.SetShaderValue(Shader, _fogRange, lighting.FogRange, ShaderUniformDataType.Vec2);
        RL.SetShaderValue(Shader, _skyZenith, lighting.Sky.Zenith, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _skyHorizon, lighting.Sky.Horizon, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _skyGround, lighting.Sky.Ground, ShaderUniformDataType.Vec3);
    }

    public void SetSurface(bool unlit, Vector2 textureScale)
    {
        RL.SetShaderValue(Shader, _unlit, unlit ? 1 : 0, ShaderUniformDataType.Int);
        // Multiplies world-space coordinates: at 0.5, world position 3 samples the texture at 1.5.
        RL.SetShaderValue(Shader, _textureScale, textureScale, ShaderUniformDataType.Vec2);
    }

    public void Dispose() => RL.UnloadShader(Shader);
}
