/*
 * Checks that copies made from a template are independent trees and that Awake runs late enough to
 * see the fields a builder has set. The shared BikeTemplate builds a root with a wheel child and
 * links them through a field. Bike stores what that field held when Awake ran, which is how the
 * tests tell the order.
 */
using System.Numerics;

namespace Vantorix.Engine.Tests.Core;

public sealed class TemplateTests
{
    private sealed class Wheel : Component
    {
    }

    private sealed class Bike : Component, IAwake
    {
        public Wheel? wheel;

        public Wheel? WheelSeenAtAwake { get; private set; }

        public void Awake() => WheelSeenAtAwake = wheel;
    }

    private static readonly Template BikeTemplate = new("Bike", runtime =>
    {
        GameObject root = runtime.CreateGameObject("Bike");
        GameObject wheelObject = runtime.CreateGameObject("rear wheel", root.Transform);
        wheelObject.Transform.LocalPosition = new Vector3(-1f, 0f, 0f);
        Bike bike = root.AddComponent<Bike>();
        // The field is set after AddComponent has returned, so an Awake run inside that call would
        // record null.
        bike.wheel = wheelObject.AddComponent<Wheel>();
        return root;
    });

    [Fact]
    public void EachCopy_HasItsOwnTree_WithReferencesPointingIntoIt()
    {
        using var fixture = new EngineFixture();

        GameObject first = fixture.Runtime.Instantiate(BikeTemplate, new Vector3(10f, 0f, 0f), Quaternion.Identity);
        GameObject second = fixture.Runtime.Instantiate(BikeTemplate, new Vector3(20f, 5f, 0f), Quaternion.Identity);

        Bike a = first.GetComponent<Bike>()!;
        Bike b = second.GetComponent<Bike>()!;
        Assert.NotSame(a.wheel, b.wheel);
        Assert.Same(first, a.wheel!.Transform.Parent!.GameObject);
        // The wheel sits at (-1, 0, 0) under a root placed at (20, 5, 0), giving (19, 5, 0).
        Assert.Equal(new Vector3(19f, 5f, 0f), b.wheel!.Transform.Position);
    }

    [Fact]
    public void CreationCalls_WaitUntilTheBuilderHasWiredTheFields()
    {
        using var fixture = new EngineFixture();

        GameObject copy = fixture.Runtime.Instantiate(BikeTemplate);

        Assert.NotNull(copy.GetComponent<Bike>()!.WheelSeenAtAwake);
    }

    [Fact]
    public void InactiveObjects_AreAwokenOnlyWhenActivated()
    {
        using var fixture = new EngineFixture();
        GameObject holder = fixture.Runtime.CreateGameObject("Holder");
        holder.SetActive(false);
        // On an inactive object AddComponent does not run Awake, which leaves time to set the
        // field before SetActive(true) triggers it.
        Bike bike = holder.AddComponent<Bike>();
        bike.wheel = holder.AddComponent<Wheel>();

        Assert.Null(bike.WheelSeenAtAwake);
        holder.SetActive(true);

        Assert.NotNull(bike.WheelSeenAtAwake);
    }
}
