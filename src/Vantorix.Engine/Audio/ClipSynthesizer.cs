/*
 * Turns a sound name into a clip whose samples are computed on demand. Create picks a length and a
 * fill routine, and Make wraps them in a clip that runs the routine when Samples is first read.
 * Fill routines write raw values at any level, because Make rescales the finished buffer; only the
 * balance inside a sound matters. Every noise source has a fixed seed and is local to its routine,
 * so a sound comes out the same each time it is made.
 */
namespace Vantorix.Engine.Audio;

/// <summary>
/// Makes the game's sounds from oscillators, noise and envelopes. Loops (engine, helicopter, music)
/// hold a whole number of cycles of every tone, so they repeat without a click.
/// </summary>
internal static class ClipSynthesizer
{
    public const int SampleRate = 22050;

    private const float Tau = MathF.PI * 2f;

    /// <summary>
    /// An unknown name throws here, when the clip is requested, and not later when its samples are
    /// read. Crowd and Boost repeat their length as a constant in their own formulas, so change
    /// both places together.
    /// </summary>
    public static AudioClip Create(string name) => name switch
    {
        ClipNames.Engine => Make(name, 1f, Engine),
        ClipNames.Crash => Make(name, 0.9f, Crash),
        ClipNames.Bones => Make(name, 0.45f, Bones),
        ClipNames.Crowd => Make(name, 2.4f, Crowd),
        ClipNames.Checkpoint => Make(name, 0.7f, Checkpoint),
        ClipNames.Coin => Make(name, 0.32f, Coin),
        ClipNames.Boost => Make(name, 0.9f, Boost),
        ClipNames.Glass => Make(name, 1.1f, Glass),
        ClipNames.Helicopter => Make(name, 1f, Helicopter),
        ClipNames.Click => Make(name, 0.07f, Click),
        ClipNames.Win => Make(name, 1.4f, Win),
        ClipNames.MenuMusic => Make(name, MusicComposer.LengthSeconds(MusicComposer.Menu), s => MusicComposer.Render(MusicComposer.Menu, s)),
        ClipNames.LevelMusic => Make(name, MusicComposer.LengthSeconds(MusicComposer.Level), s => MusicComposer.Render(MusicComposer.Level, s)),
        _ => throw new ArgumentException($"No sound is made under the name '{name}'.", nameof(name)),
    };

    private static AudioClip Make(string name, float seconds, Action<float[]> fill)
    {
        // The cast drops a partial sample: 0.07 s gives 1543.5, so 1543. The clip's length is then
        // taken from this count, not from seconds, so it matches the buffer exactly.
        int count = (int)(seconds * SampleRate);
        return new AudioClip(name, SampleRate, count / (float)SampleRate, () =>
        {
            var samples = new float[count];
            fill(samples);
            Normalize(samples, 0.9f);
            return samples;
        });
    }

    /// <summary>
    /// Scales the whole buffer so that its largest absolute value equals peak: a maximum of 1.8
    /// with peak 0.9 gives a gain of 0.5.
    /// </summary>
    private static void Normalize(float[] samples, float peak)
    {
        float max = 0f;
        foreach (float s in samples)
            max = MathF.Max(max, MathF.Abs(s));
        // A silent or nearly silent buffer stays as it is, which avoids dividing by zero or
        // blowing up rounding noise.
        if (max <= 1e-6f)
            return;
        float gain = peak / max;
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }

    private static float T(int i) => i / (float)SampleRate;

