/*
 * Carries a load request from an ad object to its answer. BeginLoad stamps a due time on the
 * network's clock and queues the request; on each Pump, ResolveDueLoads takes out the due ones,
 * and Resolve picks fill or failure and posts the matching callback to the dispatcher.
 */
namespace Vantorix.Engine.Ads;

public sealed partial class LocalAdSdk
{
    /// <summary>Queues a load; its answer comes from a later <see cref="Pump"/>, never from this call.</summary>
    internal PendingLoad BeginLoad(LocalAdFormat format, string unitId, Action<HouseAdCreative> onFilled, Action<AdError> onFailed, float? delayOverride = null)
    {
        ArgumentNullException.ThrowIfNull(unitId);
        LocalAdBehaviour behaviour = Options.For(format);
        _loadHistory.Add(new AdLoadRecord(format, unitId, Clock));
        // An override replaces the format's own delay. Negative values become 0, so at Clock 10 a
        // delay of -1 gives DueAt 10, which the next Pump already accepts.
        double delay = Math.Max(0f, delayOverride ?? behaviour.LoadDelaySeconds);
        var load = new PendingLoad
        {
            Format = format,
            UnitId = unitId,
            DueAt = behaviour.Failure == LocalAdFailure.NeverLoads ? double.PositiveInfinity : Clock + delay,
            OnFilled = onFilled,
            OnFailed = onFailed,
        };
        _pending.Add(load);
        return load;
    }

    private void ResolveDueLoads()
    {
        if (_pending.Count == 0)
            return;
        // Loads wait for seconds while frames run: the list of due ones is reused, not made each frame.
        List<PendingLoad> due = _due;
        due.Clear();
        // Walking backwards lets RemoveAt run without skipping entries, but fills the list newest
        // first. With A, B, C pending and A and C due, it holds C, A.
        for (int i = _pending.Count - 1; i >= 0; i--)
        {
            PendingLoad load = _pending[i];
            if (load.Cancelled)
                _pending.RemoveAt(i);
            else if (load.DueAt <= Clock)
            {
                _pending.RemoveAt(i);
                due.Add(load);
            }
        }
        // Answer in request order.
        for (int i = due.Count - 1; i >= 0; i--)
            Resolve(due[i]);
        due.Clear();
    }

    private void Resolve(PendingLoad load)
    {
        // FailsToLoad and the fill rate are read when the load falls due, whereas NeverLoads took
        // effect at the request.
        LocalAdBehaviour behaviour = Options.For(load.Format);
        if (behaviour.Failure == LocalAdFailure.FailsToLoad)
        {
            Post(() => load.OnFailed(new AdError(InternalErrorCode, "Internal error.")));
            return;
        }
        // A test unit fills without using up a random draw. Draws lie in [0, 1), so rate 1 always
        // fills and rate 0 never does.
        bool filled = IsTestUnit(load.UnitId) || _random.NextDouble() < Math.Clamp(behaviour.FillRate, 0.0, 1.0);
        if (!filled)
        {
            Post(() => load.OnFailed(new AdError(NoFillCode, "No fill.")));
            return;
        }
        HouseAdCreative creative = NextCreative();
        Post(() => load.OnFilled(creative));
    }
}
