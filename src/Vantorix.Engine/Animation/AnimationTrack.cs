/*
 * Samples sorted keyframes at a given time and writes the result to one property of an object at
 * or below the animated root. AnimationClip.Sample calls Apply, which looks the target up by path
 * on each call, gets the value from Evaluate and lets Property choose where it goes. No playback
 * position is kept, so times may be sampled in any order.
 */
using System.Numerics;
using Vantorix.Engine.Mathematics;
using Vantorix.Engine.UI;

namespace Vantorix.Engine.Animation;

/// <summary>
/// Keyframes for one property of one object: the animated object itself (empty path) or a
/// descendant found by a '/'-separated path of names.
/// </summary>
public sealed class AnimationTrack
{
    private readonly Keyframe[] _keys;

    public AnimationTrack(string path, AnimatedProperty property, IEnumerable<Keyframe> keys)
    {
        Path = path;
        Property = property;
        // The sort is stable and Evaluate and EndTime rely on it; keys with equal times keep their
        // given order and form a jump.
        _keys = keys.OrderBy(k => k.Time).ToArray();
        if (_keys.Length == 0)
            throw new ArgumentException("A track needs at least one keyframe.", nameof(keys));
    }

    public string Path { get; }

    public AnimatedProperty Property { get; }

    public IReadOnlyList<Keyframe> Keys => _keys;

    public float EndTime => _keys[^1].Time;

    public Vector3 Evaluate(float time)
    {
        if (time <= _keys[0].Time)
            return _keys[0].Value;
        for (int i = 1; i < _keys.Length; i++)
        {
            // With keys at 0, 1 and 3, time 1.5 stops at the key at 3 and blends by (1.5 - 1) / 2
            // = 0.25.
            if (time > _keys[i].Time)
                continue;
            Keyframe a = _keys[i - 1];
            Keyframe b = _keys[i];
            float span = b.Time - a.Time;
            return span <= 0f ? b.Value : StableMath.Lerp(a.Value, b.Value, (time - a.Time) / span);
        }
        return _keys[^1].Value;
    }

    internal void Apply(GameObject root, float time)
    {
        Transform? target = Path.Length == 0 ? root.Transform : root.Transform.Find(Path);
        if (target is null)
            return;
        Vector3 value = Evaluate(time);
        switch (Property)
        {
            case AnimatedProperty.LocalPosition:
                target.LocalPosition = value;
                break;
            case AnimatedProperty.LocalEulerAngles:
                target.LocalEulerAngles = value;
                break;
            case AnimatedProperty.LocalScale:
                target.LocalScale = value;
                break;
            case AnimatedProperty.Active:
                // Blended like the rest: keys 0 at 0 s and 1 at 1 s show the object from 0.5 s.
                target.GameObject.SetActive(value.X >= 0.5f);
                break;
            case AnimatedProperty.AnchoredPosition:
                if (target.GameObject.GetComponent<RectLayout>() is { } layout)
                    layout.AnchoredPosition = new Vector2(value.X, value.Y);
                break;
            case AnimatedProperty.Alpha:
                foreach (Graphic graphic in target.GameObject.GetComponents<Graphic>())
                    graphic.Color = graphic.Color.WithAlpha(value.X);
                break;
        }
    }
}
