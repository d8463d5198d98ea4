namespace Game.Content.Sounds;

/// <summary>
/// A buffer that notes are laid into at given times. It grows to fit them, or, for a loop, wraps what runs
/// past the end round to the start, so the loop joins without a seam.
/// </summary>
internal sealed class Mixdown(float seconds, bool loop = false)
{
    private float[] _samples = new float[(int)MathF.Round(seconds * Synth.Rate)];

    public void Add(float[] part, float atSeconds, float gain)
    {
        var start = (int)MathF.Round(atSeconds * Synth.Rate);
        if (!loop && start + part.Length > _samples.Length)
            Array.Resize(ref _samples, start + part.Length);
        var length = _samples.Length;
        for (var i = 0; i < part.Length; i++)
        {
            var at = start + i;
            _samples[loop ? at % length : at] += part[i] * gain;
        }
    }

    /// <summary>Scales the mix so its loudest sample reaches <paramref name="peak"/>, and hands it over.</summary>
    public float[] Finish(float peak)
    {
        var max = 0f;
        foreach (var s in _samples)
            max = Math.Max(max, Math.Abs(s));
        if (max > 0f)
        {
            var scale = peak / max;
            for (var i = 0; i < _samples.Length; i++)
                _samples[i] *= scale;
        }
        return _samples;
    }
}
