/*
 * Checks which camera the rendering system draws through, which renderers it lists and how its
 * settings follow scene loads. Each test builds objects in a headless scene, switches or destroys
 * them and reads the system's state again. Switching a camera or renderer takes effect at once,
 * while the tests run a frame after destroying an object or asking for a scene.
 */
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Scenes;

namespace Vantorix.Engine.Tests.Rendering;

public class RenderingSystemTests
{
    [Fact]
    public void TheMainCamera_IsTheEnabledOneTaggedMainCamera()
    {
        using var scene = new SceneFixture();
        // Enabled but untagged, and created first, so picking simply any enabled camera would
        // return the wrong one.
        Camera other = scene.Create("Other").AddComponent<Camera>();
        GameObject main = scene.Create("Main Camera");
        main.Tag = Camera.MainCameraTag;
        Camera camera = main.AddComponent<Camera>();
        Assert.Same(camera, scene.Runtime.Rendering.MainCamera);
        camera.Enabled = false;
        Assert.Null(scene.Runtime.Rendering.MainCamera);
        camera.Enabled = true;
        // The camera itself is enabled again here, so only its inactive object can rule it out.
        main.SetActive(false);
        Assert.Null(scene.Runtime.Rendering.MainCamera);
        Assert.NotNull(other);
    }

    [Fact]
    public void AStandInCamera_IsDrawnThrough_OnlyWhileNoMainCameraIsOn()
    {
        using var scene = new SceneFixture();
        Camera standIn = scene.Create("Stand-in").AddComponent<Camera>();
        standIn.StandIn = true;
        GameObject main = scene.Create("Main Camera");
        main.Tag = Camera.MainCameraTag;
        Camera camera = main.AddComponent<Camera>();
        Assert.Same(camera, scene.Runtime.Rendering.MainCamera);

        main.SetActive(false);
        Assert.Same(standIn, scene.Runtime.Rendering.MainCamera);

        standIn.Enabled = false;
        Assert.Null(scene.Runtime.Rendering.MainCamera);
    }

    [Fact]
    public void Renderers_AreListedWhileEnabled_AndLeaveWhenDestroyed()
    {
        using var scene = new SceneFixture();
        GameObject crate = scene.Create("crate");
        MeshRenderer renderer = crate.AddComponent<MeshRenderer>();
        Assert.Contains(renderer, scene.Runtime.Rendering.Renderers);
        renderer.Enabled = false;
        Assert.DoesNotContain(renderer, scene.Runtime.Rendering.Renderers);
        // Enabled again before the destruction, so that the empty list at the end is due to
        // Destroy and not to the earlier switch.
        renderer.Enabled = true;
        scene.Runtime.Destroy(crate);
        scene.Host.RunFrame();
        Assert.Empty(scene.Runtime.Rendering.Renderers);
    }

    [Fact]
    public void EachScene_StartsWithItsOwnRenderSettings()
    {
        using var scene = new SceneFixture();
        var desert = new SkyMaterial("desertSky", Color.FromHex("#3A7BD5"), Color.FromHex("#F9D29D"), Color.FromHex("#C2A878"));
        scene.Host.Register(new DelegateSceneDefinition("Desert", 1, rt => rt.Rendering.Settings.SkyMaterial = desert));
        // Set on the scene that is about to be left; the new scene never touches fog, so it must
        // read false after the load.
        scene.Runtime.Rendering.Settings.FogEnabled = true;
        scene.Runtime.Scenes.LoadScene("Desert");
        // The load only happens when a frame runs, and the new scene's build step then sets its
        // sky on fresh settings.
        scene.Host.RunFrame();
        Assert.Same(desert, scene.Runtime.Rendering.Settings.SkyMaterial);
        Assert.False(scene.Runtime.Rendering.Settings.FogEnabled);
    }
}
