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
    private const float VisibleLift = 10f;

    public static int Run(string[] args)
    {
        // The flat stands in for the difficult tier's first level, so the level rides without the assist.
        int level = args.Length > 1 && int.TryParse(args[1], CultureInfo.InvariantCulture, out int l) ? l : 61;
        string courses = FlatCourse(level);
        Console.WriteLine($"flips: level {level} as a 300 m flat, standstill, assist {(level > 60 ? "off" : "on")}, 60 frames/s; times in s from the throttle press ('-' = never in {Seconds:0} s); back = over backwards, nose = onto the nose");
        Console.WriteLine("  bike  throttle alone  + lean forward  wheelie seen at  sign at  no return (let go)  no return (let go, lean fwd)  seen for  sign for");
        for (int bike = 0; bike < BikeCatalogue.Count; bike++)
        {
            Outcome alone = Ride(level, courses, bike, leanForward: false, recoverAt: null, leanToRecover: false);
            Outcome withLean = Ride(level, courses, bike, leanForward: true, recoverAt: null, leanToRecover: false);
            double letGo = NoReturn(level, courses, bike, lean: false, alone.FlippedAt);
            double letGoLean = NoReturn(level, courses, bike, lean: true, alone.FlippedAt);
            // The warning lasts from the wheelie showing to the last moment either way of recovering still works.
            double last = double.IsNaN(letGoLean) ? letGo : double.IsNaN(letGo) ? letGoLean : Math.Max(letGo, letGoLean);
            string seenFor = double.IsNaN(alone.FlippedAt) ? "no flip" : double.IsNaN(last) ? "none" : Show(last - alone.SeenAt);
            string signFor = double.IsNaN(alone.FlippedAt) ? "no flip" : double.IsNaN(last) || double.IsNaN(alone.SignAt) ? "none" : Show(last - alone.SignAt);
            Console.WriteLine($"  {bike,4}  {alone.Show(),14}  {withLean.Show(),14}  {Show(alone.SeenAt),15}  {Show(alone.SignAt),7}  {Recovery(letGo, alone),18}  {Recovery(letGoLean, alone),28}  {seenFor,8}  {signFor,8}");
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

    private readonly record struct Outcome(double FlippedAt, double SeenAt, double SignAt, string Way)
    {
        public string Show() => double.IsNaN(FlippedAt) ? "-" : $"{FlipWarningBench.Show(FlippedAt)} {Way}";
    }

    /// <summary>Throttle from a standstill; at <paramref name="recoverAt"/> the throttle is let go (and lean forward pressed, if asked).</summary>
    private static Outcome Ride(int level, string courses, int bike, bool leanForward, double? recoverAt, bool leanToRecover)
    {
        List<TimelineEvent> events = [new(Control, TimelineAction.Press, HudControlNames.Throttle)];
        if (leanForward)
            events.Add(new(Control, TimelineAction.Press, HudControlNames.LeanForward));
        if (recoverAt is { } at)
        {
            events.Add(new(Control + at, TimelineAction.Release, HudControlNames.Throttle));
            if (leanToRecover)
                events.Add(new(Control + at, TimelineAction.Press, HudControlNames.LeanForward));
        }
        double rest = double.NaN, seen = double.NaN, sign = double.NaN, flipped = double.NaN;
        var turn = new BikeTurn();
        string way = "";
        LevelRun.Execute(new LevelRunOptions
        {
            Level = level,
            Bike = bike,
            CourseDirectory = courses,
            Timeline = new InputTimeline(events),
            Seconds = Control + Seconds,
            StopWhen = (runtime, time) =>
            {
                if (Motorcycle_Controller.instance?.body is not { } chassis)
                    return false;
                double nose = BikeTurn.Nose(chassis);
                if (time <= Control)
                {
                    rest = nose;
                    return false;
                }
                // A player leans forward only until the front wheel is back down: held on, the
                // ground lean would tip the bike over its front wheel instead.
                if (leanToRecover && recoverAt is { } back && time > Control + back && nose <= rest + 1.0)
                    GUIController.instance!.isRightside = false;
                if (double.IsNaN(seen) && nose - rest >= VisibleLift)
                    seen = time - Control;
                if (double.IsNaN(sign) && runtime.FindObjectOfType<WheelieWarning>() is { Showing: true })
                    sign = time - Control;
                turn.Observe(nose);
                if (turn.IsOver || Motorcycle_Controller.crash)
                {
                    flipped = time - Control;
                    way = turn.IsOver ? turn.Way : string.Create(CultureInfo.InvariantCulture, $"crash {nose:0}°");
                    return true;
                }
                return false;
            },
        });
        return new Outcome(flipped, seen, sign, way);
    }

    /// <summary>The latest frame from which recovering still keeps the bike on its wheels, searched back from the flip; NaN when no moment does.</summary>
    private static double NoReturn(int level, string courses, int bike, bool lean, double flipped)
    {
        if (double.IsNaN(flipped))
            return double.NaN;
        double frame = StretchProbe.FrameSeconds;
        for (double at = flipped; at >= 0; at -= frame)
        {
            if (double.IsNaN(Ride(level, courses, bike, leanForward: false, recoverAt: at, leanToRecover: lean).FlippedAt))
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

    /// <summary>
    /// 300 m of ground in pieces of 60 (a piece is at most 80 m), with the start checkpoint, the two
    /// more a course must have and a finish at the far end, where no ride of a few seconds gets.
    /// </summary>
    private const string Ground =
        """{"piece": "ground", "length": 60}, {"object": "Checkpoint", "offset": -30, "width": 3}, {"piece": "ground", "length": 60}, {"piece": "ground", "length": 60}, """ +
        """{"object": "Checkpoint", "offset": -30, "width": 3}, {"piece": "ground", "length": 60}, {"piece": "ground", "length": 60}, {"object": "Finish", "offset": -5}""";

    /// <summary>A course folder holding one level: the start checkpoint and 300 m of flat ground.</summary>
    private static string FlatCourse(int level)
    {
        string folder = Directory.CreateTempSubdirectory("vantorix-flat-").FullName;
        File.WriteAllText(Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"level{level:00}.json")), string.Create(CultureInfo.InvariantCulture,
            $$"""{ "name": "Flat", "level": {{level}}, "environment": "water", "start": 6, "track": [ {"object": "Checkpoint", "offset": 5, "width": 3}, {{Ground}} ] }"""));
        return folder;
    }

    /// <summary>A point of no return: "-" when the bike never flipped, "none" when no moment of recovering worked.</summary>
    private static string Recovery(double at, Outcome ride) => double.IsNaN(ride.FlippedAt) ? "-" : double.IsNaN(at) ? "none" : Show(at);

    internal static string Show(double seconds) => double.IsNaN(seconds) ? "-" : seconds.ToString("F2", CultureInfo.InvariantCulture);
}
