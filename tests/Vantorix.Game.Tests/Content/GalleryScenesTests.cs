/*
 * Opens the gallery scenes on a headless host and works them through the UI and key input, as a
 * player would. Open registers the scenes, starts one and lets it run for half a second; the test
 * then owns the host and disposes it. The log passed in is the host's own, so an empty log at the
 * end covers building and running the scene.
 */
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Input;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Storage;
using Vantorix.Engine.UI;
using Vantorix.Game.Automation;
using Vantorix.Game.Content.Gallery;

namespace Vantorix.Game.Tests.Content;

public class GalleryScenesTests
{
    private static HeadlessHost Open(string scene, MemoryLog log)
    {
        var host = new HeadlessHost(new InMemoryPreferenceStore(), log);
        GalleryScenes.RegisterAll(host.Runtime.Scenes);
        host.Start(scene);
        host.RunSeconds(0.5);
        return host;
    }

    [Fact]
    public void TheGallery_Builds_AndItsSmokeButtonCountsTaps()
    {
        var log = new MemoryLog();
        using HeadlessHost host = Open(GalleryScenes.GalleryName, log);
        Assert.NotNull(host.Runtime.Rendering.MainCamera);
        Assert.True(host.Runtime.Ui.ClickButton(GalleryScenes.SmokeButton));
        Assert.True(host.Runtime.Ui.ClickButton(GalleryScenes.SmokeButton));
        Assert.Equal("Tapped 2 times", host.Runtime.Ui.ReadText(GalleryScenes.SmokeCounter));
        Assert.False(host.Runtime.Ui.ClickButton("GalleryClaim"), "the disabled button must not click");
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void TheGalleryHud_TakesKeys_AndTheHintStopsOnThrottle()
    {
        var log = new MemoryLog();
        using HeadlessHost host = Open(GalleryScenes.GalleryName, log);
        var hint = host.Runtime.Find("planbtn")!.GetComponent<Engine.Animation.Animator>()!;
        // Checked before the key press, so the later "stop" is known to come from the throttle.
        Assert.True(hint.IsInState("hint"));
        host.Runtime.Input.PressKey(Key.Right);
        // The press is checked after a frame, while the release below must show without one.
        host.RunFrame();
        Assert.True(host.Runtime.Ui.FindActiveControl<HoldControl>(HudControlNames.Throttle)!.IsHeld);
        Assert.True(hint.IsInState("stop"));
        Assert.StartsWith("Held: Throttle", host.Runtime.Ui.ReadText(GalleryHud.StatusText));
        host.Runtime.Input.ReleaseKey(Key.Right);
        Assert.False(host.Runtime.Ui.FindActiveControl<HoldControl>(HudControlNames.Throttle)!.IsHeld);
    }

    [Fact]
    public void TheSoundToggle_PausesAndResumesTheListener()
    {
        var log = new MemoryLog();
        using HeadlessHost host = Open(GalleryScenes.GalleryName, log);
        host.Runtime.Ui.ClickButton("GallerySoundToggle");
        // The click results are not checked here; the listener's paused state shows that both
        // clicks arrived.
        Assert.True(host.Runtime.Audio.Paused);
        host.Runtime.Ui.ClickButton("GallerySoundToggle");
        Assert.False(host.Runtime.Audio.Paused);
    }

    [Fact]
    public void TheCourse_HoldsFiveHundredMeshes_UnderAFullHud()
    {
        var log = new MemoryLog();
        using HeadlessHost host = Open(GalleryScenes.CourseName, log);
        // Compound meshes are left out, so the 500 counts simple shapes only and is exact: adding
        // or removing one in the scene breaks this test.
        int primitives = host.Runtime.Rendering.Renderers.Count(r => r.Mesh.Shape != MeshShape.Compound);
        Assert.Equal(500, primitives);
        foreach (string control in HudControlNames.Held.Concat(HudControlNames.Tapped))
            Assert.NotNull(host.Runtime.Ui.FindActiveControl<Selectable>(control));
        Assert.Empty(log.Lines);
    }
}