    // A four-stroke rumble: a low fundamental with strong odd harmonics and a firing-pulse wobble.
    private static void Engine(float[] s)
    {
        // SynthNoise is a mutable struct: Next advances this local in place, and a copy would
        // repeat the same sequence.
        var noise = new SynthNoise(11);
        float low = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = T(i);
            // The partials at 60, 120, 180 and 300 Hz and the 30 Hz pulse all complete whole
            // cycles in the one-second clip. Keep that true when changing a frequency or the
            // length, or the tone jumps at the loop point.
            float f = 60f;
            float v = 0.6f * MathF.Sin(Tau * f * t) + 0.35f * MathF.Sin(Tau * 2 * f * t + 0.4f)
                + 0.25f * MathF.Sin(Tau * 3 * f * t) + 0.12f * MathF.Sin(Tau * 5 * f * t);
            float pulse = 0.65f + 0.35f * MathF.Sin(Tau * 30f * t);
            // A one-pole low-pass: low moves 15% of the way to each new noise value, which leaves
            // a dull rumble.
            low += 0.15f * (noise.Next() - low);
            // Tanh bends the tone smoothly into the range −1 to 1 before the rumble is added, so
            // loud peaks are rounded, not cut off.
            s[i] = MathF.Tanh(1.6f * v * pulse) + 0.25f * low;
        }
    }

    private static void Crash(float[] s)
    {
        var noise = new SynthNoise(23);
        float lp = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = T(i);
            lp += 0.25f * (noise.Next() - lp);
            // The phase is (90 − 50t)t, so the pitch heard is its derivative, 90 − 100t: it falls
            // from 90 Hz to 0 at 0.9 s, the end of the clip. In a longer clip it would climb
            // again.
            float thump = MathF.Sin(Tau * (90f - 50f * t) * t) * MathF.Exp(-t * 9f);
            float scrape = lp * MathF.Exp(-t * 4f);
            float rattle = noise.Next() * MathF.Exp(-t * 14f) * 0.5f;
            s[i] = 1.2f * thump + scrape + rattle;
        }
    }

    private static void Bones(float[] s)
    {
        var noise = new SynthNoise(37);
        int next = 0;
        float burst = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            // Since next starts at 0, the first sample already triggers a burst. Later ones follow
            // after 300 to 1200 samples, about 14 to 54 ms.
            if (i >= next)
            {
                burst = 0.5f + 0.5f * MathF.Abs(noise.Next());
                next = i + 300 + (int)(MathF.Abs(noise.Next()) * 900f);
            }
            // Each burst halves in about 46 samples, or 2 ms, so the bursts are heard as separate
            // clicks.
            burst *= 0.985f;
            s[i] = noise.Next() * burst * MathF.Exp(-T(i) * 5f);
        }
    }

    // Many voices on an "ooh" vowel, swelling and falling, slightly out of tune with each other.
    private static void Crowd(float[] s)
    {
        var noise = new SynthNoise(41);
        float[] pitches = [180f, 196f, 210f, 225f, 240f, 262f, 150f, 170f];
        float[] phases = new float[pitches.Length];
        float lp = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = T(i);
            // Half a sine over 2.4 s: silent at the start, full at 1.2 s and silent again at the
            // end.
            float swell = MathF.Sin(MathF.PI * Math.Clamp(t / 2.4f, 0f, 1f));
            float glide = 1f - 0.12f * t / 2.4f;
            float v = 0f;
            for (int k = 0; k < pitches.Length; k++)
            {
                float vibrato = 1f + 0.01f * MathF.Sin(Tau * (4f + k * 0.37f) * t + k);
                // The pitch changes with glide and vibrato, so the phase is summed sample by
                // sample; multiplying the current frequency by t would bend the pitch wrongly.
                // Each voice has its own vibrato rate, from 4 to about 6.6 Hz.
                phases[k] += pitches[k] * glide * vibrato / SampleRate;
                float p = phases[k] - MathF.Floor(phases[k]);
                v += MathF.Sin(Tau * p) + 0.3f * MathF.Sin(2 * Tau * p);
            }
            lp += 0.05f * (noise.Next() - lp);
            s[i] = swell * (v / pitches.Length + 0.6f * lp);
        }
    }

    private static void Checkpoint(float[] s) =>
        Notes(s, [(0f, 880f), (0.12f, 1318.5f)], decay: 6f, brightness: 0.35f);

    private static void Coin(float[] s) =>
        Notes(s, [(0f, 987.8f), (0.07f, 1318.5f)], decay: 10f, brightness: 0.6f);

    private static void Win(float[] s) =>
        Notes(s, [(0f, 523.3f), (0.15f, 659.3f), (0.3f, 784f), (0.45f, 1046.5f)], decay: 3f, brightness: 0.4f);

    /// <summary>
    /// Adds up decaying notes, each with its start in seconds and its frequency in hertz. Earlier
    /// notes ring on under later ones.
    /// </summary>
    private static void Notes(float[] s, (float Start, float Frequency)[] notes, float decay, float brightness)
    {
        for (int i = 0; i < s.Length; i++)
        {
            float t = T(i);
            float v = 0f;
            foreach ((float start, float f) in notes)
            {
                // Before its start a note must be skipped: u would be negative, making the attack
                // negative and the decay grow.
                if (t < start)
                    continue;
                float u = t - start;
                // A 2.5 ms ramp from zero, so that the note does not begin with a click.
                float attack = Math.Min(1f, u * 400f);
                float tone = MathF.Sin(Tau * f * u) + brightness * MathF.Sin(Tau * 2 * f * u) + 0.5f * brightness * MathF.Sin(Tau * 3 * f * u);
                v += tone * attack * MathF.Exp(-u * decay);
            }
            s[i] = v;
        }
    }

    private static void Boost(float[] s)
    {
        var noise = new SynthNoise(53);
        float phase = 0f;
        float bp = 0f;
        float lp = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = T(i);
            // Progress from 0 to 1 over the clip's 0.9 s; it drives the pitch, the filter and the
            // fade.
            float u = t / 0.9f;
            // The pitch sweeps from 180 to 880 Hz, summed as phase in cycles.
            phase += (180f + 700f * u * u) / SampleRate;
            float saw = 2f * (phase - MathF.Floor(phase)) - 1f;
            float cutoff = 0.05f + 0.4f * u;
            lp += cutoff * (noise.Next() - lp);
            bp += 0.5f * (lp - bp);
            // Rises over about 83 ms, fades with the square of the time left, and ends at the 0.05
            // floor.
            float env = Math.Min(1f, t * 12f) * (1f - u) * (1f - u) * 1.5f + 0.05f;
            // Subtracting the slower low-pass from the faster one leaves a band of noise, which
            // opens up as cutoff grows.
            s[i] = env * (0.45f * saw + 0.9f * (lp - bp) * 2f);
        }
    }

    private static void Glass(float[] s)
    {
        var noise = new SynthNoise(67);
        float[] partials = [2310f, 3170f, 4420f, 5530f, 6910f, 3870f];
        // Paired with partials by index, so both arrays need the same length. Higher indexes also
        // decay faster.
        float[] starts = [0f, 0.01f, 0.03f, 0.08f, 0.15f, 0.24f];
        float hp = 0f;
        float prev = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = T(i);
            float v = 0f;
            for (int k = 0; k < partials.Length; k++)
            {
                if (t < starts[k])
                    continue;
                float u = t - starts[k];
                v += MathF.Sin(Tau * partials[k] * u) * MathF.Exp(-u * (5f + k));
            }
            float n = noise.Next();
            // A one-pole high-pass: only changes between noise values get through, which gives a
            // bright hiss.
            hp = 0.7f * (hp + n - prev);
            prev = n;
            s[i] = 0.45f * v + hp * MathF.Exp(-t * 18f) * 1.2f;
        }
    }

    // Blade slaps at 12 per second over a low turbine hum.
    private static void Helicopter(float[] s)
    {
        var noise = new SynthNoise(79);
        float lp = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = T(i);
            float beat = t * 12f;
            // Position within the current slap, from 0 to 1. The envelope has all but vanished by
            // 1, so each slap starts afresh.
            float inBeat = beat - MathF.Floor(beat);
            lp += 0.08f * (noise.Next() - lp);
            float slap = lp * 6f * MathF.Exp(-inBeat * 9f);
            // 48 and 420 Hz, like the 12 slaps, fit a whole number of times into the one-second
            // clip.
            float hum = 0.25f * MathF.Sin(Tau * 48f * t) + 0.08f * MathF.Sin(Tau * 420f * t);
            s[i] = slap + hum;
        }
    }

    private static void Click(float[] s)
    {
        for (int i = 0; i < s.Length; i++)
        {
            float t = T(i);
            s[i] = MathF.Sin(Tau * 1800f * t) * MathF.Exp(-t * 90f) + 0.4f * MathF.Sin(Tau * 900f * t) * MathF.Exp(-t * 60f);
        }
    }
}
