using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Effects;
using Vantorix.Engine.Mathematics;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Camera;

namespace Vantorix.Game.Content.Level;

/// <summary>
/// The follow camera (tagged "MainCamera"), the stand-in that keeps its last view behind the panels
/// ("PanelCam"), the still camera the bike switches to when it has to ("FreezeCam"), the camera mover of the set pieces and the two flip particle bursts.
/// </summary>
internal static class LevelCameras
{
    /// <summary>The follow camera's depth: it sits this far in front of the track, looking at it.</summary>
    public const float Distance = -11f;

    public const float Height = 3.2f;

    /// <summary>Wide enough to show a jump's landing before the bike gets there.</summary>
    public const float FieldOfView = 60f;

    /// <summary>Quick enough to rise with a jump; the camera's own guard catches what is quicker still.</summary>
    public const float HeightDamping = 3f;

    /// <summary>
    /// The follow camera's turn as four free quaternion numbers: a look down of 13° and a turn of 12°
    /// toward the way the bike rides, so the bike sits left of the middle and the track ahead shows.
    /// Camera moves step the second number by whole units, so the set is kept at this scale.
    /// </summary>
    public static readonly Vector4 Turn = TurnOf(yawDegrees: 12f, pitchDegrees: 13f);

    public static SmoothFollow Build(GameRuntime runtime)
    {
        GameObject main = runtime.CreateGameObject("Main Camera");
        main.Tag = Vantorix.Engine.Rendering.Camera.MainCameraTag;
        main.Transform.Position = new Vector3(0f, Height, Distance);
        main.AddComponent<Vantorix.Engine.Rendering.Camera>().FieldOfView = FieldOfView;
        SmoothFollow follow = main.AddComponent<SmoothFollow>();
        follow.distance = Distance;
        follow.height = Height;
        follow.heightDamping = HeightDamping;
        follow.MinLeft = 0f;
        follow.MaxRight = 0f;
        follow.firstValue = Turn.X;
        follow.secondValue = Turn.Y;
        follow.angleValue = Turn.Z;
        follow.fourthValue = Turn.W;

        GameObject panelView = runtime.CreateGameObject("PanelCam");
        panelView.Transform.Position = main.Transform.Position;
        panelView.AddComponent<Vantorix.Engine.Rendering.Camera>().StandIn = true;
        panelView.AddComponent<StandInView>().main = main;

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

    // Turned about the world's up after the look down, so the horizon stays level.
    private static Vector4 TurnOf(float yawDegrees, float pitchDegrees)
    {
        Quaternion q = Rotations.Euler(pitchDegrees, yawDegrees, 0f);
        return new Vector4(q.X, q.Y, q.Z, q.W) * 100f;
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
