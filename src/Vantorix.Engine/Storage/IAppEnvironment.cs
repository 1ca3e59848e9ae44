namespace Vantorix.Engine.Storage;

/// <summary>What <see cref="AppPaths"/> reads from the process environment; tests hand in a fake.</summary>
public interface IAppEnvironment
{
    HostPlatform Platform { get; }

    /// <summary>The variable's value, or null when it is not set.</summary>
    string? GetVariable(string name);

    /// <summary>The user's home directory.</summary>
    string HomeDirectory { get; }

    /// <summary>The per-user, per-machine application data folder (used on Windows).</summary>
    string LocalApplicationData { get; }
}
