using System.Collections.Concurrent;

namespace Vantorix.Engine.Ads;

/// <summary>
/// Hands work from wherever it arises (a network thread, or a call the game made) to the main loop.
/// <see cref="Post"/> may be called from any thread; <see cref="Drain"/> runs on the main loop.
/// </summary>
public sealed class MainLoopDispatcher
{
    /// <summary>Work posted while draining runs in the same drain, up to this many items.</summary>
    public const int MaxItemsPerDrain = 10_000;

    private readonly ConcurrentQueue<Action> _queue = new();

    public int PendingCount => _queue.Count;

    public void Post(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        _queue.Enqueue(work);
    }

    /// <summary>Runs queued work in posting order; an item that throws is reported and the rest still run.</summary>
    public int Drain(Action<Exception> onError)
    {
        int ran = 0;
        while (ran < MaxItemsPerDrain && _queue.TryDequeue(out Action? work))
        {
            ran++;
            try
            {
                work();
            }
            catch (Exception error)
            {
                onError(error);
            }
        }
        return ran;
    }
}
