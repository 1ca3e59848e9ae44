namespace Vantorix.Game.Tests.Support;

/// <summary>A game test that owns hosts and folders: they are disposed before the class-wide state is reset.</summary>
public abstract class GameStateTest : GameTest
{
    private readonly List<IDisposable> _owned = new();

    protected T Own<T>(T disposable) where T : IDisposable
    {
        _owned.Add(disposable);
        return disposable;
    }

    public override void Dispose()
    {
        foreach (IDisposable disposable in _owned)
            disposable.Dispose();
        base.Dispose();
    }
}
