namespace Game.Content.Sounds;

/// <summary>The recipes of the menu and outcome sounds: short, soft-edged, cartoon-bright.</summary>
internal static class SoundEffects
{
    /// <summary>A soft wooden tock.</summary>
    public static float[] Click()
    {
        var mix = new Mixdown(0.06f);
        mix.Add(Voices.Glide(0.05f, 1500f, 850f, 70f), 0f, 1f);
        mix.Add(Voices.Glide(0.03f, 3200f, 2000f, 120f), 0f, 0.25f);
        return mix.Finish(0.6f);
    }

    /// <summary>A rising three-note arpeggio that lands on a ringing top note.</summary>
    public static float[] Start()
    {
        var mix = new Mixdown(0.7f);
        float[] notes = [Note(79), Note(84), Note(88), Note(91)];
        for (var i = 0; i < notes.Length; i++)
            mix.Add(Voices.Mallet(notes[i], i == notes.Length - 1 ? 0.55f : 0.25f, i == notes.Length - 1 ? 5f : 9f), i * 0.06f, i == notes.Length - 1 ? 1f : 0.8f);
        return mix.Finish(0.7f);
    }

    /// <summary>An "uh-oh": two soft horn notes a minor third apart.</summary>
    public static float[] Warning()
    {
        var mix = new Mixdown(0.45f);
        mix.Add(Voices.Horn(0.15f, Note(74), Note(74) * 0.98f, 0f), 0f, 1f);
        mix.Add(Voices.Horn(0.26f, Note(71), Note(71) * 0.96f, 0.01f), 0.17f, 1f);
        return mix.Finish(0.42f);
    }

    /// <summary>A drop landing in a drink: a quick rising bloop and a smaller one after it.</summary>
    public static float[] WaterDrop()
    {
        var mix = new Mixdown(0.22f);
        mix.Add(Voices.Glide(0.11f, 480f, 1500f, 28f), 0f, 1f);
        mix.Add(Voices.Glide(0.07f, 900f, 2100f, 45f), 0.1f, 0.35f);
        return mix.Finish(0.65f);
    }

    /// <summary>A sharp intake of breath with a hint of voice in it.</summary>
    public static float[] Gasp()
    {
        var mix = new Mixdown(0.42f);
        mix.Add(Voices.Breath(0.4f, 700f, 3500f, 0.25f, 0.12f, seed: 3), 0f, 1f);
        var voice = Voices.Horn(0.36f, 300f, 360f, 0f);
        Voices.Shape(voice, 0.25f, 0.1f);
        mix.Add(voice, 0.02f, 0.06f);
        return mix.Finish(0.5f);
    }

    /// <summary>A bright fanfare: a quick climb and a strummed chord under a ringing top note.</summary>
    public static float[] Win()
    {
        var mix = new Mixdown(1.3f);
        int[] climb = [72, 76, 79];
        for (var i = 0; i < climb.Length; i++)
            mix.Add(Voices.Mallet(Note(climb[i]), 0.3f, 7f), i * 0.1f, 0.7f);
        int[] chord = [60, 64, 67, 72];
        for (var i = 0; i < chord.Length; i++)
            mix.Add(Voices.Pluck(Note(chord[i]), 1f, 0.998f, 0.6f, seed: 20 + i), 0.3f + (i * 0.015f), 0.35f);
        mix.Add(Voices.Mallet(Note(84), 1f, 2.5f), 0.3f, 1f);
        return mix.Finish(0.75f);
    }

    /// <summary>The sad horn: three steps down and a long sagging note with a wobble.</summary>
    public static float[] Lose()
    {
        var mix = new Mixdown(1.5f);
        int[] steps = [67, 66, 65];
        for (var i = 0; i < steps.Length; i++)
            mix.Add(Voices.Horn(0.26f, Note(steps[i]), Note(steps[i]) * 0.99f, 0f), i * 0.28f, 0.9f);
        mix.Add(Voices.Horn(0.65f, Note(64), Note(64) * 0.97f, 0.02f), 0.84f, 1f);
        return mix.Finish(0.42f);
    }

    /// <summary>The frequency of a MIDI note number (69 is A at 440 Hz).</summary>
    public static float Note(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}
