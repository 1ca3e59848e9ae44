/*
 * Turns plain numbers into scene objects, so that scene builders can place a drawn mesh, a camera
 * or a sun in one call. Each helper creates a game object in the given runtime, sets its
 * transform, adds the one component that gives it its role and returns the result for further
 * set-up. Nothing is kept here between calls.
 */
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Mathematics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Content.Gallery;

// The game has a Camera folder namespace; here Camera means the engine component.
using Camera = Vantorix.Engine.Rendering.Camera;

/// <summary>Places drawn objects.</summary>
internal static class GalleryProps
{
    public static GameObject Prop(GameRuntime runtime, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale,
        Vector3? euler = null, Transform? parent = null)
    {
        GameObject prop = runtime.CreateGameObject(name, parent);
        prop.Transform.LocalPosition = position;
        prop.Transform.LocalScale = scale;
        // Without angles the rotation stays as the runtime created it. With a parent, position,
        // scale and angles are all relative to that parent.
        if (euler is { } angles)
            prop.Transform.LocalRotation = Rotations.Euler(angles);
        MeshRenderer renderer = prop.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return prop;
    }

    /// <summary>The side-on camera: at −Z looking toward +Z, so +X is to the right.</summary>
    public static Camera SideCamera(GameRuntime runtime, Vector3 position, Vector3 lookAt, float fieldOfView = 50f)
    {
        GameObject cameraObject = runtime.CreateGameObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = position;
        // The two points must differ, since their difference is the view direction. GalleryWorld's
        // camera gives (0, 1.7, 0) - (0, 3.4, -13.5) = (0, -1.7, 13.5): forward and slightly down.
        cameraObject.Transform.Rotation = Rotations.LookRotation(lookAt - position, Vector3.UnitY);
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.FarClip = 400f;
        return camera;
    }

    public static Light Sun(GameRuntime runtime, Vector3 euler, float intensity = 0.95f)
    {
        GameObject sun = runtime.CreateGameObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(euler);
        Light light = sun.AddComponent<Light>();
        light.Intensity = intensity;
        return light;
    }
}
