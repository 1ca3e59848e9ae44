using System.Globalization;
using Vantorix.Game.Content.Courses;

namespace Vantorix.Bench.Composing;

/// <summary>
/// Lays a recipe out as a course file: a flat start, then each beat after a run-in of flat ground,
/// a checkpoint on the flat after each landing, the finish after the last beat. Defaults for the
/// numbers a beat leaves out grow with the level's place in its mode, jittered by a seed so no two
/// courses share their measures. The output is a draft to read and adjust, not the shipped data;
/// it is built as the game's own course model and written by the game's course writer.
/// </summary>
internal sealed partial class CourseComposer
{
    private const float StartSpot = 6f;
    private const float StartFlat = 44f;
    private const float GettingGoing = 20f;
    private const float LaunchRollOut = 45f;
    private const float CheckpointPastLanding = 15f;
    private const float CheckpointWidth = 3f;
    private const float Cruise = 14f;

    private readonly CourseRecipe recipe;
    private readonly Random random;
    private readonly List<TrackItem> items = [];
    private readonly float extraStartFlat;
    private float height;
    private float lowest;
    private float distance;
    private float setPieceSeconds;

    private CourseComposer(CourseRecipe recipe, float extraStartFlat)
    {
        this.recipe = recipe;
        this.extraStartFlat = extraStartFlat;
        random = new Random(recipe.Level * 7919);
    }

    /// <summary>The estimated ride in seconds (intro included) at a cruising speed, set pieces timed on their own.</summary>
    public float EstimatedSeconds => 4.1f + distance / Cruise + setPieceSeconds;

    /// <summary>The course file's text. extraStartFlat lengthens the first flat, for trials under a longer opening roll.</summary>
    public static (string Json, float EstimatedSeconds) Compose(CourseRecipe recipe, float extraStartFlat = 0f)
    {
        var composer = new CourseComposer(recipe, extraStartFlat);
        composer.Lay();
        var filler = new Random(recipe.Level * 104729);
        while (recipe.Timed && composer.EstimatedSeconds < TimedTarget)
        {
            // A timed course short of the clock's band takes one more beat from its look's pool,
            // somewhere between its first and last beats.
            string[] pool = Fillers[recipe.Environment];
            int at = 1 + filler.Next(recipe.Beats.Length - 1);
            recipe = recipe with { Beats = [.. recipe.Beats[..at], pool[filler.Next(pool.Length)], .. recipe.Beats[at..]] };
            composer = new CourseComposer(recipe, extraStartFlat);
            composer.Lay();
        }
        return (composer.Write(), composer.EstimatedSeconds);
    }

    /// <summary>The estimated ride a timed course is filled up to: the low end of the clock's band, with room for a slower first ride.</summary>
    private const float TimedTarget = 60f;

    private static readonly Dictionary<string, string[]> Fillers = new(StringComparer.Ordinal)
    {
        ["water"] = ["jump 13 -1.5", "flatjump 12 -1.5", "whoops 3 0.8 2.5", "table 2 20 4.5", "steps 3 0.4 2.6", "rise 5 0.8"],
        ["desert"] = ["table 2.2 22 4", "rise 5.5 0.9", "drop 3 5", "double 2 20 3.5 3", "steps 3 0.5 2.6", "climb 2.5 16"],
        ["impossible"] = ["jump 12 -1", "lowgrav 18 18 -1", "table 2 20 4.5", "rise 5 0.8", "flatjump 12 -1.5"],
    };

    private float D => recipe.Progress;

    private void Lay()
    {
        Beat[] beats = recipe.Beats.Select(Beat.Parse).ToArray();
        float flat = StartSpot + StartFlat + extraStartFlat;
        if (recipe.Launch)
        {
            Object("Helicopter", 3, new() { Form = "launch" });
            flat += LaunchRollOut;
        }
        Object("Checkpoint", 5, new() { Width = R(CheckpointWidth) });
        // Without the assist a bike pulled away from a standstill on full throttle loops over
        // backwards; getting going is a stretch of its own, so a crash on the first obstacle does
        // not send the rider back to the start (or into the helicopter's cabin).
        float goingAt = StartSpot + GettingGoing + extraStartFlat + (recipe.Launch ? LaunchRollOut : 0f);
        Object("Checkpoint", goingAt, new() { Width = R(CheckpointWidth) });
        float checkpointAt = goingAt;
        for (int i = 0; i < beats.Length; i++)
        {
            Beat beat = beats[i];
            float safe = checkpointAt + 5f;
            float runIn = i == 0 ? flat : safe + RunIn(beat);
            Extras(beat, runIn, safe);
            Ground(runIn);
            checkpointAt = LayBeat(beat);
            if (i < beats.Length - 1)
                Object("Checkpoint", checkpointAt, new() { Width = R(CheckpointWidth) });
        }
        Finish();
    }

