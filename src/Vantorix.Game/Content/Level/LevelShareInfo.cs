using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.UI;
using Vantorix.Game.LevelPlay;

namespace Vantorix.Game.Content.Level;

/// <summary>
/// The note under the complete panel's card that appears once a shared picture is saved: where it went, and a
/// control that opens that folder. It sits between the bottom-left and the bottom-right banners.
/// </summary>
internal static class LevelShareInfo
{
    public const string PanelName = "ShareInfo";
    public const string TextName = "ShareInfoText";
    public const string OpenFolderName = "OpenShareFolder";

    public static void Build(LevelUi ui, GameObject completePanel, Sharescreenshot share)
    {
        Image strip = ui.Box(completePanel, PanelName, LevelUi.Bottom, new Vector2(10f, -6f), new Vector2(450f, 60f), LevelPalette.Panel.WithAlpha(1f), 14f, active: false);
        share.shareInfoPanel = strip.GameObject;
        share.shareInfoTxt = ui.Label(strip.GameObject, TextName, "", new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(310f, 56f), 16f, alignment: TextAlignment.Left);
        share.openFolderBtn = ui.Button(strip.GameObject, OpenFolderName, "OPEN", new Vector2(1f, 0.5f), new Vector2(-8f, 0f), new Vector2(110f, 46f), LevelPalette.Accent,
            share.openShareFolder).GameObject;
        share.openFolderBtn.SetActive(false);
    }
}
