using System.Numerics;

namespace Platform.Input;

/// <summary>The buttons of a pad the game reads, by the place they have on any pad.</summary>
[Flags]
public enum PadButtons
{
    None = 0,
    Up = 1,
    Down = 2,
    Left = 4,
    Right = 8,

    /// <summary>The lower face button (A).</summary>
    Accept = 16,

    /// <summary>The right face button (B).</summary>
    Cancel = 32,
    Start = 64,
    Select = 128,

    /// <summary>The shoulder buttons, left and right.</summary>
    ShoulderLeft = 256,
    ShoulderRight = 512,
}

/// <summary>A pad as one frame finds it: connected or not, the buttons held, the left stick (x right, y down, each -1 to 1).</summary>
public readonly record struct GamepadState(bool Connected, PadButtons Held, Vector2 Stick);
