namespace Game.Content.Sounds;

/// <summary>
/// The background music: a light, bouncy 16-second loop in C major at 120 beats a minute. A plucked bass
/// and ukulele-like strums go "oom-pah" under a marimba tune; a soft kick and shaker keep the beat.
/// The last bar's dominant chord leads back to the first, and ringing notes wrap round the seam.
/// </summary>
internal static class MusicLoop
{
    private const float Beat = 0.5f;
    private const int Bars = 8;

    private static readonly int[] Roots = [48, 45, 41, 43, 48, 45, 50, 43];

    private static readonly int[][] Chords =
    [
        [60, 64, 67], [57, 60, 64], [57, 60, 65], [59, 62, 67],
        [60, 64, 67], [57, 60, 64], [57, 62, 65], [59, 62, 67],
    ];

    // The tune, bar by bar, as (eighth of the bar, note) pairs.
    private static readonly (int Eighth, int Note)[][] Tune =
    [
        [(0, 76), (2, 79), (4, 84), (6, 79), (7, 76)],
        [(0, 81), (3, 79), (4, 76), (6, 72)],
        [(0, 77), (2, 81), (4, 84), (6, 81)],
        [(0, 79), (3, 77), (4, 74), (6, 71)],
        [(0, 76), (2, 79), (4, 84), (6, 86)],
        [(0, 88), (2, 86), (3, 84), (4, 81)],
        [(0, 77), (2, 81), (4, 86), (6, 84), (7, 81)],
        [(0, 83), (2, 81), (4, 79), (5, 77), (6, 74)],
    ];

    public static float Seconds => Bars * 4 * Beat;

    public static float[] Make()
    {
        var mix = new Mixdown(Seconds, loop: true);
        var kick = Voices.Glide(0.16f, 110f, 45f, 18f);
        var shaker = Voices.Breath(0.05f, 5000f, 9000f, 0.003f, 0.045f, seed: 9);
        for (var bar = 0; bar < Bars; bar++)
        {
            var at = bar * 4 * Beat;
            mix.Add(Voices.Pluck(SoundEffects.Note(Roots[bar]), 0.95f, 0.997f, 0.55f, seed: bar), at, 0.6f);
            mix.Add(Voices.Pluck(SoundEffects.Note(Roots[bar] + 7), 0.95f, 0.997f, 0.55f, seed: bar + 50), at + (2 * Beat), 0.5f);
            Strum(mix, Chords[bar], at + Beat, bar);
            Strum(mix, Chords[bar], at + (3 * Beat), bar + 100);
            mix.Add(kick, at, 0.45f);
            mix.Add(kick, at + (2 * Beat), 0.35f);
            for (var eighth = 1; eighth < 8; eighth += 2)
                mix.Add(shaker, at + (eighth * Beat / 2f), 0.05f);
            foreach (var (eighth, note) in Tune[bar])
                mix.Add(Voices.Mallet(SoundEffects.Note(note), 0.9f, 3.5f), at + (eighth * Beat / 2f), 0.4f);
        }
        return mix.Finish(0.9f);
    }

    private static void Strum(Mixdown mix, int[] chord, float at, int seed)
    {
        for (var i = 0; i < chord.Length; i++)
            mix.Add(Voices.Pluck(SoundEffects.Note(chord[i]), 0.4f, 0.99f, 0.7f, seed + (i * 7)), at + (i * 0.012f), 0.2f);
    }
}
