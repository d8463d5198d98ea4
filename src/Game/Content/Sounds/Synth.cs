/*
 * Generates raw mono samples, as floats at one shared rate, for simple sounds built in code. Tone
 * and Noise each fill a new array, scaling every sample by Envelope, and Tone takes its waveform
 * from Shape. Mix then layers such arrays by writing into the first one, which the caller may
 * start from Silence. Voices sizes and tunes its instruments with the same Rate.
 */
using Platform.Services;

namespace Game.Content.Sounds;

/// <summary>Small building blocks for sounds made in code: tones with envelopes, noise, mixing.</summary>
internal static class Synth
{
    public const int Rate = 22050;

    public static float[] Tone(float seconds, float freqFrom, float freqTo, float volume, float attack = 0.005f, float decay = 1f, Wave wave = Wave.Sine)
    {
        var n = (int)(seconds * Rate);
        var samples = new float[n];
        // Phase counts cycles and grows by each sample's own frequency, so a sliding pitch bends
        // without jumps in the wave.
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)n;
            var f = freqFrom + (freqTo - freqFrom) * t;
            phase += f / Rate;
            var env = Envelope(i / (float)Rate, seconds, attack, decay);
            samples[i] = Shape(wave, phase) * env * volume;
        }
        return samples;
    }

    public static float[] Noise(float seconds, float volume, int seed, float attack = 0.002f, float decay = 1f)
    {
        var random = new SeededRandom(seed);
        var n = (int)(seconds * Rate);
        var samples = new float[n];
        for (var i = 0; i < n; i++)
            samples[i] = ((float)random.NextDouble() * 2f - 1f) * Envelope(i / (float)Rate, seconds, attack, decay) * volume;
        return samples;
    }

    /// <summary>
    /// Adds <paramref name="part"/> into <paramref name="into"/> from <paramref name="atSeconds"/>; what runs past
    /// the end of <paramref name="into"/> is cut off, so mix into the longest sound (or a <see cref="Silence"/>).
    /// </summary>
    public static float[] Mix(float[] into, float[] part, float atSeconds)
    {
        var start = (int)(atSeconds * Rate);
        // Clamping happens at every add, so order matters once a sum passes 1: 0.8 + 0.5 - 0.6
        // ends at 0.4, not 0.7.
        for (var i = 0; i < part.Length && start + i < into.Length; i++)
            into[start + i] = Math.Clamp(into[start + i] + part[i], -1f, 1f);
        return into;
    }

    public static float[] Silence(float seconds) => new float[(int)(seconds * Rate)];

    private static float Envelope(float time, float length, float attack, float decay)
    {
        var a = attack > 0 ? Math.Min(1f, time / attack) : 1f;
        // The fade spans the whole length; a decay of 0 turns it off, and larger values drop
        // faster.
        var remaining = Math.Max(0f, 1f - time / length);
        return a * MathF.Pow(remaining, decay);
    }

    private static float Shape(Wave wave, double phase)
    {
        // Keeps only the fraction of a cycle, 0 up to 1, which each waveform below expects.
        var p = (float)(phase - Math.Floor(phase));
        return wave switch
        {
            Wave.Square => p < 0.5f ? 0.6f : -0.6f,
            Wave.Triangle => 4f * MathF.Abs(p - 0.5f) - 1f,
            Wave.Saw => 2f * p - 1f,
            _ => MathF.Sin(p * MathF.Tau),
        };
    }
}

public enum Wave
{
    Sine,
    Square,
    Triangle,
    Saw,
}
