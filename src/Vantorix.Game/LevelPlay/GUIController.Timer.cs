using System.Collections;
using System.Globalization;
using Vantorix.Engine.Timing;
using Vantorix.Game.Riding;
using Vantorix.Game.Rules;
using Vantorix.Game.State;

namespace Vantorix.Game.LevelPlay;

/// <summary>
/// The level timer of timed levels: a countdown in whole seconds; the first time it runs out the
/// rider is offered one respawn with 30 s more, the second time the level is failed. The finish stops it.
/// </summary>
public sealed partial class GUIController
{
    public const int StartingLevelTime = 100;
    public const int RespawnLevelTime = 30;

    /// <summary>Seconds the first check waits, so the intro passes first.</summary>
    public const float TimerFirstWait = 4f;

    private int levelTime = StartingLevelTime;
    private bool isRespawnAvailable = true;
    private Coroutine? timerRoutine;

    /// <summary>Seconds left in a timed level.</summary>
    public int LevelTime => levelTime;

    /// <summary>The newest countdown; empty once a countdown ended at the finish or at 0.</summary>
    public Coroutine? TimerRoutine => timerRoutine;

    /// <summary>One step of the countdown, after a first wait; it hands over to a fresh step.</summary>
    public IEnumerator checkLevelTimer(float wait)
    {
        yield return new WaitForSeconds(wait);
        if (BodyTrigger.finish)
        {
            timerRoutine = null;
            yield break;
        }
        if (levelTime <= 0)
        {
            levelTimerTxt!.Content = "0";
            if (isRespawnAvailable)
            {
                showRewardPanel();
                timerRoutine = null;
                // Cleared before the pause, so a missing bike cannot bring the offer back.
                isRespawnAvailable = false;
                Bike1!.GetComponent<Motorcycle_Controller>()!.pauseBike();
            }
            else
            {
                showFailPanel();
                timerRoutine = null;
            }
            yield break;
        }
        yield return new WaitForSeconds(1f);
        levelTime--;
        levelTimerTxt!.Content = levelTime.ToString(CultureInfo.InvariantCulture);
        timerRoutine = StartCoroutine(checkLevelTimer(0f));
    }

    public void showRewardPanel()
    {
        try
        {
            Show(RewardVideoPanel, true);
        }
        catch (Exception error)
        {
            LogIssue(error);
        }
    }

    /// <summary>The respawn offer was taken: the bike rides on with 30 s on the clock.</summary>
    public void respawnOnReward()
    {
        try
        {
            Bike1!.GetComponent<Motorcycle_Controller>()!.unPauseBike();
            levelTime = RespawnLevelTime;
            timerRoutine = StartCoroutine(checkLevelTimer(0.5f));
        }
        catch (Exception error)
        {
            LogIssue(error);
        }
    }

    private void StartTimedLevel()
    {
        isTimeMode = true;
        Show(levelTimerBtn, true);
        if (Prefs.GetInt(PrefKeys.DoubleTime) == 1)
            levelTime *= 2;
        levelTimerTxt!.Content = levelTime.ToString(CultureInfo.InvariantCulture);
        timerRoutine = StartCoroutine(checkLevelTimer(Math.Max(0f, TimerFirstWait - IntroShortenedBy)));
    }
}
