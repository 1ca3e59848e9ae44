using Vantorix.Engine;
using Vantorix.Engine.Devices;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Storage;
using Vantorix.Game.Ads;
using Vantorix.Game.Automation;
using Vantorix.Game.Content;
using Vantorix.Game.State;

namespace Vantorix;

/// <summary>The composition root: one runtime with the desktop's services and the game's scenes.</summary>
internal static class GameComposition
{
    public static GameRuntime CreateRuntime(IPreferenceStore store, ILog log, LaunchOptions options)
    {
        var runtime = new GameRuntime(store, log);
        AppPaths paths = AppPaths.FromSystem(options.DataDirectory);
        GameSettings settings = GameSettings.LoadDefault(log);
        runtime.Services.Register(settings);
        runtime.Services.Register<INetworkReachability>(new SystemNetworkReachability(options.Offline || settings.Offline));
        var opener = new SystemUrlOpener(log);
        runtime.Services.Register<IUrlOpener>(opener);
        runtime.Services.Register<IFolderOpener>(opener);
        // Screenshots to share are kept in the data folder, next to the saves.
        runtime.Services.Register<IShareService>(new DesktopShareService(paths.DataDirectory));
        // Finished rides are kept next to them too, the best ride of each level to watch again.
        RideKeeper.KeepRides(runtime, new ReplayFolder(paths.DataDirectory));
        runtime.Services.Register<IReplayLauncher>(new InPlaceReplayLauncher(runtime));
        GameScenes.RegisterAll(runtime.Scenes);
        if (store is SqlitePreferenceStore save)
            SaveProblemNotice.Watch(runtime, () => save.ChangesAreLost);
        AdPlatform.EnsureInstalled(runtime, paths.StateDirectory);
        return runtime;
    }
}
