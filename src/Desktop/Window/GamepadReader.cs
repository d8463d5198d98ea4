using System.Numerics;
using Platform.Input;
using Raylib_cs;

namespace Desktop.Window;

/// <summary>
/// The first pad as the window library sees it this frame. Mappings named in SDL_GAMECONTROLLERCONFIG
/// are handed to the library at start, so a pad it does not know yet reads as the player set it up.
/// </summary>
internal static class GamepadReader
{
    public const string MappingsVariable = "SDL_GAMECONTROLLERCONFIG";

    private const int Pad = 0;

    private static readonly (GamepadButton Button, PadButtons As)[] Buttons =
    [
        (GamepadButton.LeftFaceUp, PadButtons.Up),
        (GamepadButton.LeftFaceDown, PadButtons.Down),
        (GamepadButton.LeftFaceLeft, PadButtons.Left),
        (GamepadButton.LeftFaceRight, PadButtons.Right),
        (GamepadButton.RightFaceDown, PadButtons.Accept),
        (GamepadButton.RightFaceRight, PadButtons.Cancel),
        (GamepadButton.MiddleRight, PadButtons.Start),
        (GamepadButton.MiddleLeft, PadButtons.Select),
        (GamepadButton.LeftTrigger1, PadButtons.ShoulderLeft),
        (GamepadButton.RightTrigger1, PadButtons.ShoulderRight),
    ];

    /// <summary>Passes the environment's mappings, if any, to the library; a line it cannot read is its to skip.</summary>
    public static void UseMappings(string? mappings)
    {
        if (!string.IsNullOrWhiteSpace(mappings))
            Raylib.SetGamepadMappings(mappings);
    }

    public static GamepadState Read()
    {
        if (!Raylib.IsGamepadAvailable(Pad))
            return default;
        var held = PadButtons.None;
        foreach (var (button, padButton) in Buttons)
        {
            if (Raylib.IsGamepadButtonDown(Pad, button))
                held |= padButton;
        }
        var stick = new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
        return new GamepadState(true, held, stick);
    }
}
