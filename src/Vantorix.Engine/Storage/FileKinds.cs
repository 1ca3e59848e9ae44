namespace Vantorix.Engine.Storage;

/// <summary>Tells a plain file from a folder, a named pipe, a device or a socket without opening it.</summary>
public static class FileKinds
{
    public static FileKind Of(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (path.Length == 0)
        {
            return FileKind.Missing;
        }

        if (OperatingSystem.IsLinux() && LinuxFileStatus.KindOf(path) is { } kind)
        {
            return kind;
        }

        if (Directory.Exists(path))
        {
            return FileKind.Directory;
        }

        return File.Exists(path) ? FileKind.Regular : FileKind.Missing;
    }

    /// <summary>"a named pipe" and so on, for a message that says why a file was refused.</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Missing => "nothing",
        FileKind.Regular => "a file",
        FileKind.Directory => "a folder",
        FileKind.Pipe => "a named pipe",
        FileKind.Device => "a device",
        _ => "a socket",
    };

    /// <summary>
    /// Throws <see cref="IOException"/> when the path exists and is not a plain file: a pipe would make
    /// the open wait for ever, a device feed it without end. A missing path is fine (it will be created).
    /// </summary>
    public static void RefuseSpecial(string path)
    {
        FileKind kind = Of(path);
        if (kind is not (FileKind.Missing or FileKind.Regular))
        {
            throw new IOException($"'{path}' is {Describe(kind)}, not a file");
        }
    }
}
