/*
 * Turns one parsed beat into track pieces and objects appended to the composer's item list. For
 * each beat Lay picks the run-in length (from RunIn, except for the first beat), has Extras place
 * small objects on it, lays the ground, then calls LayBeat, whose result places the next
 * checkpoint and so the next safe zone. Offsets count from the end of the track laid so far, so an
 * object's place depends on whether it is added before or after a piece. Jitter and colours come
 * from one generator seeded by level, so an added or removed draw changes the later ones in that
 * course.
 */
using Vantorix.Game.Content.Courses;

namespace Vantorix.Bench.Composing;

/// <summary>The beats a recipe may use, each laid out as track pieces and objects.</summary>
internal sealed partial class CourseComposer
{
    /// <summary>
    /// Length past the safe zone, which Lay adds on top. At D = 0 an ordinary beat gets 19 give or
    /// take 2, rounded to a whole number, and at D = 1 it gets 15. The helicopter needs 40 because
    /// LayBeat puts its control gate 34 before the gap, which leaves 6 beyond the safe zone.
    /// </summary>
    private float RunIn(Beat beat) => beat.Kind switch
    {
        "heli" => 40f,
        "lift" or "barrel" => 14f + Jitter(2f),
        _ => MathF.Round(19f - 4f * D + Jitter(2f)),
    };

    /// <summary>Small objects on the run-in, placed between the checkpoint's safe zone and the obstacle.</summary>
    private void Extras(Beat beat, float runIn, float safe)
    {
        float last = runIn - 5f;
        // Counts back from the obstacle but keeps at least 2 past the safe zone. With safe 20 and
        // runIn 37, Spot(14) gives 23, while Spot(16) would be 21 and is moved up to 22.
        float Spot(float fromEnd) => MathF.Max(safe + 2f, runIn - fromEnd);
        if (beat.Has("plank"))
            Object("Breakable", Spot(14));
        if (beat.Has("blast"))
            Object("BlastTrigger", Spot(11), new() { Color = "#C0392B" });
        if (beat.Has("pane"))
            Object("BreakSudden", Spot(8), new() { Color = "#9FD8FF" });
        if (beat.Has("glass"))
            Object("GlassPane", Spot(7), new() { Height = R(recipe.Environment == "desert" ? 7 : 4) });
        if (beat.Has("door"))
            Object("Door", Spot(9), new() { Trigger = -14f, Color = Color() });
        if (beat.Has("wall"))
            Object("Toggle", Spot(9), new() { Effect = "vanish", Width = 0.6f, Height = 3f, Trigger = -12f, Color = Color() });
        if (beat.Has("screen"))
            Object("Toggle", Spot(13), new() { Effect = "seeThrough", Width = 3f, Height = 4f, Color = Color() });
        if (beat.Has("gate"))
            Object("DisableControl", Spot(16));
        if (beat.Has("trail"))
            Object("Coin", Spot(16), new() { Count = 6, Run = 2f });
        if (beat.Has("spin"))
        {
            bool floor = recipe.Environment == "desert";
            Object("SpinningProp", MathF.Min(last, Spot(10)), new()
            {
                Width = 4f,
                Speed = random.Next(2) == 0 ? 110f : -130f,
                Lift = floor ? 3.5f : 3f,
                Z = 4.4f,
                Color = Color(),
                Floor = floor ? true : null,
            });
        }
        if (recipe.Environment == "impossible")
            Object("Decoration", runIn * 0.5f, new() { Shape = "box", Width = R(1.5f + Jitter(0.5f)), Height = R(1.5f), Depth = R(1.5f), Z = R(6 + Jitter(1f)), Lift = R(-5 + Jitter(1.5f)), Color = Color() });
    }

