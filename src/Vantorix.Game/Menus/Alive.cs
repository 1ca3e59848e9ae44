using System.Diagnostics.CodeAnalysis;
using Vantorix.Engine;

namespace Vantorix.Game.Menus;

/// <summary>A reference counts as present only while its object has not been destroyed.</summary>
internal static class Alive
{
    public static bool Is([NotNullWhen(true)] EngineObject? value) => value is not null && !value.IsDestroyed;
}
