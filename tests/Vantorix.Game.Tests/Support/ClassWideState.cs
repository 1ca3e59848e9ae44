using Vantorix.Game.Ads;
using Vantorix.Game.Camera;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.Menus;
using Vantorix.Game.Riding;
using Vantorix.Game.Rules;
using Vantorix.Game.State;

namespace Vantorix.Game.Tests.Support;

/// <summary>Puts every class-wide field of the game back to its app-start value.</summary>
public static class ClassWideState
{
    public static void Reset()
    {
        MainMenu.instance = null;
        MainMenu.totalLevels = 0;
        soundManager.instance = null;
        SplashLoading.splashbool = false;
        totalCoins.instance = null;
        Ads_Manager.Instance = null;
        AnalyticsManager.analytics = null;
        customAds.instance = null;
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

        Ads_Manager.Instance = null;
        AnalyticsManager.analytics = null;
        customAds.instance = null;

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
