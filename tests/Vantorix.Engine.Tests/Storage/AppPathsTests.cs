/*
 * Checks how AppPaths.Resolve picks the data and state directories from an environment and an
 * optional explicit directory. The table lists full inputs and expected paths, Parse turns its
 * variable text into a dictionary, and FakeAppEnvironment supplies that to Resolve, so the
 * machine's real variables play no part. The table fixes the precedence: explicit directory, then
 * VANTORIX_DATA_DIR, then the platform's own convention.
 */
using Vantorix.Engine.Storage;

namespace Vantorix.Engine.Tests.Storage;

public sealed class AppPathsTests
{
    // Cases: (name, platform, variables "NAME=value;...", explicit directory, expected data, expected state)
    public static TheoryData<string, HostPlatform, string, string?, string, string> Cases => new()
    {
        { "linux defaults", HostPlatform.Linux, "HOME=/home/rider", null, "/home/rider/.local/share/vantorix", "/home/rider/.local/state/vantorix" },
        { "xdg variables", HostPlatform.Linux, "HOME=/home/rider;XDG_DATA_HOME=/xdg/data;XDG_STATE_HOME=/xdg/state", null, "/xdg/data/vantorix", "/xdg/state/vantorix" },
        { "relative xdg ignored", HostPlatform.Linux, "HOME=/home/rider;XDG_DATA_HOME=rel/data;XDG_STATE_HOME=", null, "/home/rider/.local/share/vantorix", "/home/rider/.local/state/vantorix" },
        { "no HOME variable", HostPlatform.Linux, "", null, "/home/rider/.local/share/vantorix", "/home/rider/.local/state/vantorix" },
        { "data dir variable", HostPlatform.Linux, "HOME=/home/rider;XDG_DATA_HOME=/xdg/data;VANTORIX_DATA_DIR=/runs/one", null, "/runs/one", "/runs/one/logs" },
        { "explicit dir wins", HostPlatform.Linux, "VANTORIX_DATA_DIR=/runs/one", "/runs/two", "/runs/two", "/runs/two/logs" },
        { "blank explicit dir ignored", HostPlatform.Linux, "VANTORIX_DATA_DIR=/runs/one", "  ", "/runs/one", "/runs/one/logs" },
        { "macos", HostPlatform.MacOS, "XDG_DATA_HOME=/xdg/data", null, "/home/rider/Library/Application Support/Vantorix", "/home/rider/Library/Logs/Vantorix" },
        { "windows", HostPlatform.Windows, "", null, "/users/rider/appdata/local/Vantorix", "/users/rider/appdata/local/Vantorix/Logs" },
        { "windows with variable", HostPlatform.Windows, "VANTORIX_DATA_DIR=/runs/w", null, "/runs/w", "/runs/w/logs" },
    };

    /// <summary>
    /// An override moves both directories: "/runs/one" gives state "/runs/one/logs", while the
    /// Linux defaults lie in separate trees. Blank overrides and relative XDG paths fall through to
    /// the next choice.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Directories_follow_overrides_then_platform_conventions(string name, HostPlatform platform, string variables, string? explicitDirectory, string data, string state)
    {
        var environment = new FakeAppEnvironment { Platform = platform, Variables = Parse(variables) };

        var paths = AppPaths.Resolve(environment, explicitDirectory);

        // Comparing inside Assert.True lets the failure message carry the name of the table row.
        Assert.True(data == paths.DataDirectory, $"{name}: data {paths.DataDirectory}");
        Assert.True(state == paths.StateDirectory, $"{name}: state {paths.StateDirectory}");
        Assert.Equal(Path.Combine(data, "prefs.db"), paths.PreferencesFile);
        Assert.Equal(Path.Combine(state, "vantorix.log"), paths.LogFile);
    }

    [Fact]
    public void Relative_explicit_directory_is_made_absolute()
    {
        var paths = AppPaths.Resolve(new FakeAppEnvironment(), "saves");

        Assert.Equal(Path.GetFullPath("saves"), paths.DataDirectory);
    }

    [Fact]
    public void Resolving_creates_nothing()
    {
        // The random name ensures that the directory cannot already exist, so finding it
        // afterwards would mean Resolve made it.
        var root = Path.Combine(Path.GetTempPath(), "vantorix-tests-" + Guid.NewGuid().ToString("N"));

        AppPaths.Resolve(new FakeAppEnvironment(), root);

        Assert.False(Directory.Exists(root));
    }

    /// <summary>
    /// Splitting at the first '=' only keeps later ones in the value, and "XDG_STATE_HOME=" yields
    /// an empty value rather than a missing variable. Empty text gives an empty dictionary; an
    /// entry without '=' or a repeated name throws.
    /// </summary>
    private static Dictionary<string, string> Parse(string variables) =>
        variables.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('=', 2))
            .ToDictionary(parts => parts[0], parts => parts[1]);
}
