/*
 * Synthesised audio is checked by its samples, not by ear. Clip maps a test name to the GameSounds
 * clip, and Peak measures its loudest sample. The effects must be short, audible and below full
 * scale, and the music must also join its end to its start.
 */
using Game.Content.Sounds;
using Platform.Audio;

namespace Game.Tests.Services;

public class GameSoundsTests
{
    public static TheoryData<string> Effects => ["click", "start", "warning", "waterdrop", "gasp", "win", "lose"];

    [Theory]
    [MemberData(nameof(Effects))]
    public void EachEffectIsShortAndStartsAndEndsInSilence(string name)
    {
        var clip = Clip(name);

        Assert.Equal(name, clip.Name);
        Assert.Equal(22050, clip.SampleRate);
        Assert.InRange(clip.Length, 0.03f, 2f);
        Assert.InRange(Peak(clip.Samples), 0.2f, 0.95f);
        // An effect that began or ended away from zero would make an audible click.
        Assert.InRange(Math.Abs(clip.Samples[0]), 0f, 1e-3f);
        Assert.InRange(Math.Abs(clip.Samples[^1]), 0f, 1e-3f);
        // An average near zero means the wave is centred, with no constant offset.
        Assert.InRange(Math.Abs(clip.Samples.Average()), 0f, 0.01f);
    }

    [Fact]
    public void TheMusicLoopsWithoutASeam()
    {
        var music = GameSounds.Music.Samples;

        Assert.Equal(22050, GameSounds.Music.SampleRate);
        Assert.InRange(GameSounds.Music.Length, 10f, 20f);
        Assert.InRange(Peak(music), 0.5f, 0.95f);
        Assert.InRange(Math.Abs(music.Average()), 0f, 0.01f);
        // Across the seam the wave moves no more than it does between neighbours at a quiet moment.
        Assert.InRange(Math.Abs(music[^1] - music[0]), 0f, 0.02f);
        Assert.InRange(Math.Abs(music[^2] - music[^1]), 0f, 0.02f);
    }

    /// <summary>
    /// Absolute values let a trough count like a crest: -0.8 gives 0.8.
    /// </summary>
    private static float Peak(float[] samples) => samples.Max(Math.Abs);

    private static AudioClip Clip(string name) => name switch
    {
        "click" => GameSounds.Click,
        "start" => GameSounds.Start,
        "warning" => GameSounds.Warning,
        "waterdrop" => GameSounds.WaterDrop,
        "gasp" => GameSounds.Gasp,
        "win" => GameSounds.Win,
        _ => GameSounds.Lose,
    };
}
