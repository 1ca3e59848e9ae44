/*
 * Turns the runtime's renderers, lights and particle systems into one 3D frame. Draw sets the view
 * frustum, then Collect walks the enabled renderers and Add sorts what the frustum sees into solid
 * batches, see-through items and floor planes. The floors then tell how much sky is hidden, which
 * decides the kind of clear, and the lighting goes to the shaders before the solid, sky,
 * see-through and particle passes run in that order. Lists, batches and arrays are kept and
 * refilled each frame, so their contents hold only until the next Draw.
 */
using System.Numerics;
using Raylib_cs;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Effects;
using Vantorix.Engine.Rendering;
using Material = Vantorix.Engine.Rendering.Material;
using Mesh = Vantorix.Engine.Rendering.Mesh;
using RCamera = Raylib_cs.Camera3D;
using RL = Raylib_cs.Raylib;
using RMaterial = Raylib_cs.Material;

namespace Vantorix.Engine.Raylib;

/// <summary>
/// Draws the scene through the main camera: solid meshes batched by shape and surface, nearest
/// first, then the sky where they left the screen uncovered, see-through meshes sorted far to near,
/// then particles as camera-facing discs. Meshes outside the view are left out.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    /// <summary>
    /// Stands in, at 0.85 strength, when the scene has no enabled directional light.
    /// </summary>
    private static readonly Color DefaultSun = new(1f, 0.96f, 0.88f);

    private readonly LitShaders _shaders = new();
    private readonly VertexColourShader _plain = new();
    private readonly GpuMeshes _meshes = new();
    private readonly TextureLibrary _textures;
    private readonly ParticleRenderer _particles;
    /// <summary>
    /// Batches stay here between frames under their key, so a surface seen again reuses its batch;
    /// only those also in _activeBatches hold instances for the current frame.
    /// </summary>
    private readonly Dictionary<BatchKey, DrawBatch> _batches = new();
    private readonly List<DrawBatch> _activeBatches = new();
    private readonly List<TransparentItem> _transparent = new();
    private readonly List<(Light Light, float Distance)> _nearbyLights = new();
    /// <summary>
    /// World matrices of this frame's batched planes, filled by Add and read by HiddenSkyRow.
    /// </summary>
    private readonly List<Matrix4x4> _floors = new();
    private readonly Matrix4x4[] _single = new Matrix4x4[1];
    private readonly Matrix4x4[] _strips = new Matrix4x4[4];
    private readonly Vector3[] _pointPositions = new Vector3[LitShaderSource.MaxPointLights];
    private readonly Vector3[] _pointColors = new Vector3[LitShaderSource.MaxPointLights];
    private readonly float[] _pointRanges = new float[LitShaderSource.MaxPointLights];
    /// <summary>
    /// One material serves all mesh draws: SetSurface rewrites its texture and shader, so it must
    /// run before each draw call.
    /// </summary>
    private RMaterial _material;
    private ViewFrustum _frustum;
    private bool _fog;

    public SceneRenderer(ILog log)
    {
        _textures = new TextureLibrary(log);
        _particles = new ParticleRenderer();
        // Loading the material needs the graphics context, so the window must be open before a
        // renderer is made.
        _material = RL.LoadMaterialDefault();
        _material.Shader = _shaders.Plain.Shader;
        if (!_shaders.Plain.IsValid)
            log.Log("The scene shader did not compile; the scene is drawn unlit.");
    }

    /// <summary>Number of draw calls of the last frame, for the benchmark.</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>Meshes of the last frame left out because they lay outside the view.</summary>
    public int LastCulled { get; private set; }

    /// <summary>
    /// The view of the last Draw in raylib's space, or null when that frame had no main camera.
    /// </summary>
    public RCamera? LastCamera { get; private set; }

    /// <param name="passes">Counts each pass's fragments, in the benchmark's counted frames.</param>
    public void Draw(GameRuntime runtime, int screenWidth, int screenHeight, FragmentPasses? passes = null)
    {
        LastDrawCalls = 0;
        LastCulled = 0;
        RenderingSystem rendering = runtime.Rendering;
        Camera? camera = rendering.MainCamera;
        RenderSettings settings = rendering.Settings;
        // Without a camera the screen is still cleared, so the interface drawn afterwards lands on
        // a plain background and not on the previous frame.
        if (camera is null)
        {
            LastCamera = null;
            GlCalls.ClearAll(RaylibConvert.ToRaylib(UI.UiTheme.TextDark));
            return;
        }

        Vector3 eye = camera.Transform.Position;
        var view = new RCamera
        {
            Position = RaylibConvert.Point(eye),
            Target = RaylibConvert.Point(eye + camera.Transform.Forward),
            Up = RaylibConvert.Direction(camera.Transform.Up),
            FovY = camera.FieldOfView,
            Projection = CameraProjection.Perspective,
        };
        LastCamera = view;

        // A height of zero would make the division infinite, so 16:9 is used then; 1280x720 gives
        // 1.78.
        float aspect = screenHeight > 0 ? screenWidth / (float)screenHeight : 16f / 9f;
        _frustum = new ViewFrustum(eye, camera.Transform.Forward, camera.Transform.Up, camera.FieldOfView, aspect, camera.NearClip, camera.FarClip);
        // Collect needs the new frustum to cull with, and HiddenSkyRow needs the floors Collect
        // gathers, so these steps can't be swapped.
        Collect(rendering, eye);
        float hiddenSky = HiddenSkyRow(SkyPainter.WallDistance(camera));
        Raylib_cs.Color clear = RaylibConvert.ToRaylib(SkyPainter.ClearColor(settings.SkyMaterial, camera));
        // Where the sky will paint every pixel the scene leaves, clearing the colour first is a
        // full-screen fill thrown away.
        if (SkyPainter.PaintsEveryPixel(settings.SkyMaterial, camera, hiddenSky))
            GlCalls.ClearDepth(clear);
        else
            GlCalls.ClearAll(clear);
        SceneLighting lighting = Lighting(rendering, settings, camera, eye);
        _shaders.SetScene(lighting);
        // SetSurface reads this to pick the shader variant, so it is set before the first mesh is
        // drawn.
        _fog = settings.FogEnabled;

        // BeginMode3D builds its projection from these planes, so they must be set before it.
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        RL.BeginMode3D(view);
        // Solid surfaces need no blending, and skipping it saves a read of every pixel they cover.
        Rlgl.DrawRenderBatchActive();
        // Raylib queues its own shapes while a state change acts at once, so the queue is flushed
        // first or earlier shapes would be drawn without blending.
        Rlgl.DisableColorBlend();
        passes?.Enter("solid scene");
        DrawSolid();
        Rlgl.EnableColorBlend();
        passes?.Enter("sky");
        SkyPainter.PaintBehind(settings.SkyMaterial, camera, aspect, hiddenSky, _plain.IsValid ? _plain.Shader : null);
        passes?.Enter("see-through");
        DrawTransparent();
        passes?.Enter("particles");
        _particles.Draw(rendering.ParticleSystems, view, eye);
        passes?.Finish();
        RL.EndMode3D();
    }

    /// <summary>
    /// Frees graphics resources, so it must run while the window is still open; the host closes the
    /// window after this.
    /// </summary>
    public void Dispose()
    {
        _particles.Dispose();
        _textures.Dispose();
        _meshes.Dispose();
        _shaders.Dispose();
        _plain.Dispose();
    }

    /// <summary>
    /// Empties last frame's batches before forgetting which were active; a batch left uncleared
    /// would draw its old instances again.
    /// </summary>
    private void Collect(RenderingSystem rendering, Vector3 eye)
    {
        foreach (DrawBatch batch in _activeBatches)
            batch.Clear();
        _activeBatches.Clear();
        _transparent.Clear();
        _floors.Clear();
        IReadOnlyList<MeshRenderer> renderers = rendering.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            MeshRenderer renderer = renderers[i];
            if (!renderer.IsActiveAndEnabled)
                continue;
            Add(renderer.Mesh, rendering.WorldMatrix(renderer.Transform), renderer.Material, eye);
        }
    }

    /// <summary>
    /// Files one mesh under the pass that will draw it. A compound is split into its parts by
    /// recursion, each culled on its own, so LastCulled counts parts. The part's local matrix
    /// stands on the left because row vectors apply it first, and a part without a material takes
    /// the one passed in.
    /// </summary>
    private void Add(Mesh mesh, in Matrix4x4 world, Material material, Vector3 eye)
    {
        if (mesh.Shape == MeshShape.Compound)
        {
            IReadOnlyList<MeshPart> parts = mesh.Parts;
            for (int i = 0; i < parts.Count; i++)
                Add(parts[i].Mesh, parts[i].LocalMatrix * world, parts[i].Material ?? material, eye);
            return;
        }
        // What lies wholly outside the view costs the software renderer its vertices all the same.
        if (!_frustum.Sees(MeshBounds.Of(mesh.Shape, mesh.Data), world))
        {
            LastCulled++;
            return;
        }
        // Squared distance to the mesh's origin, not its nearest point; it only serves for
        // ordering, so no root is taken.
        float distance = Vector3.DistanceSquared(world.Translation, eye);
        if (material.Transparent && material.EdgeBand > 0f && mesh.Shape == MeshShape.Box)
        {
            // A see-through box with an edge band is replaced by up to four boxes, all sorted by
            // the whole box's distance.
            int strips = EdgeBand.Strips(world, eye, material.EdgeBand, _strips);
            for (int i = 0; i < strips; i++)
                _transparent.Add(new TransparentItem(MeshShape.Box, null, Instance(_strips[i], material), material, distance));
            return;
        }
        Matrix4x4 instance = Instance(world, material);
        // Over-sky surfaces are marked transparent yet join the solid batches: they are drawn with
        // blending off, by a shader variant of their own, and need no far-to-near sorting.
        bool overSky = material.Transparent && material.OverSkyOnly;
        if (material.Transparent && !overSky)
        {
            _transparent.Add(new TransparentItem(mesh.Shape, mesh.Data, instance, material, distance));
            return;
        }
        if (mesh.Shape == MeshShape.Plane)
            _floors.Add(world);
        // Everything SetSurface and GpuMesh need is in the key, since one draw call covers the
        // batch; colour is left out because each instance carries its own.
        var key = new BatchKey(mesh.Shape, mesh.Data, material.Texture, material.TextureScale, material.Unlit, overSky);
        if (!_batches.TryGetValue(key, out DrawBatch? batch))
        {
            batch = new DrawBatch(key);
            _batches[key] = batch;
        }
        // A count of zero means this is the batch's first mesh this frame, so it is listed once
        // however many instances follow.
        if (batch.Count == 0)
            _activeBatches.Add(batch);
        batch.Add(instance, distance);
    }

    // The instance matrix the shader takes: raylib's placement, the colour in its unused bottom row.
    private static Matrix4x4 Instance(in Matrix4x4 world, Material material)
    {
        // The colour overwrites M41 to M44, where System.Numerics keeps the translation, so
        // positions must be read from the world matrix and not from the result. Alpha is forced to
        // 1 for solid materials.
        Matrix4x4 instance = RaylibConvert.Matrix(world);
        Color color = material.Color;
        instance.M41 = color.R;
        instance.M42 = color.G;
        instance.M43 = color.B;
        instance.M44 = material.Transparent ? color.A : 1f;
        return instance;
    }

    // The screen height below which a solid floor (a water or sand plane reaching past the screen's
    // sides) hides the sky: the top of the highest sky strip it covers whole.
    private float HiddenSkyRow(float skyDistance)
    {
        // Negative infinity means no strip is hidden.
        float hidden = float.NegativeInfinity;
        foreach (Matrix4x4 floor in _floors)
        {
            for (int strip = 0; strip < SkyPainter.StripCount; strip++)
            {
                // Strips are tried from the top down, so the first one covered is the floor's
                // best. If an earlier floor already hides below 0.3, a floor tried at tops 0.5,
                // 0.4 and 0.3 stops at 0.3, as it can't improve the result.
                float row = SkyPainter.StripTop(strip);
                if (row <= hidden)
                    break;
                if (_frustum.HidesBelow(floor, row, skyDistance))
                {
                    hidden = row;
                    break;
                }
            }
        }
        return hidden;
    }

    private unsafe void SetSurface(string? texture, Vector2 scale, bool unlit, bool overSky = false)
    {
        // With no texture named, or none returned, raylib's default white texture is bound and the
        // untextured shader variant chosen.
        Texture2D? pattern = texture is null ? null : _textures.Get(texture);
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = pattern ?? new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color(255, 255, 255, 255);
        LitShader shader = _shaders.For(new LitVariant(overSky, pattern is not null, _fog));
        _material.Shader = shader.Shader;
        shader.SetSurface(unlit, scale);
    }

    /// <summary>
    /// Custom mesh data takes precedence over the shape.
    /// </summary>
    private Raylib_cs.Mesh GpuMesh(MeshShape shape, MeshData? custom) => custom is null ? _meshes[shape] : _meshes[custom];

    private void DrawSolid()
    {
        // Near batches fill the depth buffer first, so the depth test can reject covered fragments
        // of later ones.
        _activeBatches.Sort(static (a, b) => a.Nearest.CompareTo(b.Nearest));
        foreach (DrawBatch batch in _activeBatches)
        {
            batch.SortNearFirst();
            SetSurface(batch.Key.Texture, batch.Key.TextureScale, batch.Key.Unlit, batch.Key.OverSky);
            RL.DrawMeshInstanced(GpuMesh(batch.Key.Shape, batch.Key.Custom), _material, batch.Instances, batch.Count);
            LastDrawCalls++;
        }
    }

    private void DrawTransparent()
    {
        if (_transparent.Count == 0)
            return;
        // Blending needs the farthest first: squared distances 4, 25 and 9 are drawn as 25, 9, 4.
        // Each item gets its own draw call to keep that order.
        _transparent.Sort(static (a, b) => b.DistanceSquared.CompareTo(a.DistanceSquared));
        // See-through surfaces are still tested against solid depth but don't write their own, so
        // they can't hide one another or the particles. Writing must be turned on again
        // afterwards, as a depth clear also obeys this mask.
        Rlgl.DisableDepthMask();
        foreach (TransparentItem item in _transparent)
        {
            SetSurface(item.Material.Texture, item.Material.TextureScale, item.Material.Unlit);
            _single[0] = item.Instance;
            RL.DrawMeshInstanced(GpuMesh(item.Shape, item.Custom), _material, _single, 1);
            LastDrawCalls++;
        }
        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// Picks the strongest enabled directional light as the sun, the first one winning a tie, and
    /// the point lights nearest the eye. The result refers to the shared arrays, where entries from
    /// PointCount on may be left from earlier frames.
    /// </summary>
    private SceneLighting Lighting(RenderingSystem rendering, RenderSettings settings, Camera camera, Vector3 eye)
    {
        Light? sun = null;
        List<(Light Light, float Distance)> nearby = _nearbyLights;
        nearby.Clear();
        IReadOnlyList<Light> lights = rendering.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            Light light = lights[i];
            if (!light.IsActiveAndEnabled)
                continue;
            if (light.Type == LightType.Directional)
            {
                if (sun is null || light.Intensity > sun.Intensity)
                    sun = light;
            }
            else
                nearby.Add((light, Vector3.DistanceSquared(light.Transform.Position, eye)));
        }
        nearby.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        // With more lights than the shader takes, the farthest are dropped.
        int points = Math.Min(nearby.Count, LitShaderSource.MaxPointLights);
        for (int i = 0; i < points; i++)
        {
            Light light = nearby[i].Light;
            _pointPositions[i] = RaylibConvert.Point(light.Transform.Position);
            _pointColors[i] = RaylibConvert.Rgb(light.Color) * light.Intensity;
            // The floor of 0.01 keeps a zero or negative range from reaching the shader.
            _pointRanges[i] = Math.Max(light.Range, 0.01f);
        }
        Vector3 sunDirection = sun is null ? Vector3.Normalize(new Vector3(0.35f, -0.8f, 0.45f)) : sun.Transform.Forward;
        Vector3 sunColor = sun is null ? RaylibConvert.Rgb(DefaultSun) * 0.85f : RaylibConvert.Rgb(sun.Color) * sun.Intensity;
        // The ground gets 0.55 of the sky's ambient: 0.4 above gives 0.22 below.
        Vector3 ambient = RaylibConvert.Rgb(settings.AmbientColor);
        return new SceneLighting
        {
            ViewPosition = RaylibConvert.Point(eye),
            SunDirection = Vector3.Normalize(RaylibConvert.Direction(sunDirection)),
            SunColor = sunColor,
            SkyAmbient = ambient,
            GroundAmbient = ambient * 0.55f,
            PointCount = points,
            PointPositions = _pointPositions,
            PointColors = _pointColors,
            PointRanges = _pointRanges,
            FogColor = RaylibConvert.Rgb(settings.FogColor),
            FogRange = new Vector2(settings.FogStart, settings.FogEnd),
            Sky = SkyPainter.Gradient(settings.SkyMaterial, camera),
        };
    }
}
