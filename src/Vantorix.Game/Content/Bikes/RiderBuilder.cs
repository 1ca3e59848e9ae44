using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Physics;

namespace Vantorix.Game.Content.Bikes;

/// <summary>
/// Builds the ragdoll rider sitting on a bike: hips, torso, head, upper and lower arms and legs, joined
/// by hinges about Z, with hands on the bars, feet on the pegs and hips on the seat. The rider's own
/// parts never collide with each other, so the ragdoll cannot tangle itself up.
/// </summary>
public static class RiderBuilder
{
    public const string BodyTriggerName = "BodyTrigger";
    public const float HandSpread = 0.18f;
    public const float FootSpread = 0.14f;

    // Masses as shares of the whole rider.
    private const float HipsShare = 0.19f;
    private const float TorsoShare = 0.25f;
    private const float HeadShare = 0.1f;
    private const float UpperArmShare = 0.045f;
    private const float LowerArmShare = 0.035f;
    private const float UpperLegShare = 0.08f;
    private const float LowerLegShare = 0.065f;

    /// <param name="seat">Seat point in the root's space.</param>
    /// <param name="bars">Handlebar grip point (centre line) in the root's space.</param>
    /// <param name="pegs">Foot peg point (centre line) in the root's space.</param>
    internal static RiderParts Build(GameRuntime runtime, Transform root, Rigidbody chassis, Vector3 seat, Vector3 bars, Vector3 pegs, float riderMass, Vector3 hipsTarget, float hipsSpring)
    {
        int layer = runtime.Layers.NameToLayer(Riding.Motorcycle_Controller.RagdollLayer);
        Vector3 hip = seat + new Vector3(0f, 0.08f, 0f);
        Vector3 shoulder = hip + new Vector3(0.2f, 0.48f, 0f);
        Vector3 neck = shoulder + new Vector3(0.03f, 0.07f, 0f);
        Vector3 head = shoulder + new Vector3(0.06f, 0.2f, 0f);
        Vector3 elbow = (shoulder + bars) * 0.5f + new Vector3(-0.03f, -0.1f, 0f);
        Vector3 knee = (hip + pegs) * 0.5f + new Vector3(0.24f, 0.06f, 0f);
        var limbs = new List<GameObject>();

        GameObject hipsPart = BikeParts.Part(runtime, root, "Hips", hip, layer);
        hipsPart.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.2f, 0.32f);
        Rigidbody hips = BikeParts.Body(hipsPart, riderMass * HipsShare);
        limbs.Add(hipsPart);

        GameObject torsoPart = BikeParts.Limb(runtime, root, "Torso", hip + new Vector3(0f, 0.05f, 0f), shoulder + new Vector3(0f, 0.05f, 0f), 0.14f, layer);
        Rigidbody torso = BikeParts.Body(torsoPart, riderMass * TorsoShare);
        BikeParts.Hinge(torsoPart, hips, root, hip, -35f, 35f);
        limbs.Add(torsoPart);
        GameObject trigger = runtime.CreateGameObject(BodyTriggerName, torsoPart.Transform);
        trigger.Layer = layer;
        trigger.Tag = "Player";
        BoxCollider volume = trigger.AddComponent<BoxCollider>();
        volume.Size = new Vector3(0.36f, Vector3.Distance(hip, shoulder) + 0.25f, 0.36f);
        volume.IsTrigger = true;

        GameObject headPart = BikeParts.Part(runtime, root, "Head", head, layer);
        headPart.AddComponent<SphereCollider>().Radius = 0.13f;
        BikeParts.Body(headPart, riderMass * HeadShare);
        BikeParts.Hinge(headPart, torso, root, neck, -30f, 30f);
        limbs.Add(headPart);

        // Arms and legs are built alike: an upper and a lower part per side, hinged to each other and
        // to the body, the lower part held on the bike (hands on the bars, feet on the pegs).
        (HingeJoint leftHand, HingeJoint rightHand) = LimbPair("Arm", HandSpread, torso, shoulder, elbow, bars,
            (0.06f, 0.05f), (UpperArmShare, LowerArmShare), (-90f, 90f), (-100f, 30f));
        (HingeJoint leftFoot, HingeJoint rightFoot) = LimbPair("Leg", FootSpread, hips, hip, knee, pegs,
            (0.08f, 0.065f), (UpperLegShare, LowerLegShare), (-90f, 60f), (-60f, 90f));

        (HingeJoint Left, HingeJoint Right) LimbPair(string limb, float spread, Rigidbody anchor, Vector3 top, Vector3 joint, Vector3 end,
            (float Upper, float Lower) radius, (float Upper, float Lower) share, (float Min, float Max) topLimits, (float Min, float Max) jointLimits)
        {
            HingeJoint? left = null;
            HingeJoint? right = null;
            foreach ((string side, float z) in new[] { ("Left", -spread), ("Right", spread) })
            {
                var depth = new Vector3(0f, 0f, z);
                GameObject upper = BikeParts.Limb(runtime, root, $"{side} Upper {limb}", top + depth, joint + depth, radius.Upper, layer);
                Rigidbody upperBody = BikeParts.Body(upper, riderMass * share.Upper);
                BikeParts.Hinge(upper, anchor, root, top + depth, topLimits.Min, topLimits.Max);
                GameObject lower = BikeParts.Limb(runtime, root, $"{side} Lower {limb}", joint + depth, end + depth, radius.Lower, layer);
                BikeParts.Body(lower, riderMass * share.Lower);
                BikeParts.Hinge(lower, upperBody, root, joint + depth, jointLimits.Min, jointLimits.Max);
                HingeJoint hold = BikeParts.Hinge(lower, chassis, root, end + depth, 0f, 0f);
                if (z < 0f)
                    left = hold;
                else
                    right = hold;
                limbs.Add(upper);
                limbs.Add(lower);
            }
            return (left!, right!);
        }

        ConfigurableJoint seatJoint = hipsPart.AddComponent<ConfigurableJoint>();
        seatJoint.ConnectedBody = chassis;
        seatJoint.TargetPosition = hipsTarget;
        seatJoint.PositionSpring = hipsSpring;
        seatJoint.PositionDamper = 60f;
        seatJoint.AngularMotion = JointMotion.Locked;

        IgnoreOwnCollisions(runtime, limbs);
        return new RiderParts(hips, torso, trigger, leftHand, rightHand, leftFoot, rightFoot, seatJoint, limbs);
    }

    private static void IgnoreOwnCollisions(GameRuntime runtime, List<GameObject> limbs)
    {
        var colliders = limbs.SelectMany(l => l.GetComponentsInChildren<Collider>(includeInactive: true)).ToList();
        for (int i = 0; i < colliders.Count; i++)
        {
            for (int j = i + 1; j < colliders.Count; j++)
                runtime.Physics.IgnoreCollision(colliders[i], colliders[j]);
        }
    }
}
