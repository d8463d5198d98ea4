namespace Platform.Core;

/// <summary>
/// How the player asked the game to be shown, read by the engine's drawing and input: the text size,
/// whether anything may move for show, the captions of sounds, and whether a tap picks up what a finger
/// would otherwise have to hold.
/// </summary>
public sealed class PlayerOptions
{
    /// <summary>How many times its own pace a fade or a flight for show runs at while the player wants less motion: it takes a third of the time.</summary>
    private const float LessMotionPace = 3f;

    /// <summary>Every text's size over its own: 1, 1.25 or 1.5.</summary>
    public float TextScale { get; set; } = 1f;

    /// <summary>Pulses, shakes, flashes and a breathing focus ring; off, they stand still, and fades and flights are shortened.</summary>
    public bool Motion { get; set; } = true;

    /// <summary>How many times its own pace a fade or a flight for show runs at now.</summary>
    public float ShowPace => Motion ? 1f : LessMotionPace;

    /// <summary>A line near the bottom says what a sound that carries meaning was.</summary>
    public bool Captions { get; set; }

    /// <summary>A tap on a prop picks it up and a second tap drops it where the pointer is.</summary>
    public bool TapToCarry { get; set; }
}
