namespace Platform.Core;

/// <summary>
/// How the player asked the game to be shown, read by the engine's drawing and input: the text size,
/// whether anything may move for show, the captions of sounds, and whether a tap picks up what a finger
/// would otherwise have to hold.
/// </summary>
public sealed class PlayerOptions
{
    /// <summary>Every text's size over its own: 1, 1.25 or 1.5.</summary>
    public float TextScale { get; set; } = 1f;

    /// <summary>Pulses, shakes, flashes and a breathing focus ring; off, they stand still.</summary>
    public bool Motion { get; set; } = true;

    /// <summary>A line near the bottom says what a sound that carries meaning was.</summary>
    public bool Captions { get; set; }

    /// <summary>A tap on a prop picks it up and a second tap drops it where the pointer is.</summary>
    public bool TapToCarry { get; set; }
}
