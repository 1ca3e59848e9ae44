/*
 * Turns the level's static game state into counts by comparing it with what the previous call saw.
 * LevelRun calls Observe once after each frame, so a change that comes and goes within one frame
 * is not counted; OpenPanel keeps no state and is asked when the run ends.
 */
using Vantorix.Engine;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.Riding;
using Vantorix.Game.Rules;

namespace Vantorix.Game.Automation;

/// <summary>Watches a running level frame by frame and counts what the report tells.</summary>
internal sealed class LevelRunWatch
{
    private bool _wasCrash;
    private GameObject? _bike;
    private bool _sawBike;
    private Transform? _lastPoint;

    public int Crashes { get; private set; }

    public int Respawns { get; private set; }

    public int CheckpointsReached { get; private set; }

    public double? FinishTime { get; private set; }

    public void Observe(double time)
    {
        bool crash = Motorcycle_Controller.crash;
        // Only the change from false to true counts, so a crash flag that stays set for 40 frames
        // is one crash.
        if (crash && !_wasCrash)
            Crashes++;
        _wasCrash = crash;

        GameObject? bike = GUIController.instance?.Bike1;
        if (bike is not null && bike && !ReferenceEquals(bike, _bike))
        {
            // The first bike seen is the start of the ride, so three different bikes in turn make
            // two respawns.
            if (_sawBike)
                Respawns++;
            _sawBike = true;
            _bike = bike;
        }

        Transform? point = Checkpoint.lastPoint;
        if (point is not null && point && !ReferenceEquals(point, _lastPoint))
        {
            // Only the latest point is remembered, so going from A to B and back to A counts
            // three.
            CheckpointsReached++;
            _lastPoint = point;
        }

        if (FinishTime is null && BodyTrigger.finish && _sawBike)
            FinishTime = time;
    }

    /// <summary>The name of the panel that is open, if any.</summary>
    public static string? OpenPanel()
    {
        GUIController? gui = GUIController.instance;
        if (gui is null)
            return null;
        (GameObject? Panel, string Name)[] panels =
        [
            (gui.LevelCompletePanel, "complete"),
            (gui.LevelFailPanel, "fail"),
            (gui.RewardVideoPanel, "respawn offer"),
            (gui.PausePanel, "pause"),
        ];
        // Order decides when several panels are open: "complete" wins over "pause".
        foreach ((GameObject? panel, string name) in panels)
        {
            if (panel is not null && panel && panel.ActiveInHierarchy)
                return name;
        }
        return null;
    }
}
