using System.Runtime.InteropServices;
using System.Text;

namespace Vantorix.Engine.Storage;

/// <summary>
/// The file type bits of a path through Linux's statx, whose record has the same layout on every
/// architecture. .NET itself only says "file" or "folder", and opening a named pipe to find out
/// what it is would wait for ever.
/// </summary>
internal static class LinuxFileStatus
{
    private const int CurrentFolder = -100;
    private const uint TypeMask = 0x0001;
    private const int ModeOffset = 28;
    private const int RecordSize = 256;
    private const int NoSuchFile = 2;
    private const int NotAFolder = 20;

    /// <summary>The kind of file at the path (links followed), or null when statx cannot say.</summary>
    public static FileKind? KindOf(string path)
    {
        var record = new byte[RecordSize];
        byte[] name = Encoding.UTF8.GetBytes(path + "\0");
        int result;
        try
        {
            result = statx(CurrentFolder, name, 0, TypeMask, record);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }

        if (result != 0)
        {
            return Marshal.GetLastPInvokeError() is NoSuchFile or NotAFolder ? FileKind.Missing : null;
        }

        int type = BitConverter.ToUInt16(record, ModeOffset) & 0xF000;
        return type switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Directory,
            0x1000 => FileKind.Pipe,
            0x2000 or 0x6000 => FileKind.Device,
            0xC000 => FileKind.Socket,
            _ => null,
        };
    }

    [DllImport("libc.so.6", SetLastError = true)]
    private static extern int statx(int folder, byte[] path, int flags, uint mask, byte[] record);
}
