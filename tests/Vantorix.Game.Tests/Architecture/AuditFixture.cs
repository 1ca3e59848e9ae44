using System.Reflection;
using Vantorix.Engine;

namespace Vantorix.Game.Tests.Architecture;

/// <summary>Static members of every kind the audit must judge: those two games could share, and those they safely can.</summary>
internal static class AuditFixture
{
    public const int Constant = 3;

    public static int Counter = 1;

    public static readonly Dictionary<int, string> Cache = new();

    public static readonly string[] Names = ["a", "b"];

    public static IReadOnlyList<Point> Table { get; } = new List<Point> { new(1, 2) };

    public static string Settable { get; set; } = "";

    public static MutablePoint ShapeWithSetter { get; } = new();

    public static readonly Func<int> Listener = new MutablePoint().Read;

    public static readonly PerRuntime<int> Shared = new(0);

    public static readonly string Title = "title";

    public static Point Shape { get; } = new(1, 2);

    public static IReadOnlyList<Point> Shapes { get; } = [new(1, 2), new(3, 4)];

    public static readonly Func<int, int> Pure = x => x + 1;

    /// <summary>The field a member stands on: itself, or the one the compiler made for a property.</summary>
    public static FieldInfo FieldBehind(string member)
    {
        const BindingFlags all = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        return typeof(AuditFixture).GetField(member, all) ?? typeof(AuditFixture).GetField($"<{member}>k__BackingField", all)
            ?? throw new ArgumentException($"No field behind {member}.", nameof(member));
    }

    public sealed record Point(int X, int Y);

    public sealed class MutablePoint
    {
        public int X { get; set; }

        public int Read() => X;
    }
}
