namespace Vantorix.Game.Tests.Support;

/// <summary>Base of the game's tests: class-wide state is reset before and after each test.</summary>
[Collection(GameCollection.Name)]
public abstract class GameTest : IDisposable
{
    protected GameTest() => ClassWideState.Reset();

    public virtual void Dispose()
    {
        ClassWideState.Reset();
        GC.SuppressFinalize(this);
    }
}
