using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.UI;
using Vantorix.Game.LevelPlay;

namespace Vantorix.Game.Content.Level;

/// <summary>
/// The maker's line of the level scene: the component that puts the line's ghost in, and the tag
/// that rides above it. Built under the panels, so an open panel covers the tag.
/// </summary>
internal static class MakersLineHud
{
    public static MakersLine Build(LevelUi ui, GameObject canvas, GUIController gui)
    {
        MakersLine line = gui.GameObject.AddComponent<MakersLine>();
        GameObject layer = ui.Cover(canvas, "MakersLineLabels");
        GameObject tag = ui.Node(layer, "MakersLineTag", LevelUi.Center, Vector2.Zero, new Vector2(170f, 34f), active: false);
        line.tag = tag.AddComponent<WorldLabel>();
        line.tag.Offset = new Vector2(0f, -70f);
        // Clear of the level number and the score at the top.
        line.tag.KeepBelow = 200f;
        Image plate = ui.Box(tag, "MakersLineTagPlate", LevelUi.Center, Vector2.Zero, new Vector2(170f, 34f), Color.FromHex("#0B1220").WithAlpha(0.75f), 8f);
        plate.OutlineWidth = 2f;
        plate.OutlineColor = MakersLine.Tint;
        plate.RaycastTarget = false;
        Text text = ui.Label(plate.GameObject, "MakersLineTagText", "MAKER'S LINE", LevelUi.Center, Vector2.Zero, new Vector2(170f, 34f), 20f, MakersLine.Tint, bold: true);
        text.RaycastTarget = false;
        return line;
    }

    /// <summary>The pause panel's switch, in the middle of its bottom row.</summary>
    public static void PauseSwitch(LevelUi ui, GameObject card, MakersLine line)
    {
        Button toggle = ui.Button(card, "MakersLineToggle", "", LevelUi.Bottom, new Vector2(0f, -36f), new Vector2(140f, 76f), LevelPalette.Neutral, line.toggleMakersLine);
        line.caption = ui.Label(toggle.GameObject, "MakersLineToggleText", "", LevelUi.Center, Vector2.Zero, new Vector2(132f, 70f), 18f, bold: true);
        line.caption.RaycastTarget = false;
        line.twoLineCaption = true;
    }
}
