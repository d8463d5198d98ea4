using Platform.Audio;

namespace Game.Content.Sounds;

/// <summary>The sounds of the menus and outcomes, made once on first use.</summary>
public static class GameSounds
{
    private static readonly Lazy<AudioClip> ClickClip = new(() => Clip("click", Synth.Tone(0.06f, 1400, 900, 0.5f, decay: 2f)));
    private static readonly Lazy<AudioClip> StartClip = new(() => Clip("start", Synth.Mix(Synth.Tone(0.25f, 520, 780, 0.4f), Synth.Tone(0.2f, 780, 1040, 0.35f), 0.08f)));
    private static readonly Lazy<AudioClip> WarningClip = new(() => Clip("warning", Synth.Tone(0.3f, 220, 180, 0.5f, wave: Wave.Square)));
    private static readonly Lazy<AudioClip> WaterDropClip = new(() => Clip("waterdrop", Synth.Tone(0.18f, 1800, 500, 0.5f, decay: 3f)));
    private static readonly Lazy<AudioClip> GaspClip = new(() => Clip("gasp", Synth.Noise(0.35f, 0.35f, 7, attack: 0.05f)));
    private static readonly Lazy<AudioClip> WinClip = new(() => Clip("win", Synth.Mix(Synth.Mix(Synth.Tone(0.2f, 523, 523, 0.4f), Synth.Tone(0.2f, 659, 659, 0.4f), 0.15f), Synth.Tone(0.5f, 784, 784, 0.4f), 0.3f)));
    private static readonly Lazy<AudioClip> LoseClip = new(() => Clip("lose", Synth.Mix(Synth.Tone(0.3f, 392, 370, 0.4f), Synth.Tone(0.6f, 330, 260, 0.4f), 0.28f)));
    private static readonly Lazy<AudioClip> MusicClip = new(() => Clip("music", MusicLoop.Make()));

    public static AudioClip Click => ClickClip.Value;
    public static AudioClip Start => StartClip.Value;
    public static AudioClip Warning => WarningClip.Value;
    public static AudioClip WaterDrop => WaterDropClip.Value;
    public static AudioClip Gasp => GaspClip.Value;
    public static AudioClip Win => WinClip.Value;
    public static AudioClip Lose => LoseClip.Value;
    public static AudioClip Music => MusicClip.Value;

    private static AudioClip Clip(string name, float[] samples) => new(name, samples, Synth.Rate);
}
