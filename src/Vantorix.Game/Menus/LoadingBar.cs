using Vantorix.Engine;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Menus;

/// <summary>
/// Fills a bar while its cover is shown, on game time from the moment the cover appeared: over a
/// fixed time, or as a given function of the time shown says.
/// </summary>
public sealed class LoadingBar : Component, IOnEnable, IUpdate
{
    private double _shownAt;

    public Image? Fill { get; set; }

    public Text? Percent { get; set; }

    /// <summary>Seconds a full bar stands for when no progress function is given.</summary>
    public float Seconds { get; set; } = 2f;

    /// <summary>Progress (0 to 1) from the seconds the cover has been shown.</summary>
    public Func<float, float>? Progress { get; set; }

    public void OnEnable() => _shownAt = Time.Time;

    public void Update()
    {
        float shown = (float)(Time.Time - _shownAt);
        float value = Progress?.Invoke(shown) ?? shown / Math.Max(Seconds, 0.01f);
        value = Math.Clamp(value, 0f, 1f);
        if (Fill is not null)
            Fill.FillAmount = value;
        if (Percent is not null)
            Percent.Content = $"{(int)MathF.Round(value * 100f)}%";
    }
}
