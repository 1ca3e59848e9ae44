/*
 * Builds the dialog for changing riding keys and returns its panel, which BuildSettings opens from
 * a button. Each entry of RidingKeys.Controls gets a caption and a button that starts a rebind on
 * the panel's KeyRemapPanel component. That component receives the key labels and the message
 * line, so it can write to them later.
 */
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.UI;
using Vantorix.Game.Menus;
using Vantorix.Game.State;

namespace Vantorix.Game.Content.Menu;

// The riding keys page, opened from the settings.
public sealed partial class MenuScene
{
    public const string KeysPanelName = "KeysPanel";

    private static GameObject BuildKeys(MenuBuild build)
    {
        MenuSceneUi ui = build.Ui;
        GameObject panel = ui.Dialog(build.Canvas, KeysPanelName, "RIDING KEYS", new Vector2(700f, 580f), out GameObject card, offset: MenuLayout.BesideLargeBanner);
        KeyRemapPanel keys = panel.AddComponent<KeyRemapPanel>();
        for (int i = 0; i < RidingKeys.Controls.Count; i++)
        {
            // Declared inside the loop, so each button's handler keeps its own control name.
            string control = RidingKeys.Controls[i];
            // Rows are 70 apart: the first at 96, the second at 166. The buttons are 58 high,
            // which leaves 12 between them.
            float y = 96f + i * 70f;
            ui.Label(card, $"Key{control}Caption", RidingKeys.Caption(control).ToUpperInvariant(), MenuSceneUi.TopLeft, new Vector2(60f, y), new Vector2(300f, 56f), 30f,
                MenuPalette.Text, TextAlignment.Left, bold: true);
            Button button = ui.Button(card, $"Key{control}Button", "", MenuSceneUi.TopRight, new Vector2(-60f, y), new Vector2(260f, 58f), MenuPalette.PanelLight,
                () => keys.beginRebind(control), fontSize: 26f);
            // The button's own caption stays empty; the key name goes into this label, stored
            // under the control's name so that it can be found again after a rebind.
            keys.keyTexts[control] = ui.Label(button.GameObject, $"Key{control}Text", "", MenuSceneUi.Center, Vector2.Zero, new Vector2(250f, 50f), 26f, MenuPalette.Gold, bold: true);
        }
        keys.message = ui.Label(card, "KeysMessage", "", MenuSceneUi.Bottom, new Vector2(0f, -104f), new Vector2(640f, 40f), 24f, MenuPalette.TextSoft);
        ui.Button(card, "KeysResetButton", "RESET", MenuSceneUi.Bottom, new Vector2(-130f, -28f), new Vector2(230f, 64f), MenuPalette.Red, keys.resetKeys, Sprites.Restart, 26f);
        ui.Button(card, "KeysCloseButton", "DONE", MenuSceneUi.Bottom, new Vector2(130f, -28f), new Vector2(230f, 64f), MenuPalette.Green, () => panel.SetActive(false), Sprites.Check, 26f);
        return panel;
    }
}
