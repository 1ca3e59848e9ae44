using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Audio;
using Vantorix.Engine.Effects;
using Vantorix.Engine.UI;
using Vantorix.Game.LevelPlay;

namespace Vantorix.Game.Content.Level;

/// <summary>
/// The feedback layer of the level scene: the score under the level number, a flip's points that
/// rise from the bike, the sign over the finish gate, and the confetti and cheer of the finish.
/// Built under the panels, so an open panel covers it.
/// </summary>
internal static class LevelFeedbackHud
{
    public static LevelFeedback Build(LevelUi ui, GameRuntime runtime, GameObject canvas, GameObject owner, GUIController gui)
    {
        LevelFeedback feedback = owner.AddComponent<LevelFeedback>();
        feedback.level = gui;
        GameObject info = canvas.Transform.Find(LevelHud.InfoPlateName)?.GameObject ?? canvas;
        feedback.scoreTxt = ui.Label(info, "ScoreText", "SCORE 0", LevelUi.Top, new Vector2(0f, 50f), new Vector2(220f, 36f), 26f, LevelPalette.Gold, bold: true);

        GameObject layer = ui.Cover(canvas, "WorldLabels");
        GameObject sign = ui.Node(layer, "FinishSign", LevelUi.Center, Vector2.Zero, new Vector2(150f, 46f));
        feedback.gateSign = sign.AddComponent<WorldLabel>();
        feedback.gateSign.Offset = new Vector2(0f, -40f);
        Image plate = ui.Box(sign, "FinishSignPlate", LevelUi.Center, Vector2.Zero, new Vector2(150f, 46f), Color.FromHex("#111111").WithAlpha(0.85f), 8f);
        plate.OutlineWidth = 3f;
        plate.OutlineColor = Color.White;
        plate.RaycastTarget = false;
        ui.Label(plate.GameObject, "FinishSignText", "FINISH", LevelUi.Center, Vector2.Zero, new Vector2(150f, 46f), 28f, bold: true);

        GameObject popup = ui.Node(layer, "FlipPoints", LevelUi.Center, Vector2.Zero, new Vector2(420f, 60f));
        feedback.popup = popup.AddComponent<WorldLabel>();
        // Clear of the level number and the score at the top.
        feedback.popup.KeepBelow = 200f;
        feedback.popupTxt = ui.Label(popup, "FlipPointsText", "", LevelUi.Center, Vector2.Zero, new Vector2(420f, 60f), 36f, LevelPalette.Gold, bold: true);
        LevelUi.Ring(feedback.popupTxt);

        GameObject confetti = runtime.CreateGameObject("finish confetti");
        ParticleSystem burst = confetti.AddComponent<ParticleSystem>();
        burst.PlayOnAwake = false;
        burst.Loop = false;
        burst.Lifetime = 2.2f;
        burst.StartSpeed = 7f;
        burst.SpreadAngle = 70f;
        burst.StartSize = 0.35f;
        burst.EndSize = 0.25f;
        burst.GravityModifier = 0.6f;
        burst.Drag = 0.8f;
        burst.StartColor = LevelPalette.Gold;
        burst.EndColor = Color.FromHex("#FF4FA3").WithAlpha(0.2f);
        feedback.finishBurst = burst;

        AudioSource cheer = owner.AddComponent<AudioSource>();
        cheer.Clip = runtime.Audio.Clip(ClipNames.Crowd);
        cheer.PlayOnAwake = false;
        feedback.cheer = cheer;
        return feedback;
    }

    /// <summary>The ride's time, score and best time, in a row on the complete panel's card at <paramref name="top"/>.</summary>
    public static void CompleteStats(LevelUi ui, GameObject card, float top, LevelFeedback feedback)
    {
        (string Name, string Caption, float X)[] columns = [("RideTime", "Time", -150f), ("StuntScore", "Score", 0f), ("BestTime", "Best", 150f)];
        var values = new Text[columns.Length];
        var captions = new Text[columns.Length];
        for (int i = 0; i < columns.Length; i++)
        {
            captions[i] = ui.Label(card, columns[i].Name + "Caption", columns[i].Caption, LevelUi.Top, new Vector2(columns[i].X, top), new Vector2(150f, 30f), 22f);
            values[i] = ui.Label(card, columns[i].Name + "Text", "-", LevelUi.Top, new Vector2(columns[i].X, top + 26f), new Vector2(150f, 40f), 30f, bold: true);
        }
        feedback.rideTimeTxt = values[0];
        feedback.stuntScoreTxt = values[1];
        feedback.bestTimeTxt = values[2];
        feedback.bestCaptionTxt = captions[2];
        captions[2].Color = LevelPalette.Gold;
    }
}
