namespace Vantorix.Game.Tests.Riding;

/// <summary>The bike's class-wide state is shared, so riding tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RidingCollection
{
    public const string Name = "Riding";
}
