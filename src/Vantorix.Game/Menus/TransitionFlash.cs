using Vantorix.Engine;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Menus;

/// <summary>
/// A full-screen wipe the menu switches on as a panel opens: it fades out over a moment and then
/// switches itself off, so the controller never has to hide it.
/// </summary>
public sealed class TransitionFlash : Component, IOnEnable, IUpdate
{
    private float _elapsed;

    public Image? Target { get; set; }

    public float Seconds { get; set; } = 0.35f;

    public float StartAlpha { get; set; } = 0.85f;

    public void OnEnable()
    {
        _elapsed = 0f;
        Apply(StartAlpha);
    }

    public void Update()
    {
        _elapsed += Time.UnscaledDeltaTime;
        float t = Math.Clamp(_elapsed / Math.Max(Seconds, 0.01f), 0f, 1f);
        Apply(StartAlpha * (1f - t));
        if (t >= 1f)
            GameObject.SetActive(false);
    }

    private void Apply(float alpha)
    {
        if (Target is not null)
            Target.Color = Target.Color.WithAlpha(alpha);
    }
}
