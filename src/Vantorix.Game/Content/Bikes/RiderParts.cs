using Vantorix.Engine;
using Vantorix.Engine.Physics;

namespace Vantorix.Game.Content.Bikes;

/// <summary>The rider's bodies and the joints that hold it on the bike.</summary>
internal sealed record RiderParts(
    Rigidbody Hips,
    Rigidbody Torso,
    GameObject BodyTrigger,
    HingeJoint LeftHand,
    HingeJoint RightHand,
    HingeJoint LeftFoot,
    HingeJoint RightFoot,
    ConfigurableJoint HipsJoint,
    IReadOnlyList<GameObject> Limbs);
