/*
 * Turns the first command-line argument into a benchmark, tool or screenshot run. A single table
 * pairs each name with its help text and a delegate, and Run both looks names up in it and prints
 * it as the usage listing, so a new entry needs no other registration here. The chosen delegate
 * gets the whole argument array, and its int comes back from Run unchanged. One call runs at most
 * one command.
 */
namespace Vantorix.Bench;

/// <summary>Dispatches `dotnet run --project bench/Vantorix.Bench -c Release -- NAME`.</summary>
internal static class BenchCommands
{
    /// <summary>
    /// Names match exactly, case included, since the dictionary has its default string comparer.
    /// Entries are set through the indexer, so a name repeated further down would replace the
    /// earlier entry without an error, where Add would throw. Entries written as a lambda drop the
    /// arguments; those given as a method group receive them. Building the table only creates
    /// delegates, so no command's work starts until Run calls one.
    /// </summary>
    private static readonly Dictionary<string, (string Description, Func<string[], int> Run)> Commands = new()
    {
        ["engine"] = ("per-frame engine cost: 1,000 objects with a frame call, 100 pending delayed calls", _ => EngineBench.Run()),
        ["physics"] = ("physics step cost, headless speed and allocation: test track, one bike, rider, 20 props", _ => PhysicsBench.Run()),
        ["bikes"] = ("how the four bikes ride: top speed, ramp climbs, back-flip time on the test track", _ => BikeFiguresBench.Run()),
        ["ride-reports"] = ("write the reports of the shipped rides that the tests hold work to: ride-reports [FOLDER]", RideReports.Run),
        ["ride-frames"] = ("write a ride's physics hash frame by frame (default: the chaotic-ride test's fixture): ride-frames [TIMELINE] [OUT] [SECONDS]", RideFramesCommand.Run),
        ["medal-times"] = ("ride every shipped timeline and write the ride times the medals come from: medal-times [FILE]", MedalTimesCommand.Run),
        ["fuzz"] = ("random riding over all 120 levels and four bikes: fuzz [COUNT] [SEED] [FOLDER] (JOBS=4 at most)", FuzzCommand.Run),
        ["fuzz-worker"] = ("one worker process of fuzz (started by it)", FuzzCommand.RunWorker),
        ["menu"] = ("process start to the first splash frame; level button to the first level frame, hold excluded", _ => MenuBench.Run()),
        ["level"] = ("headless speed of the shipped rides per level in process, and of the longest as a whole process: level [LEVELS]", LevelBench.Run),
        ["timeline"] = ("find an input timeline that finishes a level: timeline LEVEL [OUT.json] [SEED] [COURSE-DIR]", TimelineSearch.Run),
        ["compose"] = ("write draft difficult-tier course files from their recipes: compose [--trial-flat N] [--out DIR] [LEVEL...]", Composing.ComposeCommand.Run),
        ["trace"] = ("ride a timeline and print the bike's place and speed every 0.25 s: trace LEVEL TIMELINE.json [COURSE-DIR]", RideTrace.Run),
        ["difficulty"] = ("difficulty figure per level from random rides through each stretch of its course: difficulty LEVELS [SEED] [COURSE-DIR] (JOBS=4)", DifficultyCommand.Run),
        ["difficulty-level"] = ("one level of the difficulty command, as a JSON line: difficulty-level LEVEL SEED [COURSE-DIR]", DifficultyCommand.RunOne),
        ["human"] = ("human timing per stretch: passes at σ 20/40/80 ms, narrowest input window, the line from the respawn: human LEVELS [SEED] [COURSE-DIR] (JOBS=4)", HumanCommand.Run),
        ["order"] = ("the ordering figure of every level from the difficulty and human-timing tables, mode by mode, kept for the order test: order [DIFFICULTY.md] [HUMAN.md] [OUT.json]", OrderCommand.Run),
        ["human-level"] = ("one level of the human command, as a JSON line: human-level LEVEL SEED [COURSE-DIR]", HumanCommand.RunOne),
        ["respawn-lines"] = ("search forgiving lines from each checkpoint's respawn and write them: respawn-lines LEVELS [SEED] [FOLDER] [COURSE-DIR] (JOBS=4)", RespawnLinesCommand.Run),
        ["respawn-lines-level"] = ("one level of the respawn-lines command, as a JSON line: respawn-lines-level LEVEL SEED FOLDER [COURSE-DIR]", RespawnLinesCommand.RunOne),
        ["flips"] = ("each bike from a standstill on a flat, assist off: does throttle flip it, with lean forward, the wheelie's warning: flips [LEVEL]", FlipWarningBench.Run),
        ["throttle-delays"] = ("throttle alone, taken 0 to 0.95 s after control arrives: finishes of 20 per level: throttle-delays [LEVELS, default 1-3] [FROM s]", ThrottleDelayBench.Run),
        ["maker-lines"] = ("ride the shipped timelines and write their poses as the levels' maker's lines: maker-lines [LEVELS] [FOLDER]", MakerLinesCommand.Run),
        ["course-picture"] = ("draw levels side-on as PNGs: course-picture LEVELS [FOLDER] [SCALE] [COURSE-DIR]", CoursePictures.RunPictures),
        ["course-sheets"] = ("one contact sheet per mode: course-sheets [MODES, default 0-5] [FOLDER, default docs/courses] [COURSE-DIR]", CoursePictures.RunSheets),
        ["extras-shots"] = ("in the window: settings, riding keys, mode cards and level page with medals [FOLDER]", ExtrasShots.Run),
        ["player-shots"] = ("in the window: level title, level 1's lessons, ride clock, complete panel, replay viewer [FOLDER] [WxH]", PlayerShots.Run),
        ["menu-shots"] = ("in the window: first splash frame time, screenshots of splash, menu, garage, modes, level page [FOLDER]", MenuShots.Run),
    };

    public static int Run(string[] args)
    {
        // The length test comes first so that args[0] is not read from an empty array; past this
        // condition, command is sure to be set.
        if (args.Length == 0 || !Commands.TryGetValue(args[0], out var command))
        {
            Console.WriteLine("usage: bench NAME   (Release build recommended)");
            // Takes each entry apart and discards the delegate. Names are padded to 14 columns, so
            // a longer one such as respawn-lines-level, with 19 characters, pushes its description
            // to the right.
            foreach ((string name, (string description, _)) in Commands)
                Console.WriteLine($"  {name,-14} {description}");
            // Giving no name counts as asking for help and returns 0; an unknown name returns 2,
            // the same code ComposeCommand returns for arguments it can't read.
            return args.Length == 0 ? 0 : 2;
        }
        // The name stays at index 0, so a command finds its own arguments from index 1: compose
        // --out DIR arrives as three strings, and ComposeCommand.Run starts its loop at 1.
        return command.Run(args);
    }
}
