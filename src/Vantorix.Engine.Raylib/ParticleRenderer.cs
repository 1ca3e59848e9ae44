/*
 * Gathers the particles of all active systems into one list, sorts it from far to near and draws
 * each as a billboard with a shared disc texture. Sorting across systems lets overlapping ones
 * blend in the right order.
 */
using System.Numerics;
using Raylib_cs;
using Vantorix.Engine.Effects;
using RCamera = Raylib_cs.Camera3D;
using RColor = Raylib_cs.Color;
using RL = Raylib_cs.Raylib;

namespace Vantorix.Engine.Raylib;

/// <summary>Draws live particles as soft discs facing the camera, far ones first, without writing depth.</summary>
internal sealed class ParticleRenderer : IDisposable
{
    private readonly Texture2D _disc;
    private readonly List<(Vector3 Position, float Size, Color Color, float Distance)> _sorted = new();

    public ParticleRenderer()
    {
        Image image = RL.GenImageGradientRadial(64, 64, 0.1f, new RColor(255, 255, 255, 255), new RColor(255, 255, 255, 0));
        _disc = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        RL.SetTextureFilter(_disc, TextureFilter.Bilinear);
    }

    /// <summary>
    /// The eye must be in the game's coordinates, like the particle positions it is measured
    /// against, while the view is raylib's mirrored camera.
    /// </summary>
    public void Draw(IReadOnlyList<ParticleSystem> systems, RCamera view, Vector3 eye)
    {
        _sorted.Clear();
        for (int s = 0; s < systems.Count; s++)
        {
            ParticleSystem system = systems[s];
            if (!system.IsActiveAndEnabled)
                continue;
            IReadOnlyList<Particle> particles = system.Particles;
            for (int i = 0; i < particles.Count; i++)
            {
                Particle p = particles[i];
                // Squared distance sorts the same way as distance and saves a square root.
                _sorted.Add((p.Position, system.SizeAt(p), system.ColorAt(p), Vector3.DistanceSquared(p.Position, eye)));
            }
        }
        if (_sorted.Count == 0)
            return;
        _sorted.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        Rlgl.DisableDepthMask();
        foreach ((Vector3 position, float size, Color color, _) in _sorted)
            RL.DrawBillboard(view, _disc, RaylibConvert.Point(position), size, RaylibConvert.ToRaylib(color));
        // Raylib only queues billboards, so they are flushed here while depth writing is still
        // off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => RL.UnloadTexture(_disc);
}
