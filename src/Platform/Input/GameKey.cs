namespace Platform.Input;

/// <summary>What a key asks of the game, whichever key the window maps onto it.</summary>
public enum GameKey
{
    /// <summary>Back, as the screen's own back button does (Esc); with a prop carried by keys, puts it back.</summary>
    Back,

    /// <summary>The focused control, or else the main button of what shows (Enter, Space).</summary>
    Confirm,

    /// <summary>Music and sound off, or on again (M).</summary>
    Mute,

    /// <summary>The focus to the next control in reading order, or a carried prop to its next place (Tab).</summary>
    Next,

    /// <summary>The focus to the control before, or a carried prop to its place before (Shift+Tab).</summary>
    Previous,

    /// <summary>The focus to the nearest control that way, or a carried prop a step that way (the arrows).</summary>
    Left,
    Right,
    Up,
    Down,

    /// <summary>The main button of what shows, wherever the focus is (a pad's Start).</summary>
    Main,

    /// <summary>Shows the focus ring where it does not show yet (a pad connected).</summary>
    ShowFocus,
}
