using Vantorix.Engine;
using Vantorix.Game.Menus;

namespace Vantorix.Game.Content.Menu;

/// <summary>What the parts of the menu scene's builder share while they build.</summary>
internal sealed class MenuBuild
{
    public MenuBuild(GameRuntime runtime, MainMenu menu, MenuSceneUi ui, GameObject canvas)
    {
        Runtime = runtime;
        Menu = menu;
        Ui = ui;
        Canvas = canvas;
    }

    public GameRuntime Runtime { get; }

    /// <summary>The controller whose fields the builder fills in.</summary>
    public MainMenu Menu { get; }

    public MenuSceneUi Ui { get; }

    /// <summary>The menu's canvas; panels are its children, drawn in the order they were made.</summary>
    public GameObject Canvas { get; }

    /// <summary>The main panel's store button, for the reward offers to take over.</summary>
    public GameObject? StoreButton { get; set; }
}
