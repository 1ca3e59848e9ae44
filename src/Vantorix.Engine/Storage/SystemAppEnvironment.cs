/*
 * Asks the operating system anew on each call and caches nothing; a system that is neither Windows
 * nor macOS counts as Linux, and a variable that is not set gives null.
 */
namespace Vantorix.Engine.Storage;

/// <summary>The real process environment.</summary>
public sealed class SystemAppEnvironment : IAppEnvironment
{
    public HostPlatform Platform =>
        OperatingSystem.IsWindows() ? HostPlatform.Windows
        : OperatingSystem.IsMacOS() ? HostPlatform.MacOS
        : HostPlatform.Linux;

    public string? GetVariable(string name) => Environment.GetEnvironmentVariable(name);

    public string HomeDirectory => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    public string LocalApplicationData => Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
}
