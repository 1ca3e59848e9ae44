using Vantorix.Engine;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Storage;
using Vantorix.Game.Automation;
using Vantorix.Game.Content;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.State;

namespace Vantorix.Game.Tests.Content;

/// <summary>The game's own level scene "Main" in a headless host, with offline stand-ins for the outside services.</summary>
internal sealed class RealLevel : IDisposable
{
    public RealLevel(int level, string? courseDirectory = null, Action<InMemoryPreferenceStore>? prepare = null)
    {
        Prefs.SetInt("LevelNumber", level);
        prepare?.Invoke(Prefs);
        Host = new HeadlessHost(Prefs, Log);
        LevelRun.Compose(Host.Runtime, new LevelRunOptions { CourseDirectory = courseDirectory });
        Host.Start(GameScenes.LevelIndex);
    }

    public InMemoryPreferenceStore Prefs { get; } = new();

    public MemoryLog Log { get; } = new();

    public HeadlessHost Host { get; }

    public GameRuntime Runtime => Host.Runtime;

    public GUIController Gui => GUIController.instance ?? throw new InvalidOperationException("No level controller.");

    /// <summary>Runs past the opening intro, until the HUD is back.</summary>
    public void PassIntro()
    {
        // The HUD is polled only after thirty frames, so a panel active in the first frames is not
        // taken for the intro's end.
        Host.RunFrames(30);
        Assert.True(Host.RunUntil(() => Gui.dashBoard_Panel!.ActiveInHierarchy, 6.0));
    }

    public void Dispose() => Host.Dispose();
}
