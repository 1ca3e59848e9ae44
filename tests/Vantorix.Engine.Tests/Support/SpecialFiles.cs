using System.Diagnostics;

namespace Vantorix.Engine.Tests.Support;

/// <summary>Named pipes and other files that are not plain files, and a bounded wait for code that might hang on them.</summary>
public static class SpecialFiles
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    public static string MakePipe(string path)
    {
        using Process process = Process.Start(new ProcessStartInfo("mkfifo") { ArgumentList = { path }, UseShellExecute = false })
            ?? throw new InvalidOperationException("mkfifo did not start");
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        return path;
    }

    /// <summary>Runs the work on another thread and fails the test, instead of hanging it, when it does not end in time.</summary>
    public static T Within<T>(Func<T> work)
    {
        Task<T> task = Task.Run(work);
        Assert.True(task.Wait(Patience), $"still waiting after {Patience.TotalSeconds} s");
        return task.Result;
    }
}
