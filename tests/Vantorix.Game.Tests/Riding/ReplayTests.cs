/*
 * Checks that riding is repeatable: Replay plays the fixed Timeline into a new RideFixture for 420
 * frames and boils the end state down to one string, and the test compares the strings of two
 * runs. The wheel flags and the score are static, so Replay sets them before it builds the
 * fixture.
 */
using System.Numerics;
using Vantorix.Engine.Physics;
using Vantorix.Game.Riding;
using Vantorix.Game.Rules;

namespace Vantorix.Game.Tests.Riding;

public class ReplayTests
{
    /// <summary>Seconds at which the HUD flags change, and what they become.</summary>
    private static readonly (double At, bool Throttle, bool Brake, bool LeanBack, bool LeanForward)[] Timeline =
    [
        (0.2, true, false, false, false),
        (1.6, true, false, true, false),
        (2.1, true, false, false, false),
        (2.6, false, false, false, true),
        (3.4, true, true, false, false),
        (4.0, true, false, false, false),
        (5.5, false, true, false, false),
    ];

    [Fact]
    public void A_recorded_input_timeline_replayed_from_the_same_start_gives_the_same_final_poses()
    {
        string first = Replay();
        string second = Replay();

        Assert.Equal(first, second);
    }

    private static string Replay()
    {
        // Statics survive from one ride to the next, so without these resets the second run could
        // start from what the first left behind.
        Triggers.isFrontWheel = true;
        Triggers.isrearWheel = true;
        Motorcycle_Controller.score = 0;
        using var ride = new RideFixture();
        int next = 0;
        for (int frame = 0; frame < 60 * 7; frame++)
        {
            double now = frame / 60.0;
            // An entry takes effect on the first frame whose time reaches it: 0.2 s is frame 12,
            // and the last, at 5.5 s, is frame 330, which leaves 90 frames to settle. Timeline
            // must stay sorted by At, since a later entry blocks those behind it.
            while (next < Timeline.Length && Timeline[next].At <= now)
            {
                var step = Timeline[next++];
                ride.Hold(step.Throttle, step.Brake, step.LeanBack, step.LeanForward);
            }
            ride.Frames(1);
        }
        // HashCode is seeded per process, so the result compares only within one test run and
        // can't be stored as an expected value.
        var hash = new HashCode();
        foreach (Rigidbody body in ride.Gui.Bike1!.GetComponentsInChildren<Rigidbody>())
        {
            Vector3 p = body.Position;
            Quaternion q = body.Rotation;
            // Raw bits make the comparison exact: a difference in the last bit of a float changes
            // the input to the hash.
            hash.Add(BitConverter.SingleToInt32Bits(p.X));
            hash.Add(BitConverter.SingleToInt32Bits(p.Y));
            hash.Add(BitConverter.SingleToInt32Bits(p.Z));
            hash.Add(BitConverter.SingleToInt32Bits(q.X));
            hash.Add(BitConverter.SingleToInt32Bits(q.Y));
            hash.Add(BitConverter.SingleToInt32Bits(q.Z));
            hash.Add(BitConverter.SingleToInt32Bits(q.W));
        }
        return $"{hash.ToHashCode():X8} chassis {ride.Position} score {Motorcycle_Controller.score} crashed {Motorcycle_Controller.crashed}";
    }
}
