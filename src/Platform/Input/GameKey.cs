namespace Platform.Input;

/// <summary>What a key asks of the game, whichever key the window maps onto it.</summary>
public enum GameKey
{
    /// <summary>Back, as the screen's own back button does (Esc).</summary>
    Back,

    /// <summary>The main button of what shows (Enter, Space).</summary>
    Confirm,

    /// <summary>Music and sound off, or on again (M).</summary>
    Mute,
}
