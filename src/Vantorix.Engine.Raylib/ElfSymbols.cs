using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Vantorix.Engine.Raylib;

/// <summary>
/// Finds functions that a loaded Linux library holds but does not export, by reading the library's
/// own symbol table from its file. The load address comes from one exported function, so the answer
/// is right wherever the library was mapped. Anything unexpected gives no address, never a guess.
/// </summary>
internal static class ElfSymbols
{
    private const int SymbolTableType = 2;
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;

    /// <summary>
    /// The address of each of <paramref name="names"/> in the library loaded from <paramref name="path"/>,
    /// using the exported function <paramref name="anchor"/> to find where it sits in memory.
    /// </summary>
    public static bool TryResolve(string path, string anchor, IReadOnlyList<string> names, out nint[] addresses)
    {
        addresses = new nint[names.Count];
        try
        {
            if (!OperatingSystem.IsLinux() || !File.Exists(path) || !NativeLibrary.TryLoad(path, out nint handle)
                || !NativeLibrary.TryGetExport(handle, anchor, out nint anchorAddress))
                return false;
            Dictionary<string, ulong> table = ReadFunctionTable(File.ReadAllBytes(path));
            if (!table.TryGetValue(anchor, out ulong anchorValue))
                return false;
            nint loadBase = anchorAddress - (nint)anchorValue;
            for (int i = 0; i < names.Count; i++)
            {
                if (!table.TryGetValue(names[i], out ulong value))
                    return false;
                addresses[i] = loadBase + (nint)value;
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or IndexOutOfRangeException)
        {
            return false;
        }
    }

    /// <summary>Function names to their offsets from the library's load address (64-bit little-endian files).</summary>
    internal static Dictionary<string, ulong> ReadFunctionTable(byte[] file)
    {
        var table = new Dictionary<string, ulong>(StringComparer.Ordinal);
        ReadOnlySpan<byte> elf = file;
        if (elf.Length < 64 || elf[0] != 0x7F || elf[1] != (byte)'E' || elf[2] != (byte)'L' || elf[3] != (byte)'F' || elf[4] != 2 || elf[5] != 1)
            return table;
        long sectionTable = (long)BinaryPrimitives.ReadUInt64LittleEndian(elf[0x28..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3C..]);
        for (int s = 0; s < sectionCount; s++)
        {
            ReadOnlySpan<byte> section = elf.Slice((int)(sectionTable + s * SectionHeaderSize), SectionHeaderSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTableType)
                continue;
            long symbols = (long)BinaryPrimitives.ReadUInt64LittleEndian(section[0x18..]);
            long size = (long)BinaryPrimitives.ReadUInt64LittleEndian(section[0x20..]);
            int stringsIndex = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]);
            ReadOnlySpan<byte> stringsHeader = elf.Slice((int)(sectionTable + stringsIndex * SectionHeaderSize), SectionHeaderSize);
            long strings = (long)BinaryPrimitives.ReadUInt64LittleEndian(stringsHeader[0x18..]);
            for (long at = symbols; at + SymbolSize <= symbols + size; at += SymbolSize)
            {
                ReadOnlySpan<byte> symbol = elf.Slice((int)at, SymbolSize);
                bool isFunction = (symbol[4] & 0xF) == 2;
                ulong value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                if (!isFunction || value == 0)
                    continue;
                ReadOnlySpan<byte> name = elf[(int)(strings + BinaryPrimitives.ReadUInt32LittleEndian(symbol))..];
                int end = name.IndexOf((byte)0);
                table.TryAdd(System.Text.Encoding.ASCII.GetString(end < 0 ? name : name[..end]), value);
            }
        }
        return table;
    }
}