    private void Finish()
    {
        Object("Finish", 12, new() { Width = 3f });
        Object("Decoration", 12, new() { Shape = "post", Width = 0.3f, Height = 4f, Z = 3.6f, Color = "#FFD23F" });
        Object("EndCube", 36, new() { Height = 0.8f, Width = 1.5f });
        Ground(46);
    }

    private void Ground(float length) => Piece("ground", ("length", length));

    private void Piece(string kind, params (string Name, float Value)[] fields)
    {
        float Field(string name) => fields.FirstOrDefault(f => f.Name == name).Value;
        switch (kind)
        {
            case "ground":
                distance += Field("length");
                break;
            case "ramp":
                float a = Field("angle") * MathF.PI / 180f;
                distance += Field("length");
                height += Field("length") * MathF.Sin(a);
                break;
            case "gap":
                distance += Field("length");
                height += Field("rise");
                break;
            case "tableTop":
                float t = Field("angle") * MathF.PI / 180f;
                distance += Field("length") + 2f * Field("height") / MathF.Sin(t);
                break;
            case "curve":
                distance += Field("length");
                height += Field("length") * (MathF.Sin(Field("from") * MathF.PI / 180f) + MathF.Sin(Field("angle") * MathF.PI / 180f)) / 2f;
                break;
            case "steps":
                distance += Field("count") * Field("run");
                height += Field("count") * Field("rise");
                break;
        }
        lowest = MathF.Min(lowest, height);
        var item = new TrackItem { Piece = kind };
        foreach ((string name, float value) in fields.Where(f => !(f.Value == 0 && (f.Name == "rise" || f.Name == "from"))))
        {
            item = name switch
            {
                "length" => item with { Length = R(value) },
                "angle" => item with { Angle = R(value) },
                "rise" => item with { Rise = R(value) },
                "height" => item with { Height = R(value) },
                "count" => item with { Count = (int)MathF.Round(value) },
                "run" => item with { Run = R(value) },
                "from" => item with { From = R(value) },
                _ => throw new ArgumentException($"a piece has no field '{name}'", nameof(fields)),
            };
        }
        items.Add(item);
    }

    /// <summary>An object at the offset, with the other fields it needs.</summary>
    private void Object(string kind, float offset, TrackItem? fields = null) =>
        items.Add((fields ?? new TrackItem()) with { Object = kind, Offset = R(offset) });

    private float Jitter(float span) => (float)((random.NextDouble() * 2 - 1) * span);

    private string Color()
    {
        string[] palette = recipe.Environment switch
        {
            "water" => ["#E74C3C", "#2E86C1", "#F1C40F", "#16A085"],
            "desert" => ["#C0392B", "#E67E22", "#8E5B3A", "#2E86C1"],
            _ => ["#9B59B6", "#5DADE2", "#F5B7B1", "#48C9B0"],
        };
        return palette[random.Next(palette.Length)];
    }

    /// <summary>Measures to the hundredth: a draft is read and edited by hand.</summary>
    private static float R(float value) => MathF.Round(value, 2);

    private string Write()
    {
        float? water = recipe.Environment switch
        {
            "desert" => lowest - 2f,
            "impossible" => lowest - 1.5f,
            _ => null,
        };
        var file = new CourseFile
        {
            Name = recipe.Name,
            Idea = recipe.Idea,
            Level = recipe.Level,
            Environment = recipe.Environment,
            Start = StartSpot,
            WaterLevel = water is { } w ? R(w) : null,
            Track = items,
        };
        return string.Create(CultureInfo.InvariantCulture, $"// Level {recipe.Level}: {recipe.Idea}\n") + CourseWriter.ToJson(file);
    }
}
