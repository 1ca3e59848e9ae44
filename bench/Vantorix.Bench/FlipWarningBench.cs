using System.Globalization;
using System.Numerics;
using Vantorix.Engine.Mathematics;
using Vantorix.Engine.Physics;
using Vantorix.Game.Automation;
using Vantorix.Game.Content.Bikes;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.Riding;

namespace Vantorix.Bench;

/// <summary>
/// Whether each bike warns before it flips over backwards in the difficult tier (riding assist
/// off): on a long flat course from a standstill, does throttle alone flip it, does throttle with
/// lean forward held, and how long the wheelie shows (the nose 10° above its resting pitch) before
/// the point of no return, the last moment from which letting go of the throttle (and leaning
/// forward as well) still brings the front wheel down. Also the weights that decide it.
/// </summary>
internal static class FlipWarningBench
{
    private const double Control = DifficultyCommand.FirstControl;
    private const double Seconds = 6;

    public static int Run(string[] args)
    {
        // The flat stands in for the difficult tier's first level, so the level rides without the assist.
        int level = args.Length > 1 && int.TryParse(args[1], CultureInfo.InvariantCulture, out int l) ? l : 61;
        string courses = FlatCourse(level);
        Console.WriteLine($"flips: level {level} as a 300 m flat, standstill, assist {(level > 60 ? "off" : "on")}, 60 frames/s; times in s from the throttle press ('-' = never in {Seconds:0} s); back = over backwards, nose = onto the nose");
        Console.WriteLine("  bike  throttle alone  + lean forward  wheelie seen at  sign at  no return (let go)  no return (let go, lean fwd)  seen for  sign for");
        for (int bike = 0; bike < BikeCatalogue.Count; bike++)
        {
            WheelieOutcome alone = Ride(level, courses, bike);
            WheelieOutcome withLean = Ride(level, courses, bike, leanForward: true);
            double letGo = NoReturn(level, courses, bike, lean: false, alone.OverAt);
            double letGoLean = NoReturn(level, courses, bike, lean: true, alone.OverAt);
            // The warning lasts from the wheelie showing to the last moment either way of recovering still works.
            double last = double.IsNaN(letGoLean) ? letGo : double.IsNaN(letGo) ? letGoLean : Math.Max(letGo, letGoLean);
            string seenFor = double.IsNaN(alone.OverAt) ? "no flip" : double.IsNaN(last) ? "none" : Show(last - alone.SeenAt);
            string signFor = double.IsNaN(alone.OverAt) ? "no flip" : double.IsNaN(last) || double.IsNaN(alone.SignAt) ? "none" : Show(last - alone.SignAt);
            Console.WriteLine($"  {bike,4}  {ShowOver(alone),14}  {ShowOver(withLean),14}  {Show(alone.SeenAt),15}  {Show(alone.SignAt),7}  {Recovery(letGo, alone),18}  {Recovery(letGoLean, alone),28}  {seenFor,8}  {signFor,8}");
        }
        Console.WriteLine();
        Console.WriteLine("weights at rest: masses in kg, heights above the ground and distances ahead of the rear axle in m");
        Console.WriteLine("lean forward on the ground against the weight that holds the rear down (N m): the bike goes over its front wheel whenever the first is larger");
        Console.WriteLine("  bike  chassis  rider  wheels  whole  CoM height  CoM ahead  grip  grip x height / ahead  wheelieStrength  lean fwd  weight about front");
        for (int bike = 0; bike < BikeCatalogue.Count; bike++)
            Console.WriteLine(Weights(level, courses, bike));
        Directory.Delete(courses, recursive: true);
        return 0;
    }

    private static WheelieOutcome Ride(int level, string courses, int bike, bool leanForward = false, double? recoverAt = null, bool leanToRecover = false) =>
        WheelieRide.Run(level, courses, bike, Control, Seconds, leanForward, recoverAt, leanToRecover);

    private static string ShowOver(WheelieOutcome ride) => double.IsNaN(ride.OverAt) ? "-" : $"{Show(ride.OverAt)} {ride.Way}";

    /// <summary>The latest frame from which recovering still keeps the bike on its wheels, searched back from the flip; NaN when no moment does.</summary>
    private static double NoReturn(int level, string courses, int bike, bool lean, double flipped)
    {
        if (double.IsNaN(flipped))
            return double.NaN;
        double frame = StretchProbe.FrameSeconds;
        for (double at = flipped; at >= 0; at -= frame)
        {
            if (double.IsNaN(Ride(level, courses, bike, recoverAt: at, leanToRecover: lean).OverAt))
                return at;
        }
        return double.NaN;
    }

    private static string Weights(int level, string courses, int bike)
    {
        string row = "";
        LevelRun.Execute(new LevelRunOptions
        {
            Level = level,
            Bike = bike,
            CourseDirectory = courses,
            Seconds = Control,
            StopWhen = (_, time) =>
            {
                if (time < Control - 0.05 || Motorcycle_Controller.instance is not { } controller)
                    return false;
                Rigidbody[] bodies = controller.GameObject.GetComponentsInChildren<Rigidbody>();
                Rigidbody[] bikeParts = [controller.body!, controller.frontFork!, controller.rearFork!, controller.frontWheel!, controller.rearWheel!];
                float whole = bodies.Sum(b => b.Mass);
                float rider = bodies.Except(bikeParts).Sum(b => b.Mass);
                Vector3 centre = bodies.Aggregate(Vector3.Zero, (sum, b) => sum + b.Position * b.Mass) / whole;
                float ground = controller.rearWheel!.Position.Y - BikeCatalogue.Get(bike).Tuning.WheelRadius;
                float height = centre.Y - ground;
                float ahead = centre.X - controller.rearWheel.Position.X;
                float grip = controller.rearWheel.Friction;
                float wheelbase = controller.frontWheel!.Position.X - controller.rearWheel.Position.X;
                float lean = controller.groundedWeightFactor * controller.wheelieStrength * 80f * controller.Time.FixedDeltaTime;
                float hold = whole * 9.81f * (wheelbase - ahead);
                row = string.Create(CultureInfo.InvariantCulture,
                    $"  {bike,4}  {controller.body!.Mass,7:0.0}  {rider,5:0.0}  {controller.frontWheel!.Mass + controller.rearWheel.Mass,6:0.0}  {whole,5:0.0}  {height,10:0.00}  {ahead,9:0.00}  {grip,4:0.00}  {grip * height / ahead,21:0.00}  {controller.wheelieStrength,15:0}  {lean,8:0}  {hold,17:0}");
                return true;
            },
        });
        return row;
    }

    /// <summary>A course folder holding one level: the start checkpoint and 300 m of flat ground.</summary>
    private static string FlatCourse(int level)
    {
        string folder = Directory.CreateTempSubdirectory("vantorix-flat-").FullName;
        Vantorix.Game.Automation.FlatCourse.Write(folder, level);
        return folder;
    }

    /// <summary>A point of no return: "-" when the bike never flipped, "none" when no moment of recovering worked.</summary>
    private static string Recovery(double at, WheelieOutcome ride) => double.IsNaN(ride.OverAt) ? "-" : double.IsNaN(at) ? "none" : Show(at);

    internal static string Show(double seconds) => double.IsNaN(seconds) ? "-" : seconds.ToString("F2", CultureInfo.InvariantCulture);
}
