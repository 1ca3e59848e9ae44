using Vantorix.Engine;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.SetPieces;

namespace Vantorix.Game.Content.Courses;

/// <summary>
/// Points a control-return zone of a course at the level's HUD panel. The course is built before
/// the level controller exists, so the panel is looked up once the level has started.
/// </summary>
public sealed class ControlReturnDashboard : Component, IStart
{
    public AnimTriggers? zone;

    public void Start()
    {
        if (zone is not null && zone.animObject is null && GUIController.instance is { } level)
            zone.animObject = level.dashBoard_Panel;
    }
}
