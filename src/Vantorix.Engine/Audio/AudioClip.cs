namespace Vantorix.Engine.Audio;

/// <summary>
/// A mono sound, as samples between −1 and 1. Synthesized clips make their samples the first time
/// they are asked for, so a headless run that never plays anything never pays for them.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> _samples;

    public AudioClip(string name, int sampleRate, float[] samples)
        : this(name, sampleRate, samples.Length / (float)sampleRate, () => samples)
    {
    }

    public AudioClip(string name, int sampleRate, float lengthSeconds, Func<float[]> makeSamples)
    {
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), "A sample rate is positive.");
        Name = name;
        SampleRate = sampleRate;
        Length = Math.Max(0f, lengthSeconds);
        _samples = new Lazy<float[]>(makeSamples, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Name { get; }

    public int SampleRate { get; }

    /// <summary>Duration in seconds at pitch 1.</summary>
    public float Length { get; }

    public float[] Samples => _samples.Value;

    public bool SamplesReady => _samples.IsValueCreated;

    public override string ToString() => $"{Name} ({Length:0.##} s)";
}
