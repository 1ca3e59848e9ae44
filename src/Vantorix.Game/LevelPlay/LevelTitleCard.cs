using System.Globalization;
using Vantorix.Engine;
using Vantorix.Engine.UI;
using Vantorix.Game.Content.Courses;
using Vantorix.Game.State;

namespace Vantorix.Game.LevelPlay;

/// <summary>
/// The level's number and name across the screen at the start ("LEVEL 1", "HARBOUR WARM-UP"): up
/// through the intro, then gone a moment after the player has the bike, fading out.
/// </summary>
public sealed class LevelTitleCard : Component, IStart, IUpdate
{
    /// <summary>Seconds the card stays once the rider has control, before it fades.</summary>
    public const float StaysAfterStart = 1.2f;

    public const float FadeSeconds = 0.5f;

    public GUIController? level;
    public GameObject? card;
    public Text? numberTxt;
    public Text? nameTxt;

    private readonly List<(Graphic Graphic, float Alpha)> _graphics = new();
    private float _sinceStart;

    public void Start()
    {
        int levelNumber = Prefs.GetInt(PrefKeys.LevelNumber);
        if (numberTxt is not null && numberTxt)
            numberTxt.Content = "LEVEL " + levelNumber.ToString(CultureInfo.InvariantCulture);
        if (nameTxt is not null && nameTxt)
            nameTxt.Content = (Runtime.FindObjectOfType<CourseTitle>()?.title ?? "").ToUpperInvariant();
        if (card is not null && card)
        {
            foreach (Graphic graphic in card.GetComponentsInChildren<Graphic>(includeInactive: true))
                _graphics.Add((graphic, graphic.Color.A));
        }
    }

    public void Update()
    {
        if (card is null || !card || !card.ActiveSelf)
            return;
        if (level is not null && level && level.anim)
            return;
        _sinceStart += Time.DeltaTime;
        float fade = Math.Clamp((_sinceStart - StaysAfterStart) / FadeSeconds, 0f, 1f);
        foreach ((Graphic graphic, float alpha) in _graphics)
        {
            if (graphic is not null && graphic)
                graphic.Color = graphic.Color.WithAlpha(alpha * (1f - fade));
        }
        if (fade >= 1f)
            card.SetActive(false);
    }
}
