namespace Vantorix.Engine.Storage;

/// <summary>The desktop families whose conventions decide where user files live.</summary>
public enum HostPlatform
{
    Linux,
    Windows,
    MacOS,
}
