namespace Game.Content.Sounds;

/// <summary>A light, bouncy loop: bass on the beat, a plucked tune over four chords.</summary>
public static class MusicLoop
{
    private const float Beat = 0.3f;

    public static float[] Make()
    {
        int[][] chords = [[57, 60, 64], [53, 57, 60], [48, 52, 55], [55, 59, 62]];
        int[] tune = [76, 72, 69, 72, 74, 72, 69, 67];
        var bars = chords.Length * 2;
        var song = Synth.Silence(bars * 4 * Beat);
        for (var bar = 0; bar < bars; bar++)
        {
            var chord = chords[bar % chords.Length];
            for (var beat = 0; beat < 4; beat++)
            {
                var at = ((bar * 4) + beat) * Beat;
                Synth.Mix(song, Synth.Tone(Beat * 0.9f, Hz(chord[0] - 12), Hz(chord[0] - 12), 0.35f, decay: 1.5f, wave: Wave.Triangle), at);
                Synth.Mix(song, Synth.Tone(Beat * 0.5f, Hz(chord[beat % 3]), Hz(chord[beat % 3]), 0.12f, decay: 2f), at + (Beat / 2));
                var note = tune[((bar * 4) + beat) % tune.Length];
                if ((bar + beat) % 3 != 2)
                    Synth.Mix(song, Synth.Tone(Beat * 0.8f, Hz(note), Hz(note), 0.16f, decay: 2.5f, wave: Wave.Triangle), at);
            }
        }
        return song;
    }

    private static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}
