using Vantorix.Game.Ads;
using Vantorix.Game.Camera;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.Menus;
using Vantorix.Game.Riding;
using Vantorix.Game.Rules;

namespace Vantorix.Game.State;

/// <summary>
/// Puts the game's class-wide fields back to their values at app start, so that a headless run in a
/// process that has run others before (a test suite, a timeline search) rides exactly as the first
/// run of a fresh app would. Every class-wide field of the game is listed here, once.
/// </summary>
public static class AppStartState
{
    public static void Reset()
    {
        MainMenu.instance = null;
        MainMenu.totalLevels = 0;
        MainMenu.challengeCounter = 0;
        MainMenu.saharaCounter = 0;
        MainMenu.impossibleCounter = 0;
        MainMenu.islandCounter = 0;
        MainMenu.wrekedCounter = 0;
        MainMenu.campaignCounter = 0;
        MainMenu.KnockCounter = 0;
        MainMenu.classicCouner = 0;
        MainMenu.ChampCounter = 0;
        MainMenu.victoryCounter = 0;
        MainMenu.trophyCounter = 0;
        soundManager.instance = null;
        SplashLoading.splashbool = false;
        totalCoins.instance = null;
        Ads_Manager.Instance = null;
        customAds.instance = null;
        AnalyticsManager.analytics = null;

        GUIController.instance = null;
        BodyTrigger.instance = null;
        BodyTrigger.finish = false;
        Triggers.finish = false;
        Triggers.isFrontWheel = true;
        Triggers.isrearWheel = true;
        Checkpoint.lastPoint = null;
        Checkpoint.moto = null;
        Checkpoint.scoreAtLastPoint = 0;
        PlayerActivate.instance = null;
        CameraControl._instance = null;
        Motorcycle_Controller.instance = null;
        Motorcycle_Controller.crash = false;
        Motorcycle_Controller.crashed = false;
        Motorcycle_Controller.isControllable = true;
        Motorcycle_Controller.score = 0;
    }
}
