namespace Vantorix.Engine.Storage;

/// <summary>
/// Where the game keeps the user's files: the data directory holds the preference store, the state
/// directory the log. Nothing is created here; the store and the log create their directory when they
/// open their file.
/// <para>
/// Chosen in this order: a directory given by the caller (the executable's --data-dir), then the
/// VANTORIX_DATA_DIR variable (for both, data lives in the directory and state in its "logs" folder,
/// so one directory holds a whole run); otherwise the platform's convention: XDG on Linux, Application
/// Support and Logs on macOS, the local application data folder on Windows (not the roaming one: SQLite's
/// write-ahead log needs a local disk).
/// </para>
/// </summary>
public sealed class AppPaths
{
    public const string DataDirectoryVariable = "VANTORIX_DATA_DIR";
    public const string LogsFolderName = "logs";

    private AppPaths(string dataDirectory, string stateDirectory)
    {
        DataDirectory = dataDirectory;
        StateDirectory = stateDirectory;
    }

    public string DataDirectory { get; }

    public string StateDirectory { get; }

    public string PreferencesFile => Path.Combine(DataDirectory, SqlitePreferenceStore.FileName);

    public string LogFile => Path.Combine(StateDirectory, Diagnostics.PlatformLog.FileName);

    public static AppPaths FromSystem(string? explicitDirectory = null) => Resolve(new SystemAppEnvironment(), explicitDirectory);

    /// <summary>Picks the directories; <paramref name="explicitDirectory"/> wins when it is not blank.</summary>
    public static AppPaths Resolve(IAppEnvironment environment, string? explicitDirectory = null)
    {
        ArgumentNullException.ThrowIfNull(environment);

        var overrideDirectory = NonBlank(explicitDirectory) ?? NonBlank(environment.GetVariable(DataDirectoryVariable));
        if (overrideDirectory is not null)
        {
            var root = Path.GetFullPath(overrideDirectory);
            return new AppPaths(root, Path.Combine(root, LogsFolderName));
        }

        return environment.Platform switch
        {
            HostPlatform.Windows => ForWindows(environment),
            HostPlatform.MacOS => ForMacOS(environment),
            _ => ForXdg(environment),
        };
    }

    private static AppPaths ForXdg(IAppEnvironment environment)
    {
        var home = environment.GetVariable("HOME") is { Length: > 0 } h ? h : environment.HomeDirectory;
        var dataHome = XdgBase(environment, "XDG_DATA_HOME") ?? Path.Combine(home, ".local", "share");
        var stateHome = XdgBase(environment, "XDG_STATE_HOME") ?? Path.Combine(home, ".local", "state");
        return new AppPaths(Path.Combine(dataHome, "vantorix"), Path.Combine(stateHome, "vantorix"));
    }

    private static AppPaths ForMacOS(IAppEnvironment environment)
    {
        var home = environment.HomeDirectory;
        return new AppPaths(
            Path.Combine(home, "Library", "Application Support", "Vantorix"),
            Path.Combine(home, "Library", "Logs", "Vantorix"));
    }

    private static AppPaths ForWindows(IAppEnvironment environment)
    {
        var root = Path.Combine(environment.LocalApplicationData, "Vantorix");
        return new AppPaths(root, Path.Combine(root, "Logs"));
    }

    /// <summary>An XDG base directory variable; relative values are invalid by the XDG rules and ignored.</summary>
    private static string? XdgBase(IAppEnvironment environment, string variable) =>
        NonBlank(environment.GetVariable(variable)) is { } value && Path.IsPathRooted(value) ? value : null;

    private static string? NonBlank(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;
}
