using System.Reflection;
using Vantorix.Engine;
using Vantorix.Game.Content;

namespace Vantorix.Game.Tests.Architecture;

/// <summary>Only the window backend may touch raylib: the runtime and the game must run without a display.</summary>
public sealed class AssemblyBoundaryTests
{
    public static TheoryData<string> HeadlessAssemblies() => new()
    {
        typeof(GameRuntime).Assembly.GetName().Name!,
        typeof(GameScenes).Assembly.GetName().Name!,
    };

    [Theory]
    [MemberData(nameof(HeadlessAssemblies))]
    public void HeadlessAssemblies_DoNotReferenceRaylib(string assemblyName)
    {
        Assembly assembly = Assembly.Load(assemblyName);

        Assert.DoesNotContain(
            assembly.GetReferencedAssemblies(),
            reference => reference.Name!.Contains("Raylib", StringComparison.OrdinalIgnoreCase));
    }
}
