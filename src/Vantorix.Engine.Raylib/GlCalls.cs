using System.Runtime.InteropServices;

namespace Vantorix.Engine.Raylib;

/// <summary>
/// The few OpenGL calls raylib does not offer, taken from the system's GL library (the one the
/// window's context came from). Where the library or a function is missing, <see cref="Available"/>
/// is false and callers keep to raylib's own calls.
/// </summary>
internal static unsafe class GlCalls
{
    private const uint ColorBufferBit = 0x4000;
    private const uint DepthBufferBit = 0x0100;
    private const uint StencilBufferBit = 0x0400;
    private const uint QueryResult = 0x8866;

    private static readonly string[] Libraries = ["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];

    private static delegate* unmanaged<float, float, float, float, void> _clearColor;
    private static delegate* unmanaged<uint, void> _clear;
    private static delegate* unmanaged<int, uint*, void> _genQueries;
    private static delegate* unmanaged<int, uint*, void> _deleteQueries;
    private static delegate* unmanaged<uint, uint, void> _beginQuery;
    private static delegate* unmanaged<uint, void> _endQuery;
    private static delegate* unmanaged<uint, uint, ulong*, void> _queryResult;
    private static bool _resolved;
    private static bool _canClear;
    private static bool _canQuery;

    /// <summary><see cref="ClearAll"/> clears in one call (the GL library and its functions were found).</summary>
    public static bool CanClear
    {
        get
        {
            Resolve();
            return _canClear;
        }
    }

    /// <summary>The query calls can be made (GL 1.5's queries were found).</summary>
    public static bool CanQuery
    {
        get
        {
            Resolve();
            return _canQuery;
        }
    }

    /// <summary>
    /// Clears colour, depth and stencil in one call (raylib's clear, where the GL library was not found). The stencil goes too although nothing uses it:
    /// the depth and stencil share one buffer, and a software renderer clears depth alone by
    /// rewriting every pixel around the stencil bits, where clearing both is a plain fill.
    /// </summary>
    public static void ClearAll(Raylib_cs.Color color)
    {
        if (!CanClear)
        {
            Raylib_cs.Raylib.ClearBackground(color);
            return;
        }
        _clearColor(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);
        _clear(ColorBufferBit | DepthBufferBit | StencilBufferBit);
    }

    /// <summary>
    /// Clears depth and stencil only, for a frame that paints every pixel's colour anyway (the sky
    /// behind everything): the colour fill is then work thrown away. Where the GL library was not
    /// found, raylib's clear of colour and depth, to <paramref name="fallback"/>.
    /// </summary>
    public static void ClearDepth(Raylib_cs.Color fallback)
    {
        if (!CanClear)
        {
            Raylib_cs.Raylib.ClearBackground(fallback);
            return;
        }
        _clear(DepthBufferBit | StencilBufferBit);
    }

    public static uint NewQuery()
    {
        uint id = 0;
        _genQueries(1, &id);
        return id;
    }

    public static void DeleteQuery(uint id) => _deleteQueries(1, &id);

    public static void BeginQuery(uint target, uint id) => _beginQuery(target, id);

    public static void EndQuery(uint target) => _endQuery(target);

    /// <summary>The query's result, waiting for the drawing it counts to finish.</summary>
    public static ulong QueryValue(uint id)
    {
        ulong value = 0;
        _queryResult(id, QueryResult, &value);
        return value;
    }

    private static void Resolve()
    {
        if (_resolved)
            return;
        _resolved = true;
        foreach (string name in Libraries)
        {
            if (!NativeLibrary.TryLoad(name, out nint library))
                continue;
            if (!Export(library, "glClearColor", out nint clearColor) || !Export(library, "glClear", out nint clear))
                continue;
            _clearColor = (delegate* unmanaged<float, float, float, float, void>)clearColor;
            _clear = (delegate* unmanaged<uint, void>)clear;
            _canClear = true;
            if (Export(library, "glGenQueries", out nint genQueries) && Export(library, "glDeleteQueries", out nint deleteQueries)
                && Export(library, "glBeginQuery", out nint beginQuery) && Export(library, "glEndQuery", out nint endQuery)
                && Export(library, "glGetQueryObjectui64v", out nint queryResult))
            {
                _genQueries = (delegate* unmanaged<int, uint*, void>)genQueries;
                _deleteQueries = (delegate* unmanaged<int, uint*, void>)deleteQueries;
                _beginQuery = (delegate* unmanaged<uint, uint, void>)beginQuery;
                _endQuery = (delegate* unmanaged<uint, void>)endQuery;
                _queryResult = (delegate* unmanaged<uint, uint, ulong*, void>)queryResult;
                _canQuery = true;
            }
            return;
        }
    }

    private static bool Export(nint library, string name, out nint address) => NativeLibrary.TryGetExport(library, name, out address);
}
