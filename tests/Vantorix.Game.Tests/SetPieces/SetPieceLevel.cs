using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Rules;
using Vantorix.Game.SetPieces;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.SetPieces;

/// <summary>A level past its intro with helpers to add set-piece zones and drive a wheel into them.</summary>
internal sealed class SetPieceLevel
{
    public SetPieceLevel(TestLevel level) => Level = level;

    public TestLevel Level { get; }

    public GameRuntime Runtime => Level.Runtime;

    public GameObject Dashboard => Level.Gui.dashBoard_Panel!;

    public bool BikeFrozen => Level.Controller.body!.IsKinematic && Level.Controller.rearWheel!.IsKinematic;

    /// <summary>A zone tagged "AnimTrigger" (or the given tag) with its set piece, configured before its first frame.</summary>
    public AnimTriggers AnimZone(Action<AnimTriggers>? configure = null, string tag = "AnimTrigger", string name = "Set piece zone")
    {
        GameObject zone = TriggerVolume(tag, name);
        AnimTriggers piece = zone.AddComponent<AnimTriggers>();
        configure?.Invoke(piece);
        return piece;
    }

    public heliControl HeliZone(Action<heliControl> configure, string name = "Heli zone")
    {
        GameObject zone = TriggerVolume("HeliControl", name);
        heliControl piece = zone.AddComponent<heliControl>();
        configure(piece);
        return piece;
    }

    public GameObject TriggerVolume(string tag, string name)
    {
        GameObject zone = Runtime.CreateGameObject(name);
        zone.Tag = tag;
        zone.Transform.Position = new Vector3(80f, 0f, 0f);
        zone.AddComponent<BoxCollider>().IsTrigger = true;
        return zone;
    }

    /// <summary>A plain solid object with a renderer and a box collider.</summary>
    public GameObject Prop(string name, Vector3 position)
    {
        GameObject prop = Runtime.CreateGameObject(name);
        prop.Transform.Position = position;
        prop.AddComponent<MeshRenderer>();
        prop.AddComponent<BoxCollider>();
        return prop;
    }

    public Transform Point(Vector3 position, Vector3? euler = null)
    {
        GameObject point = Runtime.CreateGameObject("Path point");
        point.Transform.Position = position;
        if (euler is { } angles)
            point.Transform.EulerAngles = angles;
        return point.Transform;
    }

    /// <summary>The rear wheel enters the zone, through the wheel's own trigger handler.</summary>
    public void Enter(Component zone) =>
        Level.Wheel(TestBike.RearWheelName).OnTriggerEnter(zone.GameObject.GetComponent<Collider>()!);

    public void Frames(int count) => Level.Host.RunFrames(count);

    public void Seconds(double seconds) => Level.Host.RunSeconds(seconds);
}
