using Platform.Input;
using Raylib_cs;

namespace Desktop.Window;

/// <summary>
/// The keyboard's keys that ask something of the game; F11 and Alt+Enter belong to the window. A held
/// arrow repeats, to carry a prop on; any other key counts once however long it is held.
/// </summary>
internal static class WindowKeys
{
    public static bool Repeats(KeyboardKey key) => key is KeyboardKey.Left or KeyboardKey.Right or KeyboardKey.Up or KeyboardKey.Down;

    public static GameKey? GameKeyOf(KeyPress press) => press.Key switch
    {
        KeyboardKey.Escape => GameKey.Back,
        KeyboardKey.Enter or KeyboardKey.KpEnter or KeyboardKey.Space => GameKey.Confirm,
        KeyboardKey.M => GameKey.Mute,
        KeyboardKey.Tab => press.Shift ? GameKey.Previous : GameKey.Next,
        KeyboardKey.Left => GameKey.Left,
        KeyboardKey.Right => GameKey.Right,
        KeyboardKey.Up => GameKey.Up,
        KeyboardKey.Down => GameKey.Down,
        _ => null,
    };
}
