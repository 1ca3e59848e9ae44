using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Effects;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Camera;

namespace Vantorix.Game.Content.Level;

/// <summary>
/// The follow camera (tagged "MainCamera"), the still camera the bike switches to when it has to
/// ("FreezeCam"), the camera mover of the set pieces and the two flip particle bursts.
/// </summary>
internal static class LevelCameras
{
    /// <summary>The follow camera's depth: it sits this far in front of the track, looking at it.</summary>
    public const float Distance = -11f;

    public const float Height = 2.8f;

    /// <summary>
    /// The follow camera's turn as four free quaternion numbers: a slight look down. Camera moves step
    /// the second number by whole units, so the set is kept at this scale.
    /// </summary>
    public static readonly Vector4 Turn = new(10f, 0f, 0f, 100f);

    public static SmoothFollow Build(GameRuntime runtime)
    {
        GameObject main = runtime.CreateGameObject("Main Camera");
        main.Tag = Vantorix.Engine.Rendering.Camera.MainCameraTag;
        main.Transform.Position = new Vector3(0f, Height, Distance);
        main.AddComponent<Vantorix.Engine.Rendering.Camera>().FieldOfView = 55f;
        SmoothFollow follow = main.AddComponent<SmoothFollow>();
        follow.distance = Distance;
        follow.height = Height;
        follow.heightDamping = 2f;
        follow.MinLeft = 0f;
        follow.MaxRight = 0f;
        follow.firstValue = Turn.X;
        follow.secondValue = Turn.Y;
        follow.angleValue = Turn.Z;
        follow.fourthValue = Turn.W;

        GameObject freeze = runtime.CreateGameObject("FreezeCam");
        freeze.Tag = "FreezeCam";
        freeze.Transform.Position = new Vector3(0f, 4f, -16f);
        Vantorix.Engine.Rendering.Camera still = freeze.AddComponent<Vantorix.Engine.Rendering.Camera>();
        still.FieldOfView = 55f;
        still.Enabled = false;

        GameObject mover = runtime.CreateGameObject("CameraControl");
        mover.AddComponent<CameraControl>()._cam = follow;

        FlipBurst(runtime, "backflip particle", Color.FromHex("#39F3FF"));
        FlipBurst(runtime, "frontflip particle", Color.FromHex("#FFD23F"));
        return follow;
    }

    /// <summary>A burst of stars at the camera's focus, emitted once per completed flip.</summary>
    private static void FlipBurst(GameRuntime runtime, string name, Color color)
    {
        GameObject burst = runtime.CreateGameObject(name);
        ParticleSystem particles = burst.AddComponent<ParticleSystem>();
        particles.PlayOnAwake = false;
        particles.Loop = false;
        particles.Lifetime = 1.2f;
        particles.StartSpeed = 3f;
        particles.SpreadAngle = 180f;
        particles.StartSize = 1.2f;
        particles.EndSize = 2.4f;
        particles.StartColor = color;
        particles.EndColor = color.WithAlpha(0f);
    }
}
