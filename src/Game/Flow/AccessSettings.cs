using Platform.Audio;
using Platform.Core;
using Platform.Languages;

namespace Game.Flow;

/// <summary>
/// The accessibility settings: what each stored value means, and their application to the world (the
/// engine's drawing and input options; the contracts' clock while a contract runs).
/// </summary>
internal static class AccessSettings
{
    public static readonly float[] TextScales = [1f, 1.25f, 1.5f];

    /// <summary>Seconds a typed letter takes at each text speed; the last types the whole text at once.</summary>
    public static readonly float[] LetterSeconds = [0.1f, 0.05f, 0.025f, 0f];

    public static readonly float[] GameSpeeds = [1f, 0.75f, 0.5f];

    public const int CaptionsWithoutSound = 2;

    /// <summary>The panel's rows, in order: the setting, its name, and what each of its values is called.</summary>
    public static readonly IReadOnlyList<(PrefKey Key, Phrase Name, Phrase[] Values)> Rows =
    [
        (PrefKeys.TextSize, Phrase.Of("accessibility", "Text size"), [Phrase.Of("accessibility", "100%"), Phrase.Of("accessibility", "125%"), Phrase.Of("accessibility", "150%")]),
        (PrefKeys.TextSpeed, Phrase.Of("accessibility", "Text speed"), [Phrase.Of("accessibility", "Slow"), Phrase.Of("accessibility", "Normal"), Phrase.Of("accessibility", "Fast"), Phrase.Of("accessibility", "At once")]),
        (PrefKeys.ReduceMotion, Phrase.Of("accessibility", "Reduce motion"), [Phrase.Of("accessibility", "Off"), Phrase.Of("accessibility", "On")]),
        (PrefKeys.Captions, Phrase.Of("accessibility", "Captions"), [Phrase.Of("accessibility", "Off"), Phrase.Of("accessibility", "On"), Phrase.Of("accessibility", "Auto")]),
        (PrefKeys.GameSpeed, Phrase.Of("accessibility", "Game speed"), [Phrase.Of("accessibility", "100%"), Phrase.Of("accessibility", "75%"), Phrase.Of("accessibility", "50%")]),
        (PrefKeys.TapToCarry, Phrase.Of("accessibility", "Tap to carry"), [Phrase.Of("accessibility", "Off"), Phrase.Of("accessibility", "On")]),
    ];

    public static void Apply(World world)
    {
        var options = world.Options;
        options.TextScale = TextScales[PrefKeys.TextSize.Read(world)];
        options.Motion = PrefKeys.ReduceMotion.Read(world) == 0;
        options.Captions = CaptionsShown(PrefKeys.Captions.Read(world), soundDevice: world.Audio.Output is not SilentAudioOutput);
        options.TapToCarry = PrefKeys.TapToCarry.Read(world) == 1;
    }

    /// <summary>Whether the captions setting <paramref name="stored"/> shows captions, with or without a sound device.</summary>
    public static bool CaptionsShown(int stored, bool soundDevice) => stored == 1 || (stored == CaptionsWithoutSound && !soundDevice);

    /// <summary>The seconds each letter of a typed text takes now; 0 types it whole.</summary>
    public static float LetterTime(World world) => LetterSeconds[PrefKeys.TextSpeed.Read(world)];

    /// <summary>
    /// Sets the clock to the contracts' speed, as a contract comes up. The scaled clock is the contract's:
    /// the briefing, the devil, the covers between screens and the panels' fades keep the screens' own pace.
    /// </summary>
    public static void StartContractClock(World world) => world.Clock.TimeScale = GameSpeeds[PrefKeys.GameSpeed.Read(world)];

    /// <summary>Back to full speed once the contract is over or left: the outcome and the menus run at their own pace.</summary>
    public static void EndContractClock(World world) => world.Clock.TimeScale = 1f;
}
