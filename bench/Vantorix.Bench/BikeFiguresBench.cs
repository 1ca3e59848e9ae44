using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Mathematics;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Storage;
using Vantorix.Game.Content;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.Riding;

namespace Vantorix.Bench;

/// <summary>
/// How each of the four bikes rides on the test track, so that a change to the physics can be held
/// against the riding it must keep: the top speed and the time to the end of the first flat at full
/// throttle, how fast it climbs the 25° and 35° ramps to their plateau, and how long a back flip
/// takes with lean back held in the air.
/// </summary>
internal static class BikeFiguresBench
{
    private const float FrameSeconds = 1f / 60f;

    public static int Run()
    {
        Console.WriteLine("bikes: test track, 60 frames/s; speed in units/s, times in s ('-' = not reached)");
        Console.WriteLine("  bike  top speed  to x=18  climb 25°  climb 35°  back flip");
        for (int bike = 0; bike < 4; bike++)
        {
            (float top, float flat) = Sprint(bike);
            float climb25 = Climb(bike, 25f);
            float climb35 = Climb(bike, 35f);
            float flip = BackFlip(bike);
            Console.WriteLine($"  {bike,4}  {top,9:F2}  {Show(flat),7}  {Show(climb25),9}  {Show(climb35),9}  {Show(flip),9}");
        }
        return 0;
    }

    private static string Show(float seconds) => float.IsNaN(seconds) ? "-" : seconds.ToString("F2", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Full throttle from a standstill on the flat before the first ramp.</summary>
    private static (float TopSpeed, float ToEnd) Sprint(int bike)
    {
        using HeadlessHost host = Start(bike, 0f, 0f);
        Rigidbody chassis = Chassis();
        float startX = chassis.Position.X;
        float top = 0f, toEnd = float.NaN;
        Hold(throttle: true);
        for (int frame = 0; frame < 6 * 60; frame++)
        {
            host.RunFrame();
            top = MathF.Max(top, chassis.Velocity.X);
            if (float.IsNaN(toEnd) && chassis.Position.X - startX >= 18f)
                toEnd = (frame + 1) * FrameSeconds;
            if (chassis.Position.X > TestTrackLayout.RampStart(15f) - 1f)
                break;
        }
        return (top, toEnd);
    }

    /// <summary>Seconds from 6 units before the ramp, full throttle, until the chassis stands on the plateau.</summary>
    private static float Climb(int bike, float degrees)
    {
        float rampStart = TestTrackLayout.RampStart(degrees);
        using HeadlessHost host = Start(bike, rampStart - 6f, 0f);
        Rigidbody chassis = Chassis();
        float plateauStart = rampStart + TestTrackLayout.RampLength(degrees);
        Hold(throttle: true);
        for (int frame = 0; frame < 8 * 60; frame++)
        {
            host.RunFrame();
            if (chassis.Position.X >= plateauStart + 0.5f && chassis.Position.Y > TestTrackLayout.RampHeight)
                return (frame + 1) * FrameSeconds;
        }
        return float.NaN;
    }

    /// <summary>Dropped from high above the track with lean back held: seconds for a whole turn.</summary>
    private static float BackFlip(int bike)
    {
        using HeadlessHost host = Start(bike, 0f, 40f);
        Rigidbody chassis = Chassis();
        Hold(leanBack: true);
        float turned = 0f;
        float last = Rotations.PitchDegrees(chassis.Rotation);
        for (int frame = 0; frame < 4 * 60; frame++)
        {
            host.RunFrame();
            float now = Rotations.PitchDegrees(chassis.Rotation);
            float step = now - last;
            if (step > 180f) step -= 360f;
            if (step < -180f) step += 360f;
            turned += step;
            last = now;
            if (MathF.Abs(turned) >= 360f)
                return (frame + 1) * FrameSeconds;
        }
        return float.NaN;
    }

    private static HeadlessHost Start(int bike, float x, float height)
    {
        var host = new HeadlessHost(new InMemoryPreferenceStore(), new MemoryLog(), FrameSeconds);
        host.Register(new TestTrackScene(bike, x, height));
        host.Start(TestTrackScene.SceneName);
        host.RunFrames(1);
        // Let the bike settle on its wheels (or start its fall) before timing.
        if (height == 0f)
            host.RunFrames(30);
        return host;
    }

    private static Rigidbody Chassis() => GUIController.instance!.Bike1!.GetComponent<Motorcycle_Controller>()!.body!;

    private static void Hold(bool throttle = false, bool leanBack = false)
    {
        GUIController level = GUIController.instance!;
        level.isThrottleforward = throttle;
        level.isleftside = leanBack;
    }
}
