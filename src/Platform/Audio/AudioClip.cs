using Platform.Languages;

namespace Platform.Audio;

/// <summary>
/// Mono PCM samples in -1..1. A clip can be made from a generator, which runs when the samples are first
/// read (by a sound device, after the first frame), so sounds made in code never hold up the start.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> _samples;

    public AudioClip(string name, float[] samples, int sampleRate)
        : this(name, sampleRate, new Lazy<float[]>(samples))
    {
    }

    public AudioClip(string name, int sampleRate, Func<float[]> generate)
        : this(name, sampleRate, Generate(generate))
    {
    }

    private AudioClip(string name, int sampleRate, Lazy<float[]> samples)
    {
        Name = name;
        SampleRate = sampleRate;
        _samples = samples;
    }

    public string Name { get; }

    /// <summary>What the sound means, for a player who cannot hear it ("[Horn honks]"); none for a sound that means nothing.</summary>
    public Phrase? Caption { get; init; }
    public float[] Samples => _samples.Value;
    public int SampleRate { get; }
    public float Length => Samples.Length / (float)SampleRate;

    private static Lazy<float[]> Generate(Func<float[]> generate) => new(generate, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Where a sound device keeps its copy of the clip.</summary>
    public object? DeviceHandle { get; set; }
}
