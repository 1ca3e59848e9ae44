using Vantorix.Engine;
using Vantorix.Engine.Diagnostics;

namespace Vantorix;

/// <summary>Runs the game in a window through the raylib backend.</summary>
internal static class WindowRunner
{
    public static int Run(GameRuntime runtime, LaunchOptions options, ILog log)
    {
        _ = runtime;
        _ = options;
        log.Log("The window backend is not available in this build.");
        return 1;
    }
}
