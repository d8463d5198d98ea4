using Game.Content.Sounds;
using Platform.Audio;

namespace Game.Content.Main;

/// <summary>The small sounds of the main scene's content: the briefing's typing tick and the menu character's steps.</summary>
internal static class MenuSounds
{
    private static readonly Lazy<AudioClip> TypingClip = new(() => new AudioClip(
        "typing tick",
        Synth.Mix(Synth.Noise(0.03f, 0.3f, 11, decay: 4f), Synth.Tone(0.02f, 2600, 1900, 0.22f, decay: 3f), 0f),
        Synth.Rate));

    private static readonly Lazy<AudioClip> FootstepClip = new(() => new AudioClip(
        "footstep",
        Synth.Mix(Synth.Noise(0.08f, 0.22f, 5, decay: 3f), Synth.Tone(0.07f, 170, 90, 0.3f, decay: 2f), 0f),
        Synth.Rate));

    public static AudioClip TypingTick => TypingClip.Value;
    public static AudioClip Footstep => FootstepClip.Value;
}
