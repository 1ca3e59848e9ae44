using System.Diagnostics;

namespace Vantorix.Cli.Tests;

/// <summary>Files that are not what a reader expects: a named pipe, and a huge file that takes no room.</summary>
internal static class SpecialFiles
{
    public static string MakePipe(string path)
    {
        using Process process = Process.Start(new ProcessStartInfo("mkfifo") { ArgumentList = { path }, UseShellExecute = false })
            ?? throw new InvalidOperationException("mkfifo did not start");
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        return path;
    }

    public static string MakeSparse(string path, long length)
    {
        using var stream = new FileStream(path, FileMode.Create);
        stream.SetLength(length);
        return path;
    }
}
