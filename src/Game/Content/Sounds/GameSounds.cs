/*
 * Gives the game its shared clips, each held in a Lazy behind a property of the same purpose. The
 * first read of a property creates the clip through one of the two Clip helpers, and later reads
 * return that same object, so a change made to a clip reaches all its users.
 */
using Platform.Audio;
using Platform.Languages;

namespace Game.Content.Sounds;

/// <summary>The sounds of the menus and outcomes and the music, each made on first use.</summary>
internal static class GameSounds
{
    /// <summary>
    /// Lazy runs its function once even when threads race for it, and it also keeps an exception,
    /// so a failed creation is not tried again.
    /// </summary>
    private static readonly Lazy<AudioClip> ClickClip = new(() => Clip("click", SoundEffects.Click));
    private static readonly Lazy<AudioClip> StartClip = new(() => Clip("start", SoundEffects.Start));
    private static readonly Lazy<AudioClip> WarningClip = new(() => Clip("warning", SoundEffects.Warning));
    /// <summary>
    /// Passing a phrase picks the Clip overload that sets a caption; clips made without one leave
    /// Caption as AudioClip sets it.
    /// </summary>
    private static readonly Lazy<AudioClip> WaterDropClip = new(() => Clip("waterdrop", Phrase.Of("sound caption", "[Splash]"), SoundEffects.WaterDrop));
    private static readonly Lazy<AudioClip> GaspClip = new(() => Clip("gasp", Phrase.Of("sound caption", "[Gasp: a witness saw you]"), SoundEffects.Gasp));
    private static readonly Lazy<AudioClip> WinClip = new(() => Clip("win", Phrase.Of("sound caption", "[Fanfare: contract won]"), SoundEffects.Win));
    private static readonly Lazy<AudioClip> LoseClip = new(() => Clip("lose", Phrase.Of("sound caption", "[Sting: contract lost]"), SoundEffects.Lose));
    private static readonly Lazy<AudioClip> MusicClip = new(() => Clip("music", MusicLoop.Make));

    public static AudioClip Click => ClickClip.Value;
    public static AudioClip Start => StartClip.Value;
    public static AudioClip Warning => WarningClip.Value;
    public static AudioClip WaterDrop => WaterDropClip.Value;
    public static AudioClip Gasp => GaspClip.Value;
    public static AudioClip Win => WinClip.Value;
    public static AudioClip Lose => LoseClip.Value;
    public static AudioClip Music => MusicClip.Value;

    /// <summary>
    /// Passes the synthesis function on uncalled, so the samples are AudioClip's to ask for.
    /// </summary>
    private static AudioClip Clip(string name, Func<float[]> make) => new(name, Synth.Rate, make);

    private static AudioClip Clip(string name, Phrase caption, Func<float[]> make) => new(name, Synth.Rate, make) { Caption = caption };
}
