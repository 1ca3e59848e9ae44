namespace Vantorix.Engine.Storage;

/// <summary>What a path names on disk, as far as opening it safely is concerned.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,

    /// <summary>A named pipe: opening it waits for a writer (or reader) that may never come.</summary>
    Pipe,

    /// <summary>A character or block device such as /dev/zero, which can read for ever.</summary>
    Device,

    Socket,
}
