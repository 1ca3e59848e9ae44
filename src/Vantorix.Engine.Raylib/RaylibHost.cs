using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Vantorix.Engine.Audio;
using Vantorix.Engine.Devices;
using Vantorix.Engine.Timing;
using RL = Raylib_cs.Raylib;

namespace Vantorix.Engine.Raylib;

/// <summary>
/// The game in a window: each frame hands mouse and keys to the runtime, runs one runtime frame
/// (its physics steps, frame calls and drawing), mirrors the sound, then shows the frame. F11 or
/// Alt+Enter toggle borderless full screen; closing the window, Ctrl+C or the game quitting end the
/// loop, and the window and sound device are closed before <see cref="Run"/> returns. The store and
/// log belong to the caller, who closes them after.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    private readonly GameRuntime _runtime;
    private readonly WindowOptions _options;
    private readonly InputBridge _input;
    private readonly SceneRenderer _scene;
    private readonly UiRenderer _ui;
    private readonly AudioBridge _audio;
    private readonly PosixSignalRegistration? _terminate;
    private readonly Action _draw;
    private readonly FrameTicks _ticks = new();
    private volatile bool _stopRequested;
    private int _appliedFrameRate = int.MinValue;
    private bool _everFocused;
    private bool _focused = true;
    private bool _frameOpen;
    private bool _disposed;
    private FragmentPasses? _fragments;
    private bool _countFragments;
    private double _submitMs;

    /// <summary>Opens the window; throws <see cref="InvalidOperationException"/> when there is no display.</summary>
    public RaylibHost(GameRuntime runtime, WindowOptions options)
    {
        if (!DisplayCheck.HasDisplay())
            throw new InvalidOperationException(DisplayCheck.NoDisplayMessage);
        _runtime = runtime;
        _options = options;
        _draw = Draw;

        if (!RL.IsWindowReady())
            OpenWindow(options);
        _input = new InputBridge(new RaylibInputDevice(MouseButtonHook.TryInstall(runtime.Log)));

        _scene = new SceneRenderer(runtime.Log);
        _ui = new UiRenderer(runtime.Log);
        _audio = new AudioBridge(runtime.Log, options.Mute);
        _audio.Prepare(ClipNames.All.Select(runtime.Audio.Clip));
        Capture = new RaylibScreenCapture();
        runtime.Services.Register<IScreenCapture>(Capture);
        Console.CancelKeyPress += OnCancel;
        _terminate = OperatingSystem.IsWindows() ? null : PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        ApplyFrameRate();
    }

    /// <summary>
    /// Opens the window alone, so a first picture can be shown before the game loads; the host made
    /// after it takes that window over. Throws <see cref="InvalidOperationException"/> when there is no display.
    /// </summary>
    public static void OpenWindow(WindowOptions options)
    {
        if (!DisplayCheck.HasDisplay())
            throw new InvalidOperationException(DisplayCheck.NoDisplayMessage);
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        ConfigFlags flags = 0;
        if (options.Resizable)
            flags |= ConfigFlags.ResizableWindow;
        if (options.VSync && !options.Uncapped)
            flags |= ConfigFlags.VSyncHint;
        if (options.Antialiasing)
            flags |= ConfigFlags.Msaa4xHint;
        RL.SetConfigFlags(flags);
        RL.InitWindow(options.Width, options.Height, options.Title);
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetWindowMinSize(480, 270);
        if (options.StartFullscreen)
            RL.ToggleBorderlessWindowed();
    }

    /// <summary>Starts the work a window needs that needs no window (rasterising the fonts) on worker threads.</summary>
    public static void PrepareInBackground() => FontLibrary.StartRasterising();

    public GameRuntime Runtime => _runtime;

    public RaylibScreenCapture Capture { get; }

    /// <summary>No sound device could be opened (or sound was turned off): nothing is heard.</summary>
    public bool AudioSilent => _audio.Silent;

    /// <summary>The window was closed, the game quit, or the process was asked to stop.</summary>
    public bool ShouldStop => _stopRequested || !_runtime.IsRunning || RL.WindowShouldClose();

    /// <summary>Top-left corner of the window's drawing area on the desktop.</summary>
    public Vector2 WindowPosition => RL.GetWindowPosition();

    public Vector2 ScreenSize => new(RL.GetScreenWidth(), RL.GetScreenHeight());

    /// <summary>Milliseconds of the last frame spent in the runtime's frame and in issuing the drawing.</summary>
    public double LastFrameWorkMs { get; private set; }

    /// <summary>Milliseconds of the last frame's work spent issuing the drawing (scene and interface), the rest being the runtime's frame.</summary>
    public double LastSubmitMs { get; private set; }

    /// <summary>Milliseconds of the last frame spent showing it (the graphics driver finishing the drawing).</summary>
    public double LastPresentMs { get; private set; }

    /// <summary>Draw calls of the last frame's scene.</summary>
    public int LastDrawCalls => _scene.LastDrawCalls;

    /// <summary>Meshes of the last frame's scene left out as off screen.</summary>
    public int LastCulled => _scene.LastCulled;

    /// <summary>Runs the game until the window closes or the game quits; returns the exit code.</summary>
    public static int Run(GameRuntime runtime, WindowOptions options)
    {
        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return 2;
        }
        using var host = new RaylibHost(runtime, options);
        host.RunUntilStopped();
        return 0;
    }

    public void RunUntilStopped()
    {
        while (!ShouldStop)
            RunFrame();
    }

    /// <summary>One frame: input, the runtime's frame with drawing, sound, then the frame is shown.</summary>
    /// <param name="frameSeconds">Time to advance in one game frame; when not given, the whole game frames the real time since the last picture holds (<see cref="FrameTicks"/>).</param>
    /// <param name="beforePresent">Runs after drawing, before the frame is shown (screen reads see the frame).</param>
    public void RunFrame(float? frameSeconds = null, Action? beforePresent = null)
    {
        HandleFocus();
        // Minimised, the game plays on silently; on some desktops it keeps its focus meanwhile.
        _runtime.Audio.Muted = RL.IsWindowMinimized();
        ApplyFrameRate();
        _runtime.Ui.ScreenSize = ScreenSize;
        _input.Poll(_runtime);
        HandleWindowKeys();
        _frameOpen = false;
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        if (frameSeconds is float given)
            _runtime.Tick(given, _draw);
        else
        {
            // The game runs in whole frames of its own fixed length, as headless, so a ride played
            // here replays exactly; only the last frame of a picture draws.
            int frames = _ticks.Take(RL.GetFrameTime() * (double)_runtime.Time.PlaybackSpeed);
            for (int i = 0; i < frames; i++)
                _runtime.Tick(FrameTicks.FrameSeconds, i == frames - 1 ? _draw : null);
        }
        if (!_frameOpen)
            Draw();
        beforePresent?.Invoke();
        _audio.Sync(_runtime.Audio);
        if (_countFragments)
            _fragments?.Finish();
        long presenting = System.Diagnostics.Stopwatch.GetTimestamp();
        RL.EndDrawing();
        LastFrameWorkMs = System.Diagnostics.Stopwatch.GetElapsedTime(started, presenting).TotalMilliseconds;
        LastPresentMs = System.Diagnostics.Stopwatch.GetElapsedTime(presenting).TotalMilliseconds;
        LastSubmitMs = _submitMs;
    }

    /// <summary>
    /// One frame, as <see cref="RunFrame"/>, that also counts the fragments the driver shaded for
    /// each of its passes (see <see cref="FragmentCounter"/>); waits for the drawing to finish, so
    /// not for timed frames. Null where the driver cannot count them.
    /// </summary>
    public FragmentCount? RunCountedFrame(float frameSeconds)
    {
        if (!GlCalls.CanQuery)
            return null;
        _fragments ??= new FragmentPasses(shaderRuns: true);
        List<(string Pass, ulong Count)> counts = CountedFrame(frameSeconds);
        if (counts.Sum(c => (double)c.Count) == 0 && _fragments.What.StartsWith("fragments", StringComparison.Ordinal))
        {
            // The driver does not count shader runs: count what passes the depth test instead.
            _fragments.Dispose();
            _fragments = new FragmentPasses(shaderRuns: false);
            counts = CountedFrame(frameSeconds);
        }
        return counts.Sum(c => (double)c.Count) == 0 ? null : new FragmentCount(counts, _fragments.What);
    }

    private List<(string Pass, ulong Count)> CountedFrame(float frameSeconds)
    {
        _countFragments = true;
        try
        {
            RunFrame(frameSeconds);
        }
        finally
        {
            _countFragments = false;
        }
        return _fragments!.Read();
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _fragments?.Dispose();
        Console.CancelKeyPress -= OnCancel;
        _terminate?.Dispose();
        _audio.Dispose();
        _ui.Dispose();
        _scene.Dispose();
        RL.CloseWindow();
    }

    private void Draw()
    {
        if (_frameOpen)
            return;
        _frameOpen = true;
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        RL.BeginDrawing();
        FragmentPasses? passes = _countFragments ? _fragments : null;
        _scene.Draw(_runtime, RL.GetScreenWidth(), RL.GetScreenHeight(), passes);
        passes?.Enter("interface");
        _ui.Draw(_runtime);
        _submitMs = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    private void HandleWindowKeys()
    {
        for (int i = 0; i < _input.FullscreenToggles; i++)
            RL.ToggleBorderlessWindowed();
    }

    // A window that has never had focus (a desktop without a window manager) is not treated as
    // having lost it, or the game would start paused.
    private void HandleFocus()
    {
        bool focused = RL.IsWindowFocused();
        if (focused)
            _everFocused = true;
        if (!_everFocused || focused == _focused)
            return;
        _focused = focused;
        _runtime.SetApplicationFocus(focused);
    }

    private void ApplyFrameRate()
    {
        int wanted = _options.Uncapped ? 0 : _runtime.Time.TargetFrameRate > 0 ? _runtime.Time.TargetFrameRate : _options.DefaultFrameRate;
        if (wanted == _appliedFrameRate)
            return;
        _appliedFrameRate = wanted;
        RL.SetTargetFPS(wanted);
    }

    private void OnCancel(object? sender, ConsoleCancelEventArgs e)
    {
        e.Cancel = true;
        _stopRequested = true;
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        _stopRequested = true;
    }
}
