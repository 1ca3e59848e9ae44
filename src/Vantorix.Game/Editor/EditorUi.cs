using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.UI;
using Vantorix.Game.Content.Level;

namespace Vantorix.Game.Editor;

/// <summary>
/// The editor's screen at 1280x720: a bar of actions along the top, the palette down the left, the
/// status and the checks along the bottom, and the course panel that opens over the right side.
/// Everything else is the course, where clicks and drags land on <see cref="CourseEditor"/>.
/// </summary>
internal static class EditorUi
{
    public const float TopBar = 56f;
    public const float PaletteWidth = 188f;
    public const float BottomBar = 70f;

    public static readonly Color Bar = Color.FromHex("#101A2C").WithAlpha(0.9f);

    /// <summary>Builds the screen; gives back the layer for the words pinned on the course.</summary>
    public static GameObject Build(GameRuntime runtime, CourseEditor editor)
    {
        var ui = new LevelUi(runtime);
        GameObject canvas = runtime.CreateGameObject("Canvas");
        canvas.AddComponent<Canvas>();

        // The course area takes every press the bars and buttons do not.
        GameObject area = ui.Cover(canvas, "EditorCanvas", LevelPalette.Clear);
        HoldControl pointer = area.AddComponent<HoldControl>();
        pointer.Colors = new SelectableColors(Color.White, Color.White, Color.White, Color.White);
        pointer.Pressed += editor.CanvasPressed;
        pointer.Released += editor.CanvasReleased;

        // Under the bars and buttons, over the course area.
        GameObject pinned = ui.Cover(canvas, "EditorPinned");

        Image top = ui.Box(canvas, "EditorTopBar", LevelUi.Top, Vector2.Zero, new Vector2(1280f, TopBar), Bar);
        editor.titleTxt = ui.Label(top.GameObject, "EditorTitle", "", LevelUi.TopLeft, new Vector2(16f, 8f), new Vector2(450f, 40f), 24f, LevelPalette.Gold, TextAlignment.Left, bold: true);
        (string Name, string Caption, Action Click, Color Color)[] actions =
        [
            ("EditorUndo", "UNDO", editor.UndoClicked, LevelPalette.Neutral),
            ("EditorRedo", "REDO", editor.RedoClicked, LevelPalette.Neutral),
            ("EditorDelete", "DELETE", editor.DeleteClicked, LevelPalette.Neutral),
            ("EditorCourse", "COURSE", editor.CoursePanelClicked, LevelPalette.Accent),
            ("EditorSave", "SAVE", editor.SaveClicked, LevelPalette.Go),
            ("EditorRide", "TEST RIDE", editor.RideClicked, LevelPalette.Offer),
            ("EditorBack", "BACK", editor.BackClicked, LevelPalette.Stop),
        ];
        float x = 476f;
        foreach ((string name, string caption, Action click, Color color) in actions)
        {
            float width = caption.Length > 6 ? 136f : caption.Length > 4 ? 108f : 92f;
            Caption(ui.Button(top.GameObject, name, caption, LevelUi.TopLeft, new Vector2(x, 8f), new Vector2(width, 40f), color, click), 20f);
            x += width + 8f;
        }

        Image palette = ui.Box(canvas, "EditorPalette", LevelUi.TopLeft, new Vector2(0f, TopBar), new Vector2(PaletteWidth, 720f - TopBar), Bar);
        IReadOnlyList<PaletteEntry> entries = EditorPalette.Entries;
        int rows = (entries.Count + 1) / 2;
        for (int i = 0; i < entries.Count; i++)
        {
            PaletteEntry entry = entries[i];
            var at = new Vector2(6f + i % 2 * 90f, 6f + i / 2 * ((720f - TopBar - 12f) / rows));
            Button button = ui.Button(palette.GameObject, "Palette" + entry.Name, entry.Caption, LevelUi.TopLeft, at, new Vector2(86f, 34f),
                entry.Item.IsPiece ? Color.FromHex("#8A5A2B") : Color.FromHex("#2B5A8A"), () => editor.PaletteClicked(entry));
            Caption(button, 13f);
            editor.paletteButtons[entry.Name] = button.GetComponent<Image>()!;
        }

        Image bottom = ui.Box(canvas, "EditorBottomBar", LevelUi.BottomLeft, new Vector2(PaletteWidth, 0f), new Vector2(1280f - PaletteWidth, BottomBar), Bar);
        editor.statusTxt = ui.Label(bottom.GameObject, "EditorStatus", "", LevelUi.TopLeft, new Vector2(14f, 4f), new Vector2(1060f, 28f), 19f, LevelPalette.Text, TextAlignment.Left);
        editor.checksTxt = ui.Label(bottom.GameObject, "EditorChecks", "", LevelUi.TopLeft, new Vector2(14f, 34f), new Vector2(1060f, 30f), 17f, LevelPalette.Gold, TextAlignment.Left);
        editor.helpTxt = ui.Label(canvas, "EditorHelp",
            "Palette, then click the course: add · drag: move · Shift+arrows: size · Q/E: turn · Del · Ctrl+Z/Y/C/V\n" +
            "T: ride from the start · C: from the nearest checkpoint · arrows, drag: pan · wheel: zoom",
            LevelUi.TopLeft, new Vector2(PaletteWidth + 12f, TopBar + 4f), new Vector2(1070f, 36f), 12.5f, LevelPalette.Text.WithAlpha(0.8f), TextAlignment.Left);

        CoursePanelUi.Build(ui, canvas, editor);
        return pinned;
    }

    /// <summary>The editor's buttons are many and small: their captions are set smaller than the game's big buttons.</summary>
    public static void Caption(Button button, float size)
    {
        if (button.GetComponentInChildren<Text>() is { } caption)
            caption.FontSize = size;
    }
}
