using Platform.Input;
using Raylib_cs;

namespace Desktop.Window;

/// <summary>The keyboard's keys that ask something of the game; F11 and Alt+Enter belong to the window.</summary>
internal static class WindowKeys
{
    public static GameKey? GameKeyOf(KeyboardKey key) => key switch
    {
        KeyboardKey.Escape => GameKey.Back,
        KeyboardKey.Enter or KeyboardKey.KpEnter or KeyboardKey.Space => GameKey.Confirm,
        KeyboardKey.M => GameKey.Mute,
        _ => null,
    };
}
