namespace Vantorix.Game.Tests.Support;

/// <summary>A game test that owns hosts and folders: they are disposed when the test ends.</summary>
public abstract class GameStateTest : IDisposable
{
    private readonly List<IDisposable> _owned = new();

    protected T Own<T>(T disposable) where T : IDisposable
    {
        _owned.Add(disposable);
        return disposable;
    }

    public void Dispose()
    {
        foreach (IDisposable disposable in _owned)
            disposable.Dispose();
        GC.SuppressFinalize(this);
    }
}
