namespace Platform.Audio;

/// <summary>Mono 16-bit-range PCM samples in -1..1.</summary>
public sealed class AudioClip(string name, float[] samples, int sampleRate)
{
    public string Name { get; } = name;
    public float[] Samples { get; } = samples;
    public int SampleRate { get; } = sampleRate;
    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>Where a sound device keeps its copy of the clip.</summary>
    public object? DeviceHandle { get; set; }
}
