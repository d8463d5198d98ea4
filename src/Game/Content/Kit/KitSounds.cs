/*
 * Makes the game's sound effects from tones and noise instead of loading recordings. Each clip
 * waits in a private Lazy filled by Make: the first read of its public property computes the
 * samples, and later reads return the same clip. Short sounds are mixed inline, longer ones by
 * methods that lay notes into a buffer at given times in seconds. A new sound needs a field, a
 * property and an entry in All, which is a hand-kept list; reading All computes whatever has not
 * been made yet.
 */
using Game.Content.Sounds;
using Platform.Audio;
using Platform.Core;
using Platform.Languages;

namespace Game.Content.Kit;

/// <summary>
/// The sounds of the scenes, synthesised on first use: for the audio sources of characters and props,
/// the letters of the devil's bubble and the typing of the briefing.
/// </summary>
internal static class KitSounds
{
    /// <summary>
    /// At 45 ms the blip is over before the next letter's even at 20 letters a second, one each 50
    /// ms.
    /// </summary>
    private static readonly Lazy<AudioClip> LetterBlipClip = Make("letter", () => Synth.Tone(0.045f, 880, 990, 0.25f, decay: 1.5f, wave: Wave.Triangle));
    /// <summary>
    /// The longer sound is the first argument and the shorter is laid over it at offset 0. The
    /// other mixes here keep to this too: what is added ends before the first buffer does.
    /// </summary>
    private static readonly Lazy<AudioClip> TypingTickClip = Make("tick", () => Synth.Mix(Synth.Noise(0.03f, 0.3f, 11, decay: 4f), Synth.Tone(0.02f, 2200, 1800, 0.15f, decay: 3f), 0f));
    private static readonly Lazy<AudioClip> FootstepClip = Make("footstep", () => Synth.Mix(Synth.Noise(0.06f, 0.2f, 12, decay: 3f), Synth.Tone(0.05f, 130, 70, 0.3f, decay: 3f), 0f));
    /// <summary>
    /// Two steady tones, 392 and 494 Hz, sound together as a major third, like a car's double horn.
    /// The caption phrase is made when the class is initialised; only the samples wait for the
    /// first read.
    /// </summary>
    private static readonly Lazy<AudioClip> HornClip = Make("horn", Phrase.Of("sound caption", "[Horn honks]"), () => Synth.Mix(Synth.Tone(0.7f, 392, 392, 0.22f, decay: 0.25f, wave: Wave.Square), Synth.Tone(0.7f, 494, 494, 0.18f, decay: 0.25f, wave: Wave.Square), 0f));
    /// <summary>
    /// The wet noise enters 0.02 s after the falling tone and ends at 0.20 s, inside the tone's
    /// 0.25 s.
    /// </summary>
    private static readonly Lazy<AudioClip> SquelchClip = Make("squelch", Phrase.Of("sound caption", "[Squelch]"), () => Synth.Mix(Synth.Tone(0.25f, 320, 70, 0.4f, decay: 1.5f), Synth.Noise(0.18f, 0.18f, 13, decay: 2f), 0.02f));
    private static readonly Lazy<AudioClip> ThudClip = Make("thud", Phrase.Of("sound caption", "[Thud: something falls]"), () => Synth.Mix(Synth.Tone(0.32f, 110, 40, 0.6f, decay: 2.5f), Synth.Noise(0.08f, 0.3f, 14, decay: 4f), 0f));
    private static readonly Lazy<AudioClip> CarClip = Make("car", () => Synth.Mix(Synth.Tone(1.1f, 60, 140, 0.22f, attack: 0.05f, decay: 0.6f, wave: Wave.Saw), Synth.Noise(1f, 0.08f, 15, attack: 0.1f, decay: 1f), 0f));
    private static readonly Lazy<AudioClip> BirdClip = Make("bird", MakeChirps);
    private static readonly Lazy<AudioClip> GunshotClip = Make("gunshot", Phrase.Of("sound caption", "[Gunshot]"), () => Synth.Mix(Synth.Noise(0.35f, 0.8f, 16, decay: 5f), Synth.Tone(0.15f, 160, 50, 0.6f, decay: 3f), 0f));
    /// <summary>
    /// The two voices start 30 Hz apart and end 20 Hz apart, and this slight mismatch makes the
    /// scream rough. Mix joins two buffers at a time, so the breath noise needs an outer call.
    /// </summary>
    private static readonly Lazy<AudioClip> ScreamClip = Make("scream", Phrase.Of("sound caption", "[A scream]"), () => Synth.Mix(Synth.Mix(Synth.Tone(0.8f, 760, 540, 0.16f, attack: 0.03f, decay: 0.7f, wave: Wave.Saw), Synth.Tone(0.8f, 790, 560, 0.14f, attack: 0.03f, decay: 0.7f, wave: Wave.Saw), 0f), Synth.Noise(0.6f, 0.06f, 17, attack: 0.05f), 0f));
    private static readonly Lazy<AudioClip> ElevatorClip = Make("elevator", MakeElevator);
    private static readonly Lazy<AudioClip> SnapClip = Make("snap", () => Synth.Mix(Synth.Noise(0.06f, 0.7f, 18, decay: 6f), Synth.Tone(0.05f, 3000, 900, 0.4f, decay: 2f), 0f));
    private static readonly Lazy<AudioClip> SnoreClip = Make("snore", () => Synth.Mix(Synth.Tone(1f, 85, 65, 0.25f, attack: 0.35f, decay: 0.8f, wave: Wave.Saw), Synth.Noise(0.9f, 0.06f, 19, attack: 0.4f), 0f));
    private static readonly Lazy<AudioClip> RadioClip = Make("radio", MakeRadio);
    private static readonly Lazy<AudioClip> ShoutClip = Make("shout", () => Synth.Mix(Synth.Tone(0.5f, 240, 170, 0.2f, attack: 0.02f, decay: 0.8f, wave: Wave.Square), Synth.Tone(0.5f, 250, 175, 0.15f, attack: 0.02f, decay: 0.8f, wave: Wave.Saw), 0f));
    /// <summary>
    /// Two bites, at 0 and 0.25 s. The silent buffer of 0.5 s makes room for the second, since the
    /// first bite alone lasts only 0.15 s.
    /// </summary>
    private static readonly Lazy<AudioClip> ChompClip = Make("chomp", () => Synth.Mix(Synth.Mix(Synth.Silence(0.5f), Synth.Tone(0.15f, 220, 70, 0.5f, decay: 2f), 0f), Synth.Tone(0.15f, 200, 60, 0.5f, decay: 2f), 0.25f));
    /// <summary>
    /// Built like the chomp: two barks at 0 and 0.25 s, the second a little higher, over by 0.37 s
    /// of 0.45 s.
    /// </summary>
    private static readonly Lazy<AudioClip> BarkClip = Make("bark", () => Synth.Mix(Synth.Mix(Synth.Silence(0.45f), Synth.Tone(0.12f, 520, 280, 0.35f, decay: 1.5f, wave: Wave.Saw), 0f), Synth.Tone(0.12f, 560, 300, 0.35f, decay: 1.5f, wave: Wave.Saw), 0.25f));
    /// <summary>
    /// The second tone is about one and a half times the first, a fifth above it, and it is quieter
    /// and decays faster, so the ring softens as it fades.
    /// </summary>
    private static readonly Lazy<AudioClip> DingClip = Make("ding", () => Synth.Mix(Synth.Tone(0.6f, 1760, 1760, 0.25f, decay: 3f), Synth.Tone(0.6f, 2637, 2637, 0.1f, decay: 4f), 0f));
    private static readonly Lazy<AudioClip> CrashClip = Make("crash", Phrase.Of("sound caption", "[Crash]"), () => Synth.Mix(Synth.Noise(0.7f, 0.55f, 20, decay: 2.5f), Synth.Tone(0.3f, 95, 40, 0.5f, decay: 2f), 0f));
    private static readonly Lazy<AudioClip> BoomClip = Make("boom", Phrase.Of("sound caption", "[Boom]"), () => Synth.Mix(Synth.Noise(1.1f, 0.65f, 21, decay: 2f), Synth.Tone(0.9f, 80, 28, 0.7f, decay: 1.5f), 0f));
    private static readonly Lazy<AudioClip> PoofClip = Make("poof", () => Synth.Noise(0.3f, 0.3f, 22, attack: 0.03f, decay: 2f));
    private static readonly Lazy<AudioClip> WhooshClip = Make("whoosh", () => Synth.Noise(0.6f, 0.28f, 23, attack: 0.2f, decay: 1f));
    private static readonly Lazy<AudioClip> PourClip = Make("pour", MakePour);
    private static readonly Lazy<AudioClip> BeatClip = Make("beat", MakeBeat);
    /// <summary>
    /// The pitch rises from 280 to 620 Hz, unlike the falling thuds and bites, and this makes it
    /// sound like swallowing.
    /// </summary>
    private static readonly Lazy<AudioClip> GulpClip = Make("gulp", () => Synth.Tone(0.14f, 280, 620, 0.4f, decay: 1.2f));
    private static readonly Lazy<AudioClip> SobClip = Make("sob", MakeSob);
    private static readonly Lazy<AudioClip> HumClip = Make("hum", MakeHum);

