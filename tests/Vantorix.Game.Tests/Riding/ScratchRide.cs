/*
 * Prints the bike's position, pitch and ground contact every six frames, first at rest for ten
 * samples and then under held throttle for sixty, and asserts nothing, so it can fail only by
 * throwing.
 */
using Xunit.Abstractions;

namespace Vantorix.Game.Tests.Riding;

public class ScratchRide(ITestOutputHelper output)
{
    [Fact]
    public void Scratch()
    {
        using var ride = new RideFixture();
        for (int i = 0; i < 10; i++) { ride.Frames(6); output.WriteLine($"rest t={i*0.1:F1} pos={ride.Position} pitch={ride.Pitch:F1} ground={ride.Bike.onGround}"); }
        ride.Hold(throttle: true);
        for (int i = 0; i < 60; i++) { ride.Frames(6); output.WriteLine($"thr t={i*0.1:F1} pos={ride.Position} pitch={ride.Pitch:F1} ground={ride.Bike.onGround} rw={ride.Bike.rearWheel!.AngularVelocity.Z:F1} crash={Vantorix.Game.Riding.Motorcycle_Controller.crash}"); }
        foreach (var l in ride.Log.Lines) output.WriteLine(l);
    }
}
