/*
 * Splits a text at its newlines and packs the lines into one native block, where each line ends in
 * a zero byte because the drawing and measuring calls read up to it. The constructor measures
 * every line as it is written, so later draws only look up an offset. The block lies outside the
 * garbage collector and lives until Dispose, after which no line pointer may be used.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Vantorix.Engine.Raylib;

/// <summary>One text's lines as null-terminated UTF-8 in native memory, with their measured widths.</summary>
internal sealed unsafe class TextLayout : IDisposable
{
    private readonly byte* _bytes;
    private readonly int[] _starts;

    public TextLayout(string content, Font font, float size, float spacing)
    {
        string[] lines = content.Split('\n');
        _starts = new int[lines.Length];
        Widths = new float[lines.Length];
        int total = 0;
        // "a\nbc" needs 2 + 3 = 5 bytes, with starts 0 and 2.
        foreach (string line in lines)
            total += Encoding.UTF8.GetByteCount(line) + 1;
        _bytes = (byte*)NativeMemory.Alloc((nuint)total);
        int at = 0;
        for (int i = 0; i < lines.Length; i++)
        {
            _starts[i] = at;
            at += Encoding.UTF8.GetBytes(lines[i], new Span<byte>(_bytes + at, total - at));
            _bytes[at++] = 0;
            Widths[i] = RL.MeasureTextEx(font, Line(i), size, spacing).X;
        }
    }

    public int LineCount => _starts.Length;

    public float[] Widths { get; }

    internal int LastUsed { get; set; }

    public sbyte* Line(int index) => (sbyte*)(_bytes + _starts[index]);

    public void Draw(int line, Font font, Vector2 at, float size, float spacing, Raylib_cs.Color color) =>
        RL.DrawTextEx(font, Line(line), at, size, spacing, color);

    public void Dispose() => NativeMemory.Free(_bytes);
}