    /// <summary>Gives a hidden prop the sound it makes when it is first shown: a flash's bang, a trap's snap.</summary>
    public static void OnFirstShow(GameObject prop, AudioClip clip) => prop.Add<AudioSource>(s =>
    {
        // The sound depends on the prop waking up, so the prop should still be inactive when this
        // is called. The caller passes a finished clip, so its samples are computed while the
        // scene is built and not when the prop appears.
        s.Clip = clip;
        s.PlayOnAwake = true;
    });

    /// <summary>One letter of the devil's typewriter text.</summary>
    public static AudioClip LetterBlip => LetterBlipClip.Value;

    /// <summary>One letter of the briefing's typewriter text.</summary>
    public static AudioClip TypingTick => TypingTickClip.Value;

    public static AudioClip Footstep => FootstepClip.Value;
    public static AudioClip Horn => HornClip.Value;

    /// <summary>Something soft and wet: a peel stepped on, a plant's bite.</summary>
    public static AudioClip Squelch => SquelchClip.Value;

    public static AudioClip Thud => ThudClip.Value;

    /// <summary>An engine pulling away.</summary>
    public static AudioClip Car => CarClip.Value;

    public static AudioClip Bird => BirdClip.Value;
    public static AudioClip Gunshot => GunshotClip.Value;
    public static AudioClip Scream => ScreamClip.Value;