    /// <summary>Lays the beat's obstacle and says where, on the flat after it, its checkpoint goes.</summary>
    private float LayBeat(Beat b)
    {
        float d = D;
        switch (b.Kind)
        {
            case "jump":
            case "flatjump":
            {
                // The default is worked out even when the recipe gives the gap, so the Jitter draw
                // happens either way and later draws stay the same.
                float gap = b.At(0, 12f + 5f * d + Jitter(1f));
                float rise = b.At(1, -1f);
                // Longer gaps get steeper ramps: 12 gives 20.2°, and from about 18.8 on the cap of
                // 26° holds.
                float angle = b.At(2, MathF.Min(26f, 10f + 0.85f * gap));
                Marker(-2, b);
                Piece("ramp", ("angle", angle), ("length", 6));
                if (b.Has("coins"))
                    Object("Coin", 2, new() { Count = 4, Run = R(gap / 5f), Lift = R(2.5f + gap * 0.08f) });
                Piece("gap", ("length", gap), ("rise", rise));
                // Only a jump gets a down ramp, whose slope and length also follow the gap: 12
                // gives 16° over 7.8. A flatjump lands on level ground, and the return below moves
                // its checkpoint on by 0.4 of the gap instead, here to 19.8.
                if (b.Kind == "jump")
                    Piece("ramp", ("angle", -MathF.Min(24f, 10f + 0.5f * gap)), ("length", 6f + 0.15f * gap));
                return CheckpointPastLanding + (b.Kind == "flatjump" ? gap * 0.4f : 0f);
            }
            case "rise":
            {
                float gap = b.At(0, 6f + 3f * d + Jitter(0.5f));
                float rise = b.At(1, 1.2f + 1.3f * d);
                Marker(-2, b);
                Piece("ramp", ("angle", b.At(2, 18f + 3f * rise)), ("length", 6));
                Piece("gap", ("length", gap), ("rise", rise));
                return CheckpointPastLanding;
            }
            case "table":
                Piece("tableTop", ("height", b.At(0, 1.6f + 1.4f * d)), ("angle", b.At(1, 18f + 8f * d)), ("length", b.At(2, 5f - 2f * d)));
                return CheckpointPastLanding - 5f;
            case "double":
            {
                float h = b.At(0, 1.6f + 1.2f * d), a = b.At(1, 18f + 6f * d), top = b.At(2, 4f - d);
                Piece("tableTop", ("height", h), ("angle", a), ("length", top));
                Ground(b.At(3, 4f - 1.5f * d));
                Piece("tableTop", ("height", h), ("angle", a), ("length", top));
                return CheckpointPastLanding - 5f;
            }
            case "whoops":
            {
                // MathF.Round takes halves to the even number, so D = 0.25 adds 0 and gives 3
                // humps, while D = 0.75 adds 2 and gives 5.
                int count = (int)b.At(0, 3 + MathF.Round(2 * d));
                for (int i = 0; i < count; i++)
                {
                    Piece("tableTop", ("height", b.At(1, 0.9f)), ("angle", 16), ("length", 1));
                    if (i < count - 1)
                        Ground(b.At(2, 2.5f));
                }
                return CheckpointPastLanding - 5f;
            }
            case "steps":
            {
                float rise = b.At(1, 0.4f + 0.25f * d);
                Piece("steps", ("count", b.At(0, 3 + MathF.Round(2 * d))), ("rise", rise), ("run", b.At(2, 2.6f - 0.4f * d)));
                return CheckpointPastLanding - 5f;
            }
            case "drop":
            {
                float drop = b.At(0, 2.5f + 2f * d);
                Marker(-2, b);
                Piece("ramp", ("angle", 12), ("length", 4));
                // The recipe gives the drop as a positive number, negated here: drop 3 5 lands 3
                // lower across a gap of 5.
                Piece("gap", ("length", b.At(1, 5f + 2f * d)), ("rise", -drop));
                Piece("ramp", ("angle", -22), ("length", 7));
                return CheckpointPastLanding;
            }
            case "climb":
            {
                float rise = b.At(0, 2.5f + 1.5f * d), angle = b.At(1, 16f + 6f * d);
                // The recipe states the height but the piece wants the length along the slope,
                // hence the division by the sine: climb 2.5 16 gives about 9.07. The angle must
                // not be 0.
                Piece("ramp", ("angle", angle), ("length", rise / MathF.Sin(angle * MathF.PI / 180f)));
                return CheckpointPastLanding - 5f;
            }
            case "descent":
            {
                float fall = b.At(0, 2.5f + 1.5f * d), angle = b.At(1, 18f + 6f * d);
                Piece("ramp", ("angle", -angle), ("length", fall / MathF.Sin(angle * MathF.PI / 180f)));
                return CheckpointPastLanding - 5f;
            }
            case "bridge":
            case "slide":
            {
                // A gap too long to jump from the flat: a bridge shows up (or rises into it) as the bike comes.
                float gap = b.At(0, 8f + 4f * d);
                // Both variants are added before the gap piece, so offset 0 is its near edge. The
                // mover starts at -3.5 and rises 3, ending at the same -0.5 the bridge has.
                if (b.Kind == "bridge")
                    Object("Toggle", 0, new() { Effect = "appear", Width = R(gap), Height = 0.5f, Lift = -0.5f, Trigger = -12f, Color = Color() });
                else
                    Object("Mover", 0, new() { Width = R(gap), Height = 0.5f, Lift = -3.5f, Rise = 3f, Speed = 14f, Trigger = -20f, Color = Color() });
                Piece("gap", ("length", gap));
                return CheckpointPastLanding - 5f;
            }
            case "tunnel":
            {
                // Whoops under a roof: the bike must stay low, so the rhythm is ridden, not jumped.
                int count = (int)b.At(0, 3 + MathF.Round(2 * d));
                float length = count * 4.6f;
                Object("Ceiling", -1, new() { Width = R(length + 2f), Lift = R(b.At(1, 3.4f)), Color = Color() });
                for (int i = 0; i < count; i++)
                {
                    Piece("tableTop", ("height", 0.6f), ("angle", 14), ("length", 1));
                    Ground(1.1f);
                }
                return CheckpointPastLanding - 5f;
            }
            case "kicker":
            {
                float gap = b.At(0, 11f + 4f * d + Jitter(1f));
                Marker(-2, b);
                Piece("curve", ("from", 0), ("angle", b.At(2, 28)), ("length", 6));
                Piece("gap", ("length", gap), ("rise", b.At(1, -1.5f)));
                Piece("curve", ("from", -24), ("angle", 0), ("length", 7f + 0.2f * gap));
                return CheckpointPastLanding;
            }
            case "seesaw":
            {
                // A plank on a pivot: ridden up slowly it tips the bike down the far side; fast, it throws it.
                float width = b.At(0, 7f + 2f * d);
                Object("SeeSaw", 1, new() { Width = R(width), Lift = R(b.At(1, 1f + 0.4f * d)), Color = Color() });
                Ground(width + 2f);
                return CheckpointPastLanding;
            }
            case "lift":
            {
                float rise = b.At(0, 3f + 1.5f * d), seconds = b.At(1, 3f);
                Object("Lift", 0, new() { Width = 7f, Rise = R(rise), Seconds = R(seconds) });
                // The gap's length and rise match the lift's width and rise, so the track goes on
                // where the platform stops.
                Piece("gap", ("length", 7), ("rise", rise));
                setPieceSeconds += seconds + 1.5f;
                return CheckpointPastLanding - 5f;
            }
            case "barrel":
            {
                float travel = b.At(0, 12f + 6f * d), speed = b.At(1, 4f + d);
                Object("FloatingBarrel", 0, new() { Travel = R(travel), Speed = R(speed) });
                Piece("gap", ("length", 3f + travel));
                // Piece has already added the gap to distance, which the estimate divides by
                // Cruise, so that share is taken out again. At D = 0 this adds 12 / 4 + 1.5 - 15 /
                // 14, about 3.4 s.
                setPieceSeconds += travel / speed + 1.5f - (3f + travel) / Cruise;
                return CheckpointPastLanding - 5f;
            }
            case "heli":
            {
                float travel = b.At(0, 55f + 15f * d);
                // A control-free gate before boarding: the bike coasts in level instead of on a wheelie,
                // and it flies (and lands) the way it boarded.
                Object("DisableControl", -34);
                Object("Helicopter", -14, new() { Form = "flight", Travel = R(travel) });
                // The travel must exceed 20 for a gap to remain. Counted from the helicopter's
                // offset of -14, the default 55 at D = 0 ends at 41, which is 6 past the far edge
                // of the 35 gap.
                Piece("gap", ("length", travel - 20f), ("rise", b.At(1, 0)));
                if (b.Has("coins"))
                    Object("Coin", 30, new() { Count = 5 });
                setPieceSeconds += travel / 5f + 4f - (travel - 20f) / Cruise;
                return 45f;
            }
            case "boost":
            {
                float gap = b.At(0, 28f + 10f * d);
                Object("Boost", -6, new() { Width = 2f });
                Object("Gravity", -3, new() { Width = R(gap + 6f), Height = 40f });
                Piece("gap", ("length", gap), ("rise", b.At(1, 1)));
                setPieceSeconds += 2.5f;
                return 30f;
            }
            case "lowgrav":
            {
                float gap = b.At(0, 18f + 7f * d);
                Marker(-2, b);
                Piece("ramp", ("angle", b.At(1, 18)), ("length", 6));
                // Added after the ramp, so -3 reaches back over the ramp's last 3 units; the extra
                // 8 of width then carries the zone 5 past the gap.
                Object("Gravity", -3, new() { Width = R(gap + 8f), Height = 16f });
                if (b.Has("coins"))
                    Object("Coin", 3, new() { Count = 5, Run = R(gap / 6f), Lift = R(4) });
                Piece("gap", ("length", gap), ("rise", b.At(2, -1)));
                Piece("ramp", ("angle", -14), ("length", 7));
                setPieceSeconds += 1f;
                return CheckpointPastLanding;
            }
            default:
                // RunIn accepts any kind through its default arm, so a misspelt beat is caught
                // only here. The exception leaves Compose before it returns any text, so no file
                // is written for that level.
                throw new ArgumentException($"level {recipe.Level}: unknown beat '{b.Kind}'");
        }
    }

    /// <summary>A tall post behind the lip, so a take-off shows before it reaches the screen's edge.</summary>
    private void Marker(float offset, Beat beat)
    {
        // The blinker extra swaps the post for a blinking object and has an effect only on beats
        // that call Marker. They call it before laying their ramp, so -2 counts back from the
        // ramp's foot.
        if (beat.Has("blinker"))
            Object("Blinker", offset, new() { Lift = 3f, Z = 2.5f, Seconds = 0.4f, Color = "#FF5533" });
        else
            Object("Decoration", offset, new() { Shape = "post", Width = 0.3f, Height = 3f, Z = 3.6f, Color = "#E8E8E8" });
    }
}
