/*
 * Runs the game in a real window and turns what it sees into an exit code: 0 when every check
 * passed, 1 when any recorded a failure, 2 when there is no display to open a window on. Run draws
 * the scenes, then loads the click scene, presses the button and captures the picture. Failures
 * are collected as text and printed at the end, so one bad scene does not hide the results of
 * later steps. Nothing advances unless RunFrame is called, which is why even the waiting is done
 * by drawing frames.
 */
using System.Diagnostics;
using System.Numerics;
using Vantorix.Engine.Devices;
using Vantorix.Engine.Scenes;
using Vantorix.Engine.UI;

namespace Vantorix.Engine.Raylib;

/// <summary>
/// Proves the window works end to end: opens it, draws every registered scene for a few frames,
/// clicks a button with a real mouse event (through xdotool when it is installed), saves a
/// screenshot and checks that it is not blank. Prints one line per step; returns 0 on success.
/// </summary>
public static class WindowSmokeTest
{
    private const float Step = 1f / 60f;

    public static int Run(GameRuntime runtime, WindowOptions options, string clickScene, string buttonName, string screenshotPath, TextWriter output)
    {
        if (!DisplayCheck.HasDisplay())
        {
            output.WriteLine("smoke: " + DisplayCheck.NoDisplayMessage);
            return 2;
        }
        using var host = new RaylibHost(runtime, options);
        var failures = new List<string>();

        // Loops over a copy, so the list may change while scenes load without breaking the
        // enumeration.
        foreach (SceneDefinition scene in runtime.Scenes.Definitions.ToArray())
        {
            try
            {
                runtime.Scenes.LoadSceneImmediately(scene.Name);
                for (int i = 0; i < 8; i++)
                    host.RunFrame(Step);
                output.WriteLine($"smoke: drew scene {scene.BuildIndex} \"{scene.Name}\" for 8 frames ({host.LastDrawCalls} draw calls)");
            }
            catch (Exception error)
            {
                failures.Add($"scene \"{scene.Name}\": {error.GetType().Name}: {error.Message}");
            }
        }

        runtime.Scenes.LoadSceneImmediately(clickScene);
        // Gives the freshly loaded scene 20 frames, a third of a second of game time, before the
        // button is looked up.
        for (int i = 0; i < 20; i++)
            host.RunFrame(Step);
        if (!Click(host, buttonName, output, out string? clickProblem))
            failures.Add(clickProblem ?? "the click did not arrive");

        RgbImage? shot = null;
        for (int i = 0; i < 5; i++)
            host.RunFrame(Step);
        // The pixels are read in a callback handed to the frame, and the local stays null if that
        // callback does not run or yields nothing, which the next check reports.
        host.RunFrame(Step, () => shot = host.Capture.ReadPixels(0, 0, host.Capture.ScreenWidth, host.Capture.ScreenHeight));
        if (shot is null)
            failures.Add("no screenshot was taken");
        else
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(screenshotPath));
            if (folder is not null)
                Directory.CreateDirectory(folder);
            File.WriteAllBytes(screenshotPath, PngEncoder.Encode(shot));
            int colours = DistinctColours(shot);
            output.WriteLine($"smoke: screenshot {shot.Width}x{shot.Height} written to {screenshotPath} ({colours} distinct colours in a sample)");
            // A cleared window yields one colour or a few; 16 is the least the sample must contain
            // to count as a drawn picture.
            if (colours < 16)
                failures.Add($"the screenshot looks blank ({colours} distinct colours)");
        }

        foreach (string failure in failures)
            output.WriteLine("smoke: FAILED: " + failure);
        output.WriteLine(failures.Count == 0 ? "smoke: passed" : "smoke: failed");
        return failures.Count == 0 ? 0 : 1;
    }

    private static bool Click(RaylibHost host, string buttonName, TextWriter output, out string? problem)
    {
        problem = null;
        GameRuntime runtime = host.Runtime;
        Button? button = runtime.Ui.FindActiveControl<Button>(buttonName);
        // A control can be found and still have no screen rectangle, so both are checked before a
        // point is aimed at.
        UiRect? rect = button is null ? null : runtime.Ui.ScreenRectOf(button.GameObject);
        if (button is null || rect is null)
        {
            problem = $"no button \"{buttonName}\" on screen";
            return false;
        }
        int clicks = 0;
        button.Clicked += () => clicks++;
        Vector2 target = rect.Value.Center;
        // The tool moves the pointer in desktop coordinates, hence the window's position is added;
        // the fallback below uses the window point itself.
        Vector2 desktop = host.WindowPosition + target;

        using Process? xdotool = StartXdotool(desktop);
        if (xdotool is null)
        {
            output.WriteLine("smoke: xdotool not found; clicking through the user interface instead");
            // Press and release are separated by one frame, so the interface gets to process the
            // press first. The loop below then runs the frames in which the click may arrive.
            runtime.Ui.PointerDown(0, target);
            host.RunFrame(Step);
            runtime.Ui.PointerUp(0, target);
        }
        var clock = Stopwatch.StartNew();
        // The limit is real time, not game time, because the tool is a separate process that needs
        // a moment to start and move the pointer. Drawing goes on meanwhile, since input reaches
        // the button through frames.
        while (clicks == 0 && clock.Elapsed < TimeSpan.FromSeconds(5))
            host.RunFrame(Step);
        if (clicks == 0)
        {
            problem = $"clicking \"{buttonName}\" at ({desktop.X:0}, {desktop.Y:0}) did nothing";
            return false;
        }
        output.WriteLine($"smoke: clicked \"{buttonName}\" at window point ({target.X:0}, {target.Y:0}) {(xdotool is null ? "through the UI" : "with a synthetic mouse event")}");
        return true;
    }

    // A plain click: press and release back to back, so both land within one frame, the hardest
    // case for a backend that only looks at the button's state once a frame.
    private static Process? StartXdotool(Vector2 at)
    {
        try
        {
            var start = new ProcessStartInfo("xdotool")
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            // Arguments are added one by one, so no shell quoting is involved, and the numbers are
            // formatted independently of the system language. The pause lets the window notice the
            // pointer before the button goes down.
            foreach (string argument in new[] { "mousemove", "--sync", ((int)at.X).ToString(System.Globalization.CultureInfo.InvariantCulture), ((int)at.Y).ToString(System.Globalization.CultureInfo.InvariantCulture), "sleep", "0.2", "click", "1" })
                start.ArgumentList.Add(argument);
            return Process.Start(start);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when the program cannot be started, for instance because
            // it is not installed; null sends the caller to the fallback.
            return null;
        }
    }

    private static int DistinctColours(RgbImage image)
    {
        var seen = new HashSet<int>();
        byte[] p = image.Pixels;
        // Samples one pixel in 97, three bytes each, and packs it into one integer for the set. A
        // 1280 by 720 picture gives 9502 samples; the bound keeps all three bytes inside the
        // array.
        for (int i = 0; i + 2 < p.Length; i += 3 * 97)
            seen.Add(p[i] << 16 | p[i + 1] << 8 | p[i + 2]);
        return seen.Count;
    }
}
