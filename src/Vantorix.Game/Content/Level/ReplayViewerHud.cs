/*
 * Builds the replay bar and wires it to a ReplayViewer that Build adds to the owner object. The
 * viewer is created first because the buttons take its methods as handlers; Build then hands it
 * the texts, icon and fill image it has to update, and returns it. Some of those parts are found
 * again by node path, so the button names here and the child names made by LevelUi must agree.
 */
using System.Collections.Immutable;
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.UI;
using Vantorix.Game.LevelPlay;

namespace Vantorix.Game.Content.Level;

/// <summary>
/// The replay viewer's bar along the bottom of the screen (no banners show while a replay plays):
/// from the start again, pause, 0.5x, 1x and 2x, how far the ride has got, and back to the level page.
/// </summary>
internal static class ReplayViewerHud
{
    public const string Back = "ReplayBack";
    public const string Pause = "ReplayPause";
    public const string Restart = "ReplayRestart";
    /// <summary>
    /// Same order as the captions in Build: the position of a name is the index given to setSpeed,
    /// so "ReplayNormal" sends 1.
    /// </summary>
    public static readonly ImmutableArray<string> SpeedButtons = ["ReplaySlow", "ReplayNormal", "ReplayFast"];

    private static readonly Vector2 BarSize = new(1000f, 100f);

    public static ReplayViewer Build(LevelUi ui, GameObject canvas, GameObject owner, GUIController gui)
    {
        ReplayViewer viewer = owner.AddComponent<ReplayViewer>();
        // The panel is read here, once, so gui.dashBoard_Panel has to be set before Build runs.
        viewer.hidden = [gui.dashBoard_Panel!];
        viewer.chosenSpeedColor = LevelPalette.Gold;
        Image bar = ui.Box(canvas, "ReplayBar", LevelUi.Bottom, new Vector2(0f, -20f), BarSize, LevelPalette.Plate, 22f);
        bar.OutlineWidth = 3f;
        bar.OutlineColor = LevelPalette.Accent;
        GameObject face = bar.GameObject;
        ui.Button(face, Restart, "", LevelUi.TopLeft, new Vector2(14f, 16f), new Vector2(80f, 68f), LevelPalette.Neutral, viewer.restartRide, Sprites.Restart);
        ui.Button(face, Pause, "", LevelUi.TopLeft, new Vector2(104f, 16f), new Vector2(80f, 68f), LevelPalette.Neutral, viewer.togglePause, Sprites.Pause);
        // Looks for "ReplayPause/ReplayPauseIcon" under the bar. A path that doesn't match leaves
        // pauseIcon null instead of throwing.
        viewer.pauseIcon = face.Transform.Find(Pause + "/" + Pause + "Icon")?.GameObject.GetComponent<Image>();
        string[] captions = ["0.5x", "1x", "2x"];
        var speedTexts = new Text?[captions.Length];
        for (int i = 0; i < captions.Length; i++)
        {
            // The click handler needs its own copy: a for loop shares one i between its lambdas,
            // so every button would otherwise send 3.
            int index = i;
            ui.Button(face, SpeedButtons[i], captions[i], LevelUi.TopLeft, new Vector2(204f + i * 86f, 22f), new Vector2(80f, 56f), LevelPalette.Neutral, () => viewer.setSpeed(index));
            speedTexts[i] = face.Transform.Find(SpeedButtons[i] + "/" + SpeedButtons[i] + "Text")?.GameObject.GetComponent<Text>();
        }
        viewer.speedTxts = speedTexts;
        viewer.progressTxt = ui.Label(face, "ReplayProgressText", "REPLAY", LevelUi.TopLeft, new Vector2(476f, 12f), new Vector2(340f, 34f), 22f, alignment: TextAlignment.Left, bold: true);
        Image track = ui.Box(face, "ReplayProgress", LevelUi.TopLeft, new Vector2(476f, 56f), new Vector2(340f, 22f), LevelPalette.Neutral, 11f);
        track.RaycastTarget = false;
        Image fill = ui.Box(track.GameObject, "ReplayProgressFill", LevelUi.TopLeft, Vector2.Zero, new Vector2(340f, 22f), LevelPalette.Gold, 11f);
        fill.RaycastTarget = false;
        // The fill is as wide as its track, 340, and FillAmount sets how much of it shows, so the
        // bar starts empty.
        fill.FillAmount = 0f;
        viewer.progressFill = fill;
        ui.Button(face, Back, "BACK", LevelUi.TopLeft, new Vector2(836f, 16f), new Vector2(150f, 68f), LevelPalette.Accent, viewer.backToLevels, Sprites.ArrowLeft);
        return viewer;
    }
}