    /// <summary>The bell, then the doors slamming.</summary>
    public static AudioClip Elevator => ElevatorClip.Value;

    /// <summary>A mouse trap.</summary>
    public static AudioClip Snap => SnapClip.Value;

    public static AudioClip Snore => SnoreClip.Value;

    /// <summary>A tinny tune out of a radio, about 2.4 s; set the source to loop for more.</summary>
    public static AudioClip Radio => RadioClip.Value;

    public static AudioClip Shout => ShoutClip.Value;
    public static AudioClip Chomp => ChompClip.Value;
    public static AudioClip Bark => BarkClip.Value;

    /// <summary>A bell: a target hit, a phone's chime.</summary>
    public static AudioClip Ding => DingClip.Value;

    /// <summary>Something heavy smashing: a cupboard, a vase, a briefcase.</summary>
    public static AudioClip Crash => CrashClip.Value;

    public static AudioClip Boom => BoomClip.Value;
    public static AudioClip Poof => PoofClip.Value;

    /// <summary>Fire catching.</summary>
    public static AudioClip Whoosh => WhooshClip.Value;

    public static AudioClip Pour => PourClip.Value;

    /// <summary>A drum beat leaking from headphones, 1.2 s; set the source to loop.</summary>
    public static AudioClip Beat => BeatClip.Value;

    public static AudioClip Gulp => GulpClip.Value;
    public static AudioClip Sob => SobClip.Value;

    /// <summary>A man humming to himself.</summary>
    public static AudioClip Hum => HumClip.Value;

    /// <summary>Every sound of the kit by name, for the gallery and for checks.</summary>
    public static IReadOnlyList<AudioClip> All =>
    [
        LetterBlip, TypingTick, Footstep, Horn, Squelch, Thud, Car, Bird, Gunshot, Scream, Elevator, Snap, Snore, Radio,
        Shout, Chomp, Bark, Ding, Crash, Boom, Poof, Whoosh, Pour, Beat, Gulp, Sob, Hum,
    ];

    /// <summary>
    /// The samples are computed inside the Lazy, on first read. They are paired with Synth.Rate
    /// because another rate would shift both pitch and length. This overload leaves Caption unset,
    /// and is meant for sounds that tell the player nothing vital.
    /// </summary>
    private static Lazy<AudioClip> Make(string name, Func<float[]> samples) => new(() => new AudioClip(name, samples(), Synth.Rate));

    /// <summary>A sound that carries meaning, with the caption that says it.</summary>
    private static Lazy<AudioClip> Make(string name, Phrase caption, Func<float[]> samples) =>
        new(() => new AudioClip(name, samples(), Synth.Rate) { Caption = caption });

    private static float[] MakeChirps()
    {
        var s = Synth.Silence(0.45f);
        // The chirps start at 2600, 2800 and 3000 Hz, and all rise to 3600. They begin at 0, 0.13
        // and 0.26 s, so the last ends at 0.33 s. The result of Mix is ignored because it writes
        // into s itself.
        for (var i = 0; i < 3; i++)
            Synth.Mix(s, Synth.Tone(0.07f, 2600 + (i * 200), 3600, 0.25f, decay: 1.5f), i * 0.13f);
        return s;
    }

