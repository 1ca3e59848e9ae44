/*
 * Builds the course panel and hands its card and value texts to the editor, which shows, hides and
 * fills them later. Each row has a caption, a button that calls back into the editor, and a text
 * laid over the button for the current value.
 */
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.UI;
using Vantorix.Game.Content.Level;

namespace Vantorix.Game.Editor;

/// <summary>The course panel: the course's name and idea (typed in), its world, its clock and its assist.</summary>
internal static class CoursePanelUi
{
    public static void Build(LevelUi ui, GameObject canvas, CourseEditor editor)
    {
        // Created inactive, so the panel stays hidden until CoursePanelClicked toggles it.
        Image card = ui.Box(canvas, "CoursePanel", LevelUi.TopRight, new Vector2(-12f, EditorUi.TopBar + 36f), new Vector2(420f, 430f), LevelPalette.Panel, 18f, active: false);
        card.OutlineWidth = 3f;
        card.OutlineColor = LevelPalette.Accent;
        editor.coursePanel = card.GameObject;
        ui.Label(card.GameObject, "CoursePanelTitle", "COURSE", LevelUi.Top, new Vector2(0f, 12f), new Vector2(380f, 40f), 30f, LevelPalette.Gold, bold: true);

        (string Name, string Caption, Action Click, float Y)[] rows =
        [
            ("CourseName", "NAME", () => editor.StartTyping(CourseField.Name), 70f),
            ("CourseIdea", "IDEA", () => editor.StartTyping(CourseField.Idea), 130f),
            ("CourseEnvironment", "WORLD", editor.EnvironmentClicked, 190f),
            ("CourseTimed", "CLOCK", editor.TimedClicked, 250f),
            ("CourseAssist", "ASSIST", editor.AssistClicked, 310f),
        ];
        // Rows are 60 apart with buttons 46 high. The last ends at 356 and DONE begins at 368 in
        // the 430-high card, so another row needs a taller card.
        foreach ((string name, string caption, Action click, float y) in rows)
        {
            ui.Label(card.GameObject, name + "Caption", caption, LevelUi.TopLeft, new Vector2(20f, y + 8f), new Vector2(90f, 30f), 20f, LevelPalette.Text, TextAlignment.Left, bold: true);
            ui.Button(card.GameObject, name, "", LevelUi.TopLeft, new Vector2(110f, y), new Vector2(290f, 46f), LevelPalette.Neutral, click);
            // Stored under the row's name, so renaming a row also changes the key its value text
            // is found by.
            editor.courseFieldTxts[name] = ui.Label(card.GameObject, name + "Value", "", LevelUi.TopLeft, new Vector2(122f, y + 8f), new Vector2(270f, 30f), 19f, LevelPalette.Text, TextAlignment.Left);
        }
        // Uses the same toggle that opens the panel, which also ends any typing.
        ui.Button(card.GameObject, "CoursePanelClose", "DONE", LevelUi.Bottom, new Vector2(0f, -16f), new Vector2(160f, 46f), LevelPalette.Go, editor.CoursePanelClicked);
    }
}
