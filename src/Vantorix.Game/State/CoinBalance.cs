using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Storage;

namespace Vantorix.Game.State;

/// <summary>
/// The coin balance as every payer and every coin text reads it. No step of the game stores a balance
/// below 0, so a negative one comes from a damaged or edited save: it is counted as 0, put right in the
/// save (so it is said once) and logged. Credits go to the store as one add, so two games open on the
/// same save cannot overwrite each other's coins.
/// </summary>
public static class CoinBalance
{
    public static int Read(IPreferenceStore prefs, ILog log)
    {
        int stored = prefs.GetInt(PrefKeys.TotalAmount);
        if (stored >= 0)
            return stored;
        log.Log($"Issue: the saved coin balance {stored} is below 0; counting it as 0");
        prefs.SetInt(PrefKeys.TotalAmount, 0);
        return 0;
    }

    /// <summary>
    /// Adds coins (or, with a negative amount, takes them, never past 0) in one step of the store;
    /// returns the new balance.
    /// </summary>
    public static int Credit(IPreferenceStore prefs, ILog log, long amount)
    {
        int balance = Read(prefs, log);
        return prefs.AddInt(PrefKeys.TotalAmount, (int)Math.Clamp(amount, -(long)balance, int.MaxValue)).After;
    }
}
