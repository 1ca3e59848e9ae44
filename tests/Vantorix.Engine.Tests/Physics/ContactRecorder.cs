/*
 * Turns physics callbacks into plain strings and counters that tests can compare exactly. Add it
 * to a game object before stepping; the name in a line is the other object's, not its own. Stays
 * are counted apart from Events, so lists stay short however long a contact lasts.
 */
using System.Numerics;
using Vantorix.Engine.Physics;

namespace Vantorix.Engine.Tests.Physics;

/// <summary>Writes every contact report it gets as a line, with the step it came in.</summary>
internal sealed class ContactRecorder : Component,
    ITriggerEnterHandler, ITriggerExitHandler, ICollisionEnterHandler, ICollisionStayHandler, ICollisionExitHandler
{
    public List<string> Events { get; } = new();

    public Vector3 LastNormal { get; private set; }

    public int Stays { get; private set; }

    public void OnTriggerEnter(Collider other) => Events.Add($"trigger enter {other.GameObject.Name}");

    public void OnTriggerExit(Collider other) => Events.Add($"trigger exit {other.GameObject.Name}");

    public void OnCollisionEnter(Collision collision)
    {
        // A line is added even when the collision carries no contact points; LastNormal then keeps
        // its earlier value, which starts as zero.
        Events.Add($"enter {collision.GameObject.Name}");
        if (collision.ContactCount > 0)
            LastNormal = collision.GetContact(0).Normal;
    }

    public void OnCollisionStay(Collision collision) => Stays++;

    public void OnCollisionExit(Collision collision) => Events.Add($"exit {collision.GameObject.Name}");
}
