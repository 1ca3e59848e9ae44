using System.Numerics;
using Vantorix.Game.Content.SetPieces;

namespace Vantorix.Game.Content.Courses;

/// <summary>
/// Where the parts of a set piece placed on a course end up, worked out once for the checks and the
/// builder alike. A placement's left edge and surface height are its anchors.
/// </summary>
public static class CourseSetPieceSpots
{
    public const float LiftClearance = 0.05f;
    public const float LiftThickness = 0.4f;
    public const float DefaultLiftSeconds = 3f;
    public const float DefaultBarrelSpeed = 3f;
    public const float DefaultSpin = 90f;
    public const float DefaultCoinSpacing = 1.5f;
    public const float DefaultCoinLift = 0.6f;
    public const float DefaultLaunchReturn = 6f;
    public const float DefaultFlightReturn = 8f;

    public const float DefaultMoverTrigger = -10f;
    public const float DefaultToggleTrigger = -8f;
    public const float DefaultDoorTrigger = -6f;
    public const float DefaultMoverSpeed = 4f;
    public const float DefaultTweenSeconds = 2f;
    public const float DefaultBlinkSeconds = 0.5f;

    /// <summary>The highest the landing site may lie above or below the take-off spot.</summary>
    public const float MaxLandingStep = 6f;

    /// <summary>Centre of the lift platform at the bottom: its top is level with the track it is reached from.</summary>
    public static Vector3 LiftPlatformCentre(CoursePlacement lift) =>
        new(lift.Left + lift.Size.X / 2f, lift.SurfaceY - LiftThickness / 2f, 0f);

    public static Vector3 LiftPlatformSize(CoursePlacement lift) =>
        new(lift.Size.X - 2f * LiftClearance, LiftThickness, lift.Size.Z);

    /// <summary>Centre of the barrel at the start: its top is level with the track it is reached from.</summary>
    public static Vector3 BarrelCentre(CoursePlacement barrel) =>
        new(barrel.Left + FloatingBarrelBuilder.Length / 2f, barrel.SurfaceY - FloatingBarrelBuilder.Diameter / 2f, 0f);

    /// <summary>Right edge of the barrel when it has floated its whole way.</summary>
    public static float BarrelArrival(CoursePlacement barrel) => barrel.Left + FloatingBarrelBuilder.Length + (barrel.Item.Travel ?? 0f);

    public static bool IsLaunch(CoursePlacement helicopter) => helicopter.Item.Form == "launch";

    /// <summary>Top centre of the cabin floor, level with the track under the helicopter's middle.</summary>
    public static Vector3 HelicopterRoot(CoursePlacement helicopter) =>
        new(helicopter.Left + HelicopterBuilder.CabinLength / 2f, helicopter.SurfaceY, 0f);

    /// <summary>Middle of the cabin after the flight (the take-off spot for a launch).</summary>
    public static float LandingX(CoursePlacement helicopter) =>
        HelicopterRoot(helicopter).X + (IsLaunch(helicopter) ? 0f : helicopter.Item.Travel ?? 0f);

    /// <summary>Where the open ramp meets the ground after the flight (or at the start for a launch).</summary>
    public static float RampFootX(CoursePlacement helicopter) =>
        LandingX(helicopter) + HelicopterBuilder.CabinLength / 2f + HelicopterBuilder.RampLength;

    /// <summary>Where the zone that hands back the camera (flight) or the controls (launch) stands.</summary>
    public static float ReturnX(CoursePlacement helicopter) =>
        RampFootX(helicopter) + (helicopter.Item.ReturnAfter ?? (IsLaunch(helicopter) ? DefaultLaunchReturn : DefaultFlightReturn));

    /// <summary>Where the zone that sets a mover, toggle or door off stands.</summary>
    public static float? TriggerX(CoursePlacement piece) => piece.Kind switch
    {
        CourseObjectKind.Mover => piece.Left + (piece.Item.Trigger ?? DefaultMoverTrigger),
        CourseObjectKind.Toggle => piece.Left + (piece.Item.Trigger ?? DefaultToggleTrigger),
        CourseObjectKind.Door => piece.Left + (piece.Item.Trigger ?? DefaultDoorTrigger),
        _ => null,
    };

    /// <summary>How high above the track a see-saw's pivot stands.</summary>
    public static float SeeSawPivotLift(TrackItem seeSaw) => seeSaw.Lift ?? CourseLayout.DefaultLift(CourseObjectKind.SeeSaw);

    /// <summary>Degrees a see-saw's plank leans at the start, anticlockwise, so its left end rests on the track.</summary>
    public static float SeeSawTilt(CoursePlacement seeSaw)
    {
        float pivot = SeeSawPivotLift(seeSaw.Item);
        float half = seeSaw.Size.X / 2f;
        return MathF.Asin(Math.Clamp((pivot - seeSaw.Size.Y / 2f) / half, 0f, 1f)) * 180f / MathF.PI;
    }
}
