/*
 * Covers the reading of function names from an ELF library. One test reads the real libraylib.so
 * beside the test build and looks for three names. The others give unusable bytes or a path that
 * does not exist and expect an empty table or false, not an exception.
 */
using Vantorix.Engine.Raylib;

namespace Vantorix.Engine.Raylib.Tests;

/// <summary>The mouse button hook finds its functions in the shipped raylib library by reading the file's symbol table.</summary>
public sealed class ElfSymbolsTests
{
    private static string ShippedRaylib => Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [Fact]
    public void The_shipped_raylib_still_names_the_functions_the_hook_needs()
    {
        Assert.True(File.Exists(ShippedRaylib), $"missing {ShippedRaylib}");

        Dictionary<string, ulong> table = ElfSymbols.ReadFunctionTable(File.ReadAllBytes(ShippedRaylib));

        Assert.Contains("InitWindow", table.Keys);
        Assert.Contains("glfwGetCurrentContext", table.Keys);
        Assert.Contains("glfwSetMouseButtonCallback", table.Keys);
    }

    /// <summary>
    /// The rows are an empty file, an ELF header cut off after six bytes, and a file that starts
    /// with MZ.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0x7F, (byte)'E', (byte)'L', (byte)'F', 1, 1 })]
    [InlineData(new byte[] { (byte)'M', (byte)'Z', 0, 0 })]
    public void A_file_that_is_not_a_64_bit_library_yields_no_functions(byte[] file) =>
        Assert.Empty(ElfSymbols.ReadFunctionTable(file));

    [Fact]
    public void A_missing_library_resolves_to_nothing()
    {
        bool found = ElfSymbols.TryResolve("/nonexistent/libraylib.so", "InitWindow", ["glfwGetCurrentContext"], out _);

        Assert.False(found);
    }
}
