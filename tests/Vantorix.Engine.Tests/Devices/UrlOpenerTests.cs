/*
 * Checks which addresses and folders are handed to the system's opener program, and in what form.
 * The launch step is a delegate, so the tests capture the ProcessStartInfo or simulate a failure,
 * and no program is started. A refusal shows in three ways at once: the method returns false, the
 * delegate is not called and one line goes to the log.
 */
using System.Diagnostics;
using Vantorix.Engine.Devices;
using Vantorix.Engine.Diagnostics;

namespace Vantorix.Engine.Tests.Devices;

public sealed class UrlOpenerTests
{
    /// <summary>
    /// Surrounding spaces are trimmed and inner ones escaped, so a path of "a b" arrives as
    /// "a%20b".
    /// </summary>
    [Theory]
    [InlineData("https://vantorix.example.com/store", "https://vantorix.example.com/store")]
    [InlineData("http://example.com/privacy", "http://example.com/privacy")]
    [InlineData("  https://example.com/a b  ", "https://example.com/a%20b")]
    public void HttpAndHttpsAddresses_GoToTheOpenerAsOneArgument(string url, string expected)
    {
        var launched = new List<ProcessStartInfo>();
        var opener = new SystemUrlOpener(new MemoryLog(), start => { launched.Add(start); return true; });

        Assert.True(opener.Open(url));

        ProcessStartInfo start = Assert.Single(launched);
        // With no shell involved and the address in ArgumentList instead of Arguments, it reaches
        // the program as a single argument.
        Assert.False(start.UseShellExecute);
        Assert.Equal([expected], start.ArgumentList);
        Assert.Equal("", start.Arguments);
        Assert.Equal(SystemUrlOpener.OpenerProgram(), start.FileName);
    }

    /// <summary>Refused addresses and a word the log line must use to say what is wrong.</summary>
    [Theory]
    [InlineData("", "empty")]
    [InlineData("   ", "empty")]
    [InlineData("file:///etc/passwd", "scheme is 'file'")]
    [InlineData("javascript:alert(1)", "scheme is 'javascript'")]
    [InlineData("ftp://example.com/x", "scheme is 'ftp'")]
    [InlineData("example.com/no-scheme", "not a full http or https address")]
    [InlineData("--help", "not a full http or https address")]
    [InlineData("https://", "valid host")]
    [InlineData("https://x;touch /tmp/owned", "valid host")]
    [InlineData("HTTP://exa mple.com/", "valid host")]
    [InlineData("/usr/bin/xterm", "not a full http or https address")]
    public void OtherAddresses_AreRefused_WithTheReason_AndNothingIsLaunched(string url, string reason)
    {
        var log = new MemoryLog();
        bool launched = false;
        // The assignment is also the delegate's result, so a launch would be both noted and
        // reported as successful.
        var opener = new SystemUrlOpener(log, _ => launched = true);

        Assert.False(opener.Open(url));

        Assert.False(launched);
        string line = Assert.Single(log.Lines);
        // The reason depends on how far the address got: ftp has the wrong scheme, "--help" is no
        // full address, and a bare https prefix has the right scheme but no host.
        Assert.Contains(reason, line, StringComparison.Ordinal);
    }

    [Fact]
    public void AnAddressWithShellCharacters_StaysOneEscapedArgument()
    {
        ProcessStartInfo? seen = null;
        var opener = new SystemUrlOpener(new MemoryLog(), start => { seen = start; return true; });

        Assert.True(opener.Open("https://example.com/?q=1;rm -rf ~&x=`id`$(id)"));

        // There must be one entry despite the spaces, semicolon and backticks, and the spaces and
        // backticks must no longer appear in raw form.
        string argument = Assert.Single(seen!.ArgumentList);
        Assert.StartsWith("https://example.com/", argument, StringComparison.Ordinal);
        Assert.DoesNotContain(" ", argument, StringComparison.Ordinal);
        Assert.DoesNotContain("`", argument, StringComparison.Ordinal);
    }

    [Fact]
    public void AnOpenerThatCannotStart_IsLogged_AndReportedAsFailed()
    {
        var log = new MemoryLog();
        // Process.Start throws Win32Exception when a program cannot be started; Open has to turn
        // that into false and keep the message in the log.
        var opener = new SystemUrlOpener(log, _ => throw new System.ComponentModel.Win32Exception(2, "No such file"));

        Assert.False(opener.Open("https://example.com"));
        Assert.Contains(log.Lines, l => l.Contains("No such file", StringComparison.Ordinal));
    }

    /// <summary>
    /// Builds the cases at run time because they need paths that exist on this machine: the
    /// temporary folder, which opens, and a real file, which must be refused although its path
    /// exists.
    /// </summary>
    public static TheoryData<string, bool> Folders()
    {
        string existing = Path.GetTempPath();
        string file = Path.Combine(existing, $"vantorix-opener-{Guid.NewGuid():N}.txt");
        File.WriteAllText(file, "");
        return new TheoryData<string, bool>
        {
            { existing, true },
            { Path.Combine(existing, "no-such-folder-" + Guid.NewGuid().ToString("N")), false },
            { file, false },
            { "relative/folder", false },
            { ".", false },
            { "", false },
            { "--help", false },
            { existing + "\nsecond-line", false },
            { "https://example.com/", false },
        };
    }

    [Theory]
    [MemberData(nameof(Folders))]
    public void Only_existing_folders_given_in_full_are_opened_each_as_one_argument(string path, bool opens)
    {
        var launched = new List<ProcessStartInfo>();
        var log = new MemoryLog();
        var opener = new SystemUrlOpener(log, start => { launched.Add(start); return true; });

        Assert.Equal(opens, opener.OpenFolder(path));

        // An accepted folder is passed on in its full form as one argument; a refused one launches
        // nothing and leaves exactly one log line.
        if (opens)
        {
            ProcessStartInfo start = Assert.Single(launched);
            Assert.False(start.UseShellExecute);
            Assert.Equal([Path.GetFullPath(path)], start.ArgumentList);
            Assert.Equal("", start.Arguments);
        }
        else
        {
            Assert.Empty(launched);
            Assert.Single(log.Lines);
        }
    }
}
