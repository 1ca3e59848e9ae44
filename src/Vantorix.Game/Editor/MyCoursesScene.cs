/*
 * Builds the scene where the player's own courses are listed. Build sets up the persistent
 * objects, the camera and the canvas, then adds a MyCoursesList and connects the buttons and text
 * fields to it. The scene only places the controls; the list holds the behaviour behind them.
 * Refresh is called last, because it fills the texts and draws the cards through the references
 * handed over before it.
 */
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Scenes;
using Vantorix.Engine.UI;
using Vantorix.Game.Content;
using Vantorix.Game.Content.Level;

namespace Vantorix.Game.Editor;

/// <summary>
/// MY COURSES: every course file in the player's folder with its picture, its best time and medal
/// (or, for a broken file, its problem), to ride, edit or watch; a new course and a copy of a shipped one.
/// </summary>
public sealed class MyCoursesScene : SceneDefinition
{
    public const int Index = 6;

    public override string Name => "MyCourses";

    public override int BuildIndex => Index;

    public override void Build(GameRuntime runtime)
    {
        GameBootstrap.EnsurePersistentObjects(runtime);
        OwnCourseScenes.Install(runtime);
        GameObject view = runtime.CreateGameObject("Main Camera");
        view.Tag = Engine.Rendering.Camera.MainCameraTag;
        view.AddComponent<Engine.Rendering.Camera>().BackgroundColor = Color.FromHex("#0E1526");
        runtime.Rendering.Settings.SkyMaterial = null;

        var ui = new LevelUi(runtime);
        GameObject canvas = runtime.CreateGameObject("Canvas");
        canvas.AddComponent<Canvas>();
        GameObject root = runtime.CreateGameObject("MyCourses");
        // Added before the buttons are made, since their click handlers are bound to this
        // instance's methods.
        MyCoursesList list = root.AddComponent<MyCoursesList>();
        list.ui = ui;
        list.canvas = canvas;

        ui.Label(canvas, "MyCoursesTitle", "MY COURSES", LevelUi.TopLeft, new Vector2(40f, 18f), new Vector2(420f, 56f), 44f, LevelPalette.Gold, TextAlignment.Left, bold: true);
        (string Name, string Caption, Action Click, Color Color, float Width)[] actions =
        [
            ("MyCoursesNew", "NEW COURSE", list.NewClicked, LevelPalette.Go, 190f),
            ("MyCoursesCopy", "COPY LEVEL 1", list.CopyClicked, LevelPalette.Accent, 200f),
            ("MyCoursesFolder", "FOLDER", list.FolderClicked, LevelPalette.Neutral, 130f),
            ("MyCoursesBack", "BACK", list.BackClicked, LevelPalette.Stop, 120f),
        ];
        // Buttons are placed from the right edge leftwards, so the array is walked backwards to
        // read left to right on screen: BACK sits at -30, and FOLDER at -30 - (120 + 12) = -162.
        float x = -30f;
        foreach ((string name, string caption, Action click, Color color, float width) in actions.Reverse())
        {
            EditorUi.Caption(ui.Button(canvas, name, caption, LevelUi.TopRight, new Vector2(x, 20f), new Vector2(width, 50f), color, click), 22f);
            x -= width + 12f;
        }
        // The caption is found through the button's name, which must match the one in the array
        // above; otherwise copyTxt stays null and Refresh leaves the caption at LEVEL 1 whichever
        // level was last played.
        list.copyTxt = canvas.Transform.Find("MyCoursesCopy")?.GameObject.GetComponentInChildren<Text>();
        list.statusTxt = ui.Label(canvas, "MyCoursesStatus", "", LevelUi.BottomLeft, new Vector2(40f, -14f), new Vector2(900f, 30f), 19f, LevelPalette.Text, TextAlignment.Left);
        list.pageTxt = ui.Label(canvas, "MyCoursesPage", "", LevelUi.BottomRight, new Vector2(-170f, -14f), new Vector2(160f, 30f), 19f, LevelPalette.Text);
        EditorUi.Caption(ui.Button(canvas, "MyCoursesPrev", "<", LevelUi.BottomRight, new Vector2(-340f, -10f), new Vector2(60f, 40f), LevelPalette.Neutral, () => list.Turn(-1)), 24f);
        EditorUi.Caption(ui.Button(canvas, "MyCoursesNext", ">", LevelUi.BottomRight, new Vector2(-30f, -10f), new Vector2(60f, 40f), LevelPalette.Neutral, () => list.Turn(1)), 24f);
        list.Refresh();
    }
}
