using System.Runtime.InteropServices;
using Vantorix.Engine.Diagnostics;

namespace Vantorix.Engine.Raylib;

/// <summary>
/// Listens to the window's mouse button changes as they happen, ahead of raylib, which only keeps
/// the button's state at the end of each frame (so a press and release within one frame vanished).
/// Raylib's own handler is still called for every change. One window per process, on the main thread.
/// </summary>
internal static unsafe class MouseButtonHook
{
    private const int LeftButton = 0;
    private static readonly List<bool> Pending = new();
    private static delegate* unmanaged<nint, int, int, int, void> _raylibHandler;
    private static nint[]? _functions;

    /// <summary>
    /// Installs the hook on the current window (again for each new window, as the screenshot tools open
    /// one after another); false (with a log line) where that cannot be done.
    /// </summary>
    public static bool TryInstall(ILog log)
    {
        if (_functions is null)
        {
            string? path = LoadedRaylibPath();
            if (path is null || !ElfSymbols.TryResolve(path, "InitWindow", ["glfwGetCurrentContext", "glfwSetMouseButtonCallback"], out nint[] found))
            {
                log.Log("Input: no mouse button hook on this system; a click shorter than a frame may be missed");
                return false;
            }
            _functions = found;
        }
        nint[] at = _functions;
        var currentContext = (delegate* unmanaged<nint>)at[0];
        var setCallback = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, delegate* unmanaged<nint, int, int, int, void>>)at[1];
        nint window = currentContext();
        if (window == 0)
        {
            log.Log("Input: no window for the mouse button hook; a click shorter than a frame may be missed");
            return false;
        }
        Pending.Clear();
        var previous = setCallback(window, &OnButton);
        // Installed twice on one window, the handler replaced is this hook itself: keep raylib's.
        delegate* unmanaged<nint, int, int, int, void> own = &OnButton;
        if ((nint)previous != (nint)own)
            _raylibHandler = previous;
        return true;
    }

    public static void TakeEdges(List<bool> edges)
    {
        edges.AddRange(Pending);
        Pending.Clear();
    }

    [UnmanagedCallersOnly]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton && action is 0 or 1 && Pending.Count < 64)
            Pending.Add(action == 1);
        if (_raylibHandler != null)
            _raylibHandler(window, button, action, mods);
    }

    private static string? LoadedRaylibPath()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            foreach (string line in File.ReadLines("/proc/self/maps"))
            {
                int slash = line.IndexOf('/');
                if (slash < 0)
                    continue;
                string file = line[slash..].Trim();
                if (Path.GetFileName(file).StartsWith("libraylib.so", StringComparison.Ordinal))
                    return file;
            }
        }
        catch (IOException)
        {
        }
        return null;
    }
}
