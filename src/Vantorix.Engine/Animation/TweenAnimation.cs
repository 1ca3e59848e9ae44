using System.Numerics;
using Vantorix.Engine.Mathematics;
using Vantorix.Engine.UI;

namespace Vantorix.Engine.Animation;

/// <summary>
/// One tween: a property of the target object moving from a start value to an end value over a
/// duration, after a delay, with an ease and loops. An object may carry several, told apart by
/// <see cref="Id"/>; <see cref="Tweens"/> restarts them all or those with an id. Runs on scaled time
/// unless told otherwise, and only while enabled and active.
/// </summary>
public sealed class TweenAnimation : Component, IStart, IUpdate
{
    private float _elapsed;
    private bool _started;
    private Vector4? _capturedFrom;

    /// <summary>The name that restarting by id looks for; empty by default.</summary>
    public string Id { get; set; } = "";

    /// <summary>The object moved; this component's own object when not set.</summary>
    public GameObject? Target { get; set; }

    public TweenProperty Property { get; set; } = TweenProperty.LocalScale;

    /// <summary>The start value; when not set, the target's value at the first start.</summary>
    public Vector4? From { get; set; }

    public Vector4 To { get; set; } = Vector4.One;

    public float Duration { get; set; } = 1f;

    public float Delay { get; set; }

    public Ease Ease { get; set; } = Ease.OutQuad;

    /// <summary>Number of runs; −1 repeats for ever.</summary>
    public int Loops { get; set; } = 1;

    public TweenLoopType LoopType { get; set; } = TweenLoopType.Restart;

    /// <summary>Starts by itself before the first frame.</summary>
    public bool AutoPlay { get; set; } = true;

    public bool IgnoreTimeScale { get; set; }

    public bool IsPlaying { get; private set; }

    public bool IsComplete { get; private set; }

    /// <summary>Seconds since the (re)start, delay included.</summary>
    public float Elapsed => _elapsed;

    /// <summary>Number of times this tween has been started over.</summary>
    public int RestartCount { get; private set; }

    public void Start()
    {
        if (AutoPlay && !_started)
            Restart();
    }

    /// <summary>Starts again from the start value, delay included.</summary>
    public void Restart()
    {
        _started = true;
        _capturedFrom ??= From ?? Read();
        _elapsed = 0f;
        IsPlaying = true;
        IsComplete = false;
        RestartCount++;
        if (Delay <= 0f)
            Apply(0f);
    }

    public void Pause() => IsPlaying = false;

    public void Play()
    {
        if (!_started)
        {
            Restart();
            return;
        }
        if (!IsComplete)
            IsPlaying = true;
    }

    /// <summary>Jumps to the end value and stops.</summary>
    public void Complete()
    {
        _capturedFrom ??= From ?? Read();
        Write(StableMath.Lerp(_capturedFrom.Value, To, Easing.Apply(Ease, 1f)));
        IsPlaying = false;
        IsComplete = true;
    }

    public void Update()
    {
        if (!IsPlaying)
            return;
        _elapsed += IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
        float running = _elapsed - Delay;
        if (running < 0f)
            return;
        float duration = Math.Max(Duration, 1e-4f);
        int loop = (int)(running / duration);
        if (Loops >= 0 && loop >= Math.Max(Loops, 1))
        {
            bool endsBackward = LoopType == TweenLoopType.Yoyo && Math.Max(Loops, 1) % 2 == 0;
            Apply(endsBackward ? 0f : 1f);
            IsPlaying = false;
            IsComplete = true;
            return;
        }
        float t = (running - loop * duration) / duration;
        if (LoopType == TweenLoopType.Yoyo && loop % 2 == 1)
            t = 1f - t;
        Apply(t);
    }

    private GameObject TargetObject => Target ?? GameObject;

    private void Apply(float t)
    {
        Vector4 from = _capturedFrom ?? From ?? Read();
        Write(StableMath.Lerp(from, To, Easing.Apply(Ease, t)));
    }

    private Vector4 Read()
    {
        GameObject target = TargetObject;
        switch (Property)
        {
            case TweenProperty.LocalPosition:
                return new Vector4(target.Transform.LocalPosition, 0f);
            case TweenProperty.LocalEulerAngles:
                return new Vector4(target.Transform.LocalEulerAngles, 0f);
            case TweenProperty.LocalScale:
                return new Vector4(target.Transform.LocalScale, 0f);
            case TweenProperty.AnchoredPosition:
                Vector2 anchored = target.GetComponent<RectLayout>()?.AnchoredPosition ?? Vector2.Zero;
                return new Vector4(anchored, 0f, 0f);
            case TweenProperty.Color:
                Color color = target.GetComponent<Graphic>()?.Color ?? Color.White;
                return new Vector4(color.R, color.G, color.B, color.A);
            default:
                float alpha = target.GetComponent<Graphic>()?.Color.A ?? 1f;
                return new Vector4(alpha, alpha, alpha, alpha);
        }
    }

    private void Write(Vector4 value)
    {
        GameObject target = TargetObject;
        var xyz = new Vector3(value.X, value.Y, value.Z);
        switch (Property)
        {
            case TweenProperty.LocalPosition:
                target.Transform.LocalPosition = xyz;
                break;
            case TweenProperty.LocalEulerAngles:
                target.Transform.LocalEulerAngles = xyz;
                break;
            case TweenProperty.LocalScale:
                target.Transform.LocalScale = xyz;
                break;
            case TweenProperty.AnchoredPosition:
                if (target.GetComponent<RectLayout>() is { } layout)
                    layout.AnchoredPosition = new Vector2(value.X, value.Y);
                break;
            case TweenProperty.Color:
                foreach (Graphic graphic in target.GetComponents<Graphic>())
                    graphic.Color = new Color(value.X, value.Y, value.Z, value.W);
                break;
            case TweenProperty.Alpha:
                foreach (Graphic graphic in target.GetComponents<Graphic>())
                    graphic.Color = graphic.Color.WithAlpha(value.X);
                break;
        }
    }
}
