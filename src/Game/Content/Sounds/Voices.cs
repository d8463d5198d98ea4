using Platform.Services;

namespace Game.Content.Sounds;

/// <summary>The instruments the game's sounds are made of; every note starts and ends at silence, so none clicks.</summary>
internal static class Voices
{
    // Fade-in that keeps a note's onset from clicking, short enough to keep it crisp.
    private const float Onset = 0.003f;
    private const float Nyquist = Synth.Rate / 2f;

    /// <summary>
    /// A plucked string: a burst of soft noise ringing in a delay line one period long (Karplus-Strong).
    /// <paramref name="ring"/> near 1 rings long; <paramref name="brightness"/> (0..1) shapes the burst.
    /// </summary>
    public static float[] Pluck(float hz, float seconds, float ring, float brightness, int seed)
    {
        var samples = new float[(int)(seconds * Synth.Rate)];
        // The averaging below delays by half a sample, so the line is half a sample shorter than a period.
        var period = Math.Max(2, (int)MathF.Round((Synth.Rate / hz) - 0.5f));
        var line = new float[period];
        var random = new SeededRandom(seed);
        var smooth = 0f;
        var mean = 0f;
        for (var i = 0; i < period; i++)
        {
            smooth += ((float)(random.NextDouble() * 2.0 - 1.0) - smooth) * brightness;
            line[i] = smooth;
            mean += smooth / period;
        }
        for (var i = 0; i < period; i++)
            line[i] -= mean;
        var at = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var next = at + 1 == period ? 0 : at + 1;
            var v = line[at];
            line[at] = ring * 0.5f * (v + line[next]);
            samples[i] = v;
            at = next;
        }
        Shape(samples, Onset, 0.03f);
        return samples;
    }

    /// <summary>A struck wooden bar: the fundamental with quickly fading overtones at 4 and 10 times it.</summary>
    public static float[] Mallet(float hz, float seconds, float decay)
    {
        var samples = new float[(int)(seconds * Synth.Rate)];
        AddPartial(samples, hz, 1f, decay);
        if (4f * hz < Nyquist * 0.9f)
            AddPartial(samples, 4f * hz, 0.3f, 4f * decay);
        if (10f * hz < Nyquist * 0.9f)
            AddPartial(samples, 10f * hz, 0.08f, 10f * decay);
        Shape(samples, Onset, 0.03f);
        return samples;
    }

    /// <summary>A sine whose pitch slides exponentially between two frequencies while it fades.</summary>
    public static float[] Glide(float seconds, float fromHz, float toHz, float decay)
    {
        var samples = new float[(int)(seconds * Synth.Rate)];
        var ratio = toHz / fromHz;
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Synth.Rate;
            phase += fromHz * MathF.Pow(ratio, t / seconds) / Synth.Rate;
            samples[i] = MathF.Sin((float)(phase % 1.0) * MathF.Tau) * MathF.Exp(-decay * t);
        }
        Shape(samples, Onset, 0.01f);
        return samples;
    }

    /// <summary>
    /// A soft brass-like tone: six harmonics falling off, a gentle attack, and a vibrato of
    /// <paramref name="vibrato"/> (a share of the pitch) that sets in after a moment.
    /// </summary>
    public static float[] Horn(float seconds, float fromHz, float toHz, float vibrato)
    {
        var samples = new float[(int)(seconds * Synth.Rate)];
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Synth.Rate;
            var wobble = vibrato * MathF.Min(1f, t / 0.25f) * MathF.Sin(MathF.Tau * 5.5f * t);
            var hz = (fromHz + ((toHz - fromHz) * t / seconds)) * (1f + wobble);
            phase += hz / Synth.Rate;
            var p = (float)(phase % 1.0) * MathF.Tau;
            var v = 0f;
            for (var k = 1; k <= 6 && k * hz < Nyquist * 0.9f; k++)
                v += MathF.Sin(k * p) / MathF.Pow(k, 1.6f);
            samples[i] = v;
        }
        Shape(samples, 0.025f, 0.06f);
        return samples;
    }

    /// <summary>Noise kept between two frequencies by one-pole filters: breath, shakers, claps.</summary>
    public static float[] Breath(float seconds, float lowHz, float highHz, float attack, float release, int seed)
    {
        var samples = new float[(int)(seconds * Synth.Rate)];
        var random = new SeededRandom(seed);
        var dt = 1f / Synth.Rate;
        var highRc = 1f / (MathF.Tau * lowHz);
        var lowRc = 1f / (MathF.Tau * highHz);
        var a = highRc / (highRc + dt);
        var b = dt / (lowRc + dt);
        float lastIn = 0f, high = 0f, low = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var x = (float)(random.NextDouble() * 2.0 - 1.0);
            high = a * (high + x - lastIn);
            lastIn = x;
            low += (high - low) * b;
            samples[i] = low;
        }
        Shape(samples, attack, release);
        return samples;
    }

    /// <summary>Raised-cosine fades at both ends, in place.</summary>
    public static void Shape(float[] samples, float attack, float release)
    {
        var aN = Math.Min(samples.Length, (int)(attack * Synth.Rate));
        var rN = Math.Min(samples.Length, (int)(release * Synth.Rate));
        for (var i = 0; i < aN; i++)
            samples[i] *= 0.5f - (0.5f * MathF.Cos(MathF.PI * i / aN));
        for (var i = 0; i < rN; i++)
            samples[samples.Length - 1 - i] *= 0.5f - (0.5f * MathF.Cos(MathF.PI * i / rN));
    }

    /// <summary>Adds a decaying sine, turned by a rotation each sample: far cheaper than a sine and an exp per sample.</summary>
    private static void AddPartial(float[] samples, float hz, float amplitude, float decay)
    {
        var step = Math.Tau * hz / Synth.Rate;
        var (rotSin, rotCos) = Math.SinCos(step);
        var fade = Math.Exp(-decay / Synth.Rate);
        // Past the point where it has faded below hearing the partial adds nothing.
        var audible = Math.Min(samples.Length, (int)(Math.Log(amplitude / 1e-4) / decay * Synth.Rate));
        double x = 0, y = amplitude;
        for (var i = 0; i < audible; i++)
        {
            samples[i] += (float)x;
            var nx = (x * rotCos) + (y * rotSin);
            y = ((y * rotCos) - (x * rotSin)) * fade;
            x = nx * fade;
        }
    }
}
