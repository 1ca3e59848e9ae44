namespace Vantorix.Game.Editor;

/// <summary>The runtime's one place for the own course the next level scene rides.</summary>
public sealed class OwnCourseRideSlot
{
    public OwnCourseRide? Ride { get; set; }
}
