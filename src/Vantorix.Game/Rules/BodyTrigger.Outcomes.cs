using System.Collections;
using Vantorix.Engine;
using Vantorix.Engine.Timing;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.Riding;
using Vantorix.Game.State;

namespace Vantorix.Game.Rules;

/// <summary>The two ways a run ends for the rider: the finish sequence and the respawn after a crash.</summary>
public sealed partial class BodyTrigger
{
    /// <summary>
    /// Starts the finish sequence once: the level is recorded and paid, the bike brakes to a stop, the
    /// HUD goes, the complete panel follows. Whichever part of the bike reaches the finish first starts
    /// it (a wheel can get there while the rider's volume passes the zone), so the panel never shows a
    /// prize that was not paid.
    /// </summary>
    public void LateShow()
    {
        try
        {
            if (isComplete)
                return;
            Unlock();
            GUIController level = Level();
            level.isleftside = false;
            level.isRightside = false;
            level.isThrottleforward = false;
            level.isBrakebackward = true;
            level.dashBoard_Panel!.SetActive(false);
            StartCoroutine(Completion());
            isComplete = true;
        }
        catch (Exception)
        {
            // No level controller: nothing to show.
        }
    }

    /// <summary>Starts the respawn countdown.</summary>
    public void checkFailCondition() => CheckReload();

    /// <summary>Replaces the bike at the last checkpoint 2 s from now.</summary>
    public void CheckReload()
    {
        try
        {
            Invoke(nameof(CheckRe), RespawnDelay);
        }
        catch (Exception)
        {
            // Nothing to schedule on.
        }
    }

    /// <summary>
    /// Once any part of the bike has reached the finish there is no coming back: a crash after it (a wheel
    /// landing hard beyond the gate) would take the finish sequence away with the bike, and with it the
    /// complete panel of a level already paid.
    /// </summary>
    public static bool LevelFinished => finish || Triggers.finish;

    /// <summary>Removes the current bike (the rider with it) and puts a new one at the last checkpoint; nothing after the finish.</summary>
    public void CheckRe()
    {
        try
        {
            if (LevelFinished)
                return;
            GameObject? wreck = Level().Bike1;
            // Out of the world at once, not only at the end of the frame: the new bike comes in this
            // frame, and a wreck still lying at the checkpoint would crash it on its first step.
            if (wreck is not null && wreck)
                wreck.SetActive(false);
            Destroy(wreck);
            Checkpoint.Reset();
        }
        catch (Exception)
        {
            // No level controller: no bike to replace.
        }
    }

    /// <summary>Shows the level controller's respawn offer half a second from now.</summary>
    public void RewardVideo() => Invoke(nameof(Reward), 0.5f);

    /// <summary>Reloads the level 2 s from now.</summary>
    public void LateReload() => Invoke(nameof(LateRe), 2f);

    /// <summary>Opens the fail panel 2 s from now.</summary>
    public void LateFail() => Invoke(nameof(LateFa), 2f);

    public void Reward()
    {
        try
        {
            Level().RewardVideoPanel!.SetActive(true);
        }
        catch (Exception)
        {
            // No panel to show.
        }
    }

    public void LateRe()
    {
        try
        {
            Scenes.LoadSceneAsync(Scenes.ActiveScene.BuildIndex);
            Motorcycle_Controller.score = 0;
            Level().dashBoard_Panel!.SetActive(false);
        }
        catch (Exception)
        {
            // The reload stands even without a level controller.
        }
    }

    public void LateFa()
    {
        try
        {
            GUIController level = Level();
            level.LevelFailPanel!.SetActive(true);
            level.showCustomAds();
        }
        catch (Exception)
        {
            // No panel to show.
        }
    }

    /// <summary>Records the level as done and pays the prize.</summary>
    private void Unlock()
    {
        if (isPaid)
            return;
        // A course of the player's own is no level of the game's: it opens nothing and pays nothing.
        if (Editor.OwnCourseRide.IsRiding(Runtime))
        {
            isPaid = true;
            return;
        }
        int levelNumber = Prefs.GetInt(PrefKeys.LevelNumber);
        Prefs.SetInt(PrefKeys.Level(levelNumber), PrefKeys.Yes);
        // Added in the store in one step, so coins earned since the rider's set-up (in this game or
        // another one open on the same save) are kept.
        CoinBalance.Credit(Prefs, Log, (long)Prize + FinishCoins);
        Prefs.SetInt(PrefKeys.Prize, Prize);
        isPaid = true;
    }

    private IEnumerator Completion()
    {
        yield return new WaitForSeconds(0.4f);
        GUIController? level = GUIController.instance;
        if (level is null || !level)
            yield break;
        level.dashBoard_Panel?.SetActive(false);
        yield return new WaitForSeconds(2f);
        level = GUIController.instance;
        if (level is not null && level)
            level.showCompletePanel();
    }
}
