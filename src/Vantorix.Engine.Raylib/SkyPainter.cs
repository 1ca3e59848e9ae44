using System.Numerics;
using Vantorix.Engine.Rendering;
using RCamera = Raylib_cs.Camera3D;
using RL = Raylib_cs.Raylib;

namespace Vantorix.Engine.Raylib;

/// <summary>Fills the background: the sky gradient split at the horizon as the camera sees it.</summary>
internal static class SkyPainter
{
    public static void Paint(Material? sky, Camera camera, RCamera view, int width, int height)
    {
        switch (sky)
        {
            case SkyMaterial gradient:
            {
                float horizon = HorizonY(camera, view, height);
                int split = (int)Math.Clamp(horizon, 0f, height);
                RL.ClearBackground(RaylibConvert.ToRaylib(gradient.HorizonColor));
                if (split > 0)
                    RL.DrawRectangleGradientV(0, 0, width, split, RaylibConvert.ToRaylib(gradient.Color), RaylibConvert.ToRaylib(gradient.HorizonColor));
                if (split < height)
                    RL.DrawRectangleGradientV(0, split, width, height - split, RaylibConvert.ToRaylib(gradient.HorizonColor), RaylibConvert.ToRaylib(gradient.GroundColor));
                break;
            }
            case { } flat:
                RL.ClearBackground(RaylibConvert.ToRaylib(flat.Color));
                break;
            default:
                RL.ClearBackground(RaylibConvert.ToRaylib(camera.BackgroundColor));
                break;
        }
    }

    // Where a point far ahead at eye level lands on the screen.
    private static float HorizonY(Camera camera, RCamera view, int height)
    {
        Vector3 forward = camera.Transform.Forward;
        var flat = new Vector3(forward.X, 0f, forward.Z);
        if (flat.LengthSquared() < 1e-6f)
            return forward.Y < 0f ? 0f : height;
        Vector3 far = camera.Transform.Position + Vector3.Normalize(flat) * 10000f;
        return RL.GetWorldToScreen(RaylibConvert.Point(far), view).Y;
    }
}