    private static float[] MakeElevator()
    {
        var s = Synth.Silence(1.2f);
        // The bell's two notes fall by a major third, and the second enters at 0.22 s while the
        // first still rings.
        Synth.Mix(s, Synth.Tone(0.5f, 1318, 1318, 0.25f, decay: 2f), 0f);
        Synth.Mix(s, Synth.Tone(0.5f, 1046, 1046, 0.25f, decay: 2f), 0.22f);
        // Noise and a low falling tone share the offset 0.6 s and so are heard as one slam. Move
        // them together. The second bell note rings until 0.72 s, under the start of the slam.
        Synth.Mix(s, Synth.Noise(0.4f, 0.55f, 24, decay: 3f), 0.6f);
        Synth.Mix(s, Synth.Tone(0.35f, 90, 35, 0.55f, decay: 2f), 0.6f);
        return s;
    }

    private static float[] MakeRadio()
    {
        // The notes are MIDI numbers. Eight notes of 0.3 s fill the 2.4 s buffer exactly, which
        // keeps the beat when the source loops, so a longer tune needs a longer buffer.
        int[] tune = [72, 76, 79, 76, 74, 77, 81, 77];
        var s = Synth.Silence(2.4f);
        for (var i = 0; i < tune.Length; i++)
        {
            // Number 69 is A at 440 Hz, and each 12 steps double the frequency: 72 gives 440 *
            // 2^(3/12), about 523 Hz.
            var hz = 440f * MathF.Pow(2f, (tune[i] - 69) / 12f);
            Synth.Mix(s, Synth.Tone(0.28f, hz, hz, 0.12f, decay: 1.2f, wave: Wave.Square), i * 0.3f);
            // A quarter of the frequency is two octaves lower, so the bass follows the tune: about
            // 131 Hz under the first note.
            Synth.Mix(s, Synth.Tone(0.25f, hz / 4f, hz / 4f, 0.12f, decay: 1.5f, wave: Wave.Triangle), i * 0.3f);
        }
        return s;
    }

    private static float[] MakePour()
    {
        // The bed is noise instead of silence, and the bubbles are mixed straight into it. They
        // start at 0.1, 0.28, 0.46 and 0.64 s, each from a higher pitch, as in a glass filling up.
        // The last ends at 0.72 s of 0.9 s.
        var s = Synth.Noise(0.9f, 0.1f, 25, attack: 0.05f, decay: 0.8f);
        for (var i = 0; i < 4; i++)
            Synth.Mix(s, Synth.Tone(0.08f, 500 + (i * 60), 900, 0.15f, decay: 2f), 0.1f + (i * 0.18f));
        return s;
    }

    private static float[] MakeBeat()
    {
        var s = Synth.Silence(1.2f);
        for (var i = 0; i < 4; i++)
        {
            // A drum each 0.3 s with a hiss halfway between. Four beats take 1.2 s, the whole
            // buffer, so a looping source keeps the rhythm.
            Synth.Mix(s, Synth.Tone(0.12f, 140, 45, 0.4f, decay: 2f), i * 0.3f);
            Synth.Mix(s, Synth.Noise(0.04f, 0.12f, 26 + i, decay: 3f), (i * 0.3f) + 0.15f);
        }
        return s;
    }

    private static float[] MakeSob()
    {
        var s = Synth.Silence(0.9f);
        // Each sob starts 30 Hz lower than the one before, at 520, 490 and 460 Hz, and falls to
        // 380. One begins each 0.28 s and lasts 0.22 s, which leaves a short catch of breath
        // between them.
        for (var i = 0; i < 3; i++)
            Synth.Mix(s, Synth.Tone(0.22f, 520 - (i * 30), 380, 0.16f, attack: 0.03f, decay: 1f, wave: Wave.Triangle), i * 0.28f);
        return s;
    }

    private static float[] MakeHum()
    {
        // MIDI numbers again, from middle C, 60, up to 64 and back, so the tune ends where it
        // began.
        int[] tune = [60, 62, 64, 62, 60];
        var s = Synth.Silence(1.6f);
        for (var i = 0; i < tune.Length; i++)
        {
            var hz = 440f * MathF.Pow(2f, (tune[i] - 69) / 12f);
            // Notes of 0.32 s at steps of 0.3 s overlap by 0.02 s, so the hum runs on without
            // gaps, while the radio's notes of 0.28 s stay apart. The last note ends at 1.52 s,
            // inside the 1.6 s buffer.
            Synth.Mix(s, Synth.Tone(0.32f, hz, hz, 0.16f, attack: 0.04f, decay: 0.7f, wave: Wave.Triangle), i * 0.3f);
        }
        return s;
    }
}
