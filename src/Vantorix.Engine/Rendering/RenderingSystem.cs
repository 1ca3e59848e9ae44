using System.Numerics;
using System.Runtime.CompilerServices;
using Vantorix.Engine.Effects;
using Vantorix.Engine.Scenes;

namespace Vantorix.Engine.Rendering;

/// <summary>
/// What the window draws: the enabled renderers, cameras, lights and particle systems, and the
/// render settings of each scene (a new scene starts with its own defaults).
/// </summary>
public sealed class RenderingSystem
{
    private readonly GameRuntime _runtime;
    private readonly ConditionalWeakTable<Scene, RenderSettings> _settings = new();
    private readonly List<MeshRenderer> _renderers = new();
    private readonly List<Camera> _cameras = new();
    private readonly List<Light> _lights = new();
    private readonly List<ParticleSystem> _particles = new();

    internal RenderingSystem(GameRuntime runtime)
    {
        _runtime = runtime;
        PoseSource = runtime.Physics;
    }

    /// <summary>The settings of the active scene.</summary>
    public RenderSettings Settings => _settings.GetValue(_runtime.Scenes.ActiveScene, static _ => new RenderSettings());

    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    public IReadOnlyList<Camera> Cameras => _cameras;

    public IReadOnlyList<Light> Lights => _lights;

    public IReadOnlyList<ParticleSystem> ParticleSystems => _particles;

    /// <summary>Where objects are drawn; by default their transforms' current poses.</summary>
    public IRenderPoseSource? PoseSource { get; set; }

    /// <summary>
    /// The enabled camera on the active object tagged "MainCamera"; without one, the first active
    /// stand-in camera (<see cref="Camera.StandIn"/>); or null.
    /// </summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? standIn = null;
            foreach (Camera camera in _cameras)
            {
                if (!camera.IsActiveAndEnabled)
                    continue;
                if (camera.CompareTag(Camera.MainCameraTag))
                    return camera;
                if (camera.StandIn)
                    standIn ??= camera;
            }
            return standIn;
        }
    }

    public Matrix4x4 WorldMatrix(Transform transform) => PoseSource?.WorldMatrix(transform) ?? transform.LocalToWorldMatrix;

    internal void Add(MeshRenderer renderer) => AddOnce(_renderers, renderer);

    internal void Remove(MeshRenderer renderer) => _renderers.Remove(renderer);

    internal void Add(Camera camera) => AddOnce(_cameras, camera);

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    internal void Add(Light light) => AddOnce(_lights, light);

    internal void Remove(Light light) => _lights.Remove(light);

    internal void Add(ParticleSystem system) => AddOnce(_particles, system);

    internal void Remove(ParticleSystem system) => _particles.Remove(system);

    private static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item))
            list.Add(item);
    }
}
