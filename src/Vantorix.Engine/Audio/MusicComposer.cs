/*
 * Renders a tune into a sample buffer by computing every instrument directly from the time of each
 * sample. Render derives beat, bar and eighth note from that time, looks up the bar's chord and
 * sums the parts. The caller sizes the buffer with LengthSeconds, and the only state carried
 * between samples is the noise generator.
 */
namespace Vantorix.Engine.Audio;

/// <summary>
/// Two short looping tunes played by a tiny built-in band: bass, a soft chord pad, a plucked
/// arpeggio and drums. A tune is a tempo and a chord per bar; the parts follow the chords.
/// </summary>
internal static class MusicComposer
{
    private const float Tau = MathF.PI * 2f;

    public static readonly MusicTune Menu = new(Bpm: 100f, Chords: [[60, 64, 67], [55, 59, 62], [57, 60, 64], [53, 57, 60], [60, 64, 67], [55, 59, 62], [53, 57, 60], [55, 59, 62]], Drive: 0.3f);

    public static readonly MusicTune Level = new(Bpm: 132f, Chords: [[57, 60, 64], [53, 57, 60], [55, 59, 62], [52, 55, 59], [57, 60, 64], [53, 57, 60], [50, 53, 57], [52, 56, 59]], Drive: 1f);

    /// <summary>
    /// Four beats per bar: Menu has 8 bars at 100 beats per minute, so 19.2 s.
    /// </summary>
    public static float LengthSeconds(MusicTune tune) => tune.Chords.Length * 4 * 60f / tune.Bpm;

    public static void Render(MusicTune tune, float[] samples)
    {
        int rate = ClipSynthesizer.SampleRate;
        float beat = 60f / tune.Bpm;
        var noise = new SynthNoise(97);
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)rate;
            int beatIndex = (int)(t / beat);
            // The clamp keeps the last chord if the time reaches or rounds past the end of the
            // tune.
            int bar = Math.Min(beatIndex / 4, tune.Chords.Length - 1);
            int[] chord = tune.Chords[bar];
            float inBeat = t - beatIndex * beat;
            float eighth = beat / 2f;
            int eighthIndex = (int)(t / eighth);
            float inEighth = t - eighthIndex * eighth;

            float bass = BassNote(chord[0] - 24, beatIndex, inBeat, t) * 0.5f;

            float pad = 0f;
            foreach (int note in chord)
            {
                float f = Frequency(note);
                // The second triangle is 0.3% sharp, so the two drift in and out of phase and
                // thicken the pad.
                pad += Triangle(f * t) + 0.5f * Triangle(f * 1.003f * t);
            }
            pad *= 0.07f;

            // Steps through the chord's first three notes one octave up, then two octaves up.
            // Eighth 4 of chord 60, 64, 67 takes 64 + 24 = 88. Every chord therefore needs at
            // least three notes.
            int arpNote = chord[eighthIndex % 3] + 12 * (1 + (eighthIndex / 3 % 2));
            float arp = Square(Frequency(arpNote) * t) * MathF.Exp(-inEighth * 12f) * 0.12f;

            // Menu, with Drive 0.3, kicks on every other beat; Level, with 1, on every beat.
            float kick = beatIndex % 2 == 0 || tune.Drive > 0.5f
                ? MathF.Sin(Tau * (45f + 90f * MathF.Exp(-inBeat * 30f)) * inBeat) * MathF.Exp(-inBeat * 11f) * 0.6f
                : 0f;
            float hat = noise.Next() * MathF.Exp(-inEighth * 60f) * 0.12f * tune.Drive;
            float snare = beatIndex % 4 is 1 or 3 ? noise.Next() * MathF.Exp(-inBeat * 18f) * 0.3f * tune.Drive : 0f;

            samples[i] = bass + pad + arp + kick + hat + snare;
        }
    }

    private static float BassNote(int note, int beatIndex, float inBeat, float t)
    {
        // The last beat of each bar plays a fifth (7 semitones) higher.
        float f = Frequency(beatIndex % 4 == 3 ? note + 7 : note);
        float env = MathF.Exp(-inBeat * 3f);
        return (MathF.Sin(Tau * f * t) + 0.3f * MathF.Sin(Tau * 2 * f * t)) * env;
    }

    /// <summary>
    /// Equal temperament from note 69 at 440 Hz; 12 notes up doubles the frequency.
    /// </summary>
    private static float Frequency(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);

    private static float Triangle(float cycles)
    {
        float p = cycles - MathF.Floor(cycles);
        return 4f * MathF.Abs(p - 0.5f) - 1f;
    }

    private static float Square(float cycles)
    {
        float p = cycles - MathF.Floor(cycles);
        return p < 0.5f ? 0.6f : -0.6f;
    }
}
