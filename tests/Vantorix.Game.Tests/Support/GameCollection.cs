namespace Vantorix.Game.Tests.Support;

/// <summary>
/// The game keeps class-wide current-instance fields, so its tests run one at a time in this
/// collection, and each starts from a clean slate (see <see cref="ClassWideState"/>).
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameCollection
{
    public const string Name = "Game";
}
