/*
 * Exercises the object tree: searches by name and tag, component lookups up and down the
 * hierarchy, world poses under a moved parent, and destruction. Each test builds a small tree in a
 * fresh fixture and queries it directly, running frames only where destruction has to take effect.
 * Marker is an empty component that serves as something to look for.
 */
using System.Numerics;

namespace Vantorix.Engine.Tests.Core;

public sealed class HierarchyTests
{
    private sealed class Marker : Component
    {
    }

    [Fact]
    public void Find_ByTagAndName_SeesOnlyActiveObjects()
    {
        using var fixture = new EngineFixture();
        GameObject camera = fixture.Runtime.CreateGameObject("Main Camera");
        camera.Tag = "MainCamera";
        GameObject hidden = fixture.Runtime.CreateGameObject("backflip particle");
        hidden.SetActive(false);

        Assert.Same(camera, fixture.Runtime.FindWithTag("MainCamera"));
        Assert.Null(fixture.Runtime.FindWithTag("FreezeCam"));
        Assert.Null(fixture.Runtime.Find("backflip particle"));
        hidden.SetActive(true);
        Assert.Same(hidden, fixture.Runtime.Find("backflip particle"));
    }

    [Fact]
    public void ComponentLookups_WalkParentsAndDescendants()
    {
        using var fixture = new EngineFixture();
        GameObject root = fixture.Runtime.CreateGameObject("Root");
        GameObject middle = fixture.Runtime.CreateGameObject("Middle", root.Transform);
        GameObject leaf = fixture.Runtime.CreateGameObject("Leaf", middle.Transform);
        Marker rootMarker = root.AddComponent<Marker>();
        Marker leafMarker = leaf.AddComponent<Marker>();

        Assert.Same(rootMarker, middle.GetComponentInParent<Marker>());
        // The search starts at the object itself, so leaf finds its own marker, while middle has
        // none and goes up to root.
        Assert.Same(leafMarker, leaf.GetComponentInParent<Marker>());
        Assert.Same(rootMarker, root.GetComponentInChildren<Marker>());
        Assert.Null(middle.GetComponent<Marker>());
        Assert.Equal(2, root.GetComponentsInChildren<Marker>().Length);

        leaf.SetActive(false);
        // leaf is now inactive, so its marker drops out unless inactive objects are asked for.
        Assert.Single(root.GetComponentsInChildren<Marker>());
        Assert.Equal(2, root.GetComponentsInChildren<Marker>(includeInactive: true).Length);
    }

    [Fact]
    public void WorldPose_FollowsTheParent_AndReparentingKeepsIt()
    {
        using var fixture = new EngineFixture();
        GameObject parent = fixture.Runtime.CreateGameObject("Parent");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        parent.Transform.EulerAngles = new Vector3(0f, 0f, 90f);
        GameObject child = fixture.Runtime.CreateGameObject("Child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1f, 0f, 0f);

        // The parent's quarter turn about Z takes the local offset (1, 0, 0) to (0, 1, 0), and
        // adding its position (10, 0, 0) gives (10, 1, 0).
        AssertClose(new Vector3(10f, 1f, 0f), child.Transform.Position);

        // Without a parent the child no longer inherits the offset and turn, so its local pose has
        // to change for the world pose to stay the same.
        child.Transform.SetParent(null);
        AssertClose(new Vector3(10f, 1f, 0f), child.Transform.Position);
        Assert.Equal(90f, child.Transform.EulerAngles.Z, 3);
        Assert.Contains(child, fixture.Runtime.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void DestroyedObjects_CompareAsNull_AndTakeTheirChildrenAlong()
    {
        using var fixture = new EngineFixture();
        GameObject parent = fixture.Runtime.CreateGameObject("Parent");
        GameObject child = fixture.Runtime.CreateGameObject("Child", parent.Transform);
        Marker marker = child.AddComponent<Marker>();

        fixture.Runtime.Destroy(parent);
        // The comparison treats a destroyed object as null, so this shows the marker still alive
        // after Destroy has returned.
        Assert.True(marker != null, "destruction waits for the end of the frame");
        fixture.Host.RunFrame();

        Assert.True(parent == null);
        Assert.True(child == null);
        Assert.True(marker == null);
        Assert.Empty(fixture.Runtime.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void DelayedDestruction_RunsOnScaledTime()
    {
        using var fixture = new EngineFixture();
        GameObject target = fixture.Runtime.CreateGameObject("Prop");

        fixture.Runtime.Destroy(target, 1f);
        // 0.9 s falls short of the 1 s delay; the next 0.2 s brings the total to 1.1 s and past
        // it.
        fixture.Host.RunSeconds(0.9);
        Assert.True(target != null);
        fixture.Host.RunSeconds(0.2);

        Assert.True(target == null);
    }

    /// <summary>
    /// Compares by distance with a tolerance of 0.0001, because rotation in floating point does not
    /// land on exact coordinates.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
