using Vantorix.Engine;
using Vantorix.Engine.Audio;
using Vantorix.Engine.Scenes;
using Vantorix.Game.Ads;
using Vantorix.Game.Menus;
using Vantorix.Game.State;

namespace Vantorix.Game.Content.Menu;

/// <summary>
/// The menu scene "LevelSelection": the showroom with the turning bike behind the main panel, the
/// garage, the tier, mode and level choice, the settings, quit and rate panels and the loading
/// cover, all wired to the menu controller. The builder only lays things out; every rule lives in
/// <see cref="MainMenu"/>.
/// </summary>
public sealed partial class MenuScene : SceneDefinition
{
    public const string ControllerObjectName = "MenuController";

    public override string Name => GameScenes.MenuName;

    public override int BuildIndex => GameScenes.MenuIndex;

    public override void Build(GameRuntime runtime)
    {
        GameBootstrap.CreateMusicObject(runtime);
        // Normally alive since the splash; a run opened straight into the menu gets its ad manager here.
        AdsManagerObject.EnsureExists(runtime);

        GameObject controller = runtime.CreateGameObject(ControllerObjectName);
        MainMenu menu = controller.AddComponent<MainMenu>();
        var ui = new MenuSceneUi(runtime);
        var build = new MenuBuild(runtime, menu, ui, ui.Canvas("MenuCanvas"));

        BuildClickSound(build);
        BuildWorld(build);
        BuildMainPanel(build);
        BuildGarage(build);
        BuildDifficulty(build);
        BuildModes(build);
        BuildLevels(build);
        BuildSettings(build);
        BuildQuit(build);
        BuildRate(build);
        BuildOffers(build);
        BuildLoading(build);

        controller.AddComponent<totalCoins>();
        controller.AddComponent<MenuBackKey>();
        controller.AddComponent<MenuFocus>();
    }

    /// <summary>The reward side adds the store and its offers here, above the menu's panels and below the loading cover.</summary>
    partial void BuildOffers(MenuBuild build);

    private static void BuildClickSound(MenuBuild build)
    {
        GameObject click = build.Runtime.CreateGameObject("ClickSound", build.Canvas.Transform);
        AudioSource source = click.AddComponent<AudioSource>();
        source.Clip = build.Runtime.Audio.Clip(ClipNames.Click);
        source.PlayOnAwake = false;
        // Clicks follow the effects setting from the first frame; the effects buttons change it later.
        bool effectsOff = build.Runtime.Prefs.HasKey(PrefKeys.Sfx) && build.Runtime.Prefs.GetInt(PrefKeys.Sfx) == 0;
        source.Volume = effectsOff ? 0f : 1f;
        build.Menu.btnclick = source;
        build.Ui.ClickSound = () => source.Play();
    }
}
