using System.Numerics;

namespace Platform.Input;

/// <summary>
/// The game's keys a pad presses, from its state frame by frame: a button counts as it goes down, the
/// stick as it is pushed past half way one way (and again only once it has come back near the middle).
/// The D-pad and stick move the focus, A presses, B is back, Start the main button, Select mutes; a pad
/// newly connected shows the focus ring.
/// </summary>
public sealed class GamepadKeys
{
    private const float Pushed = 0.5f;
    private const float Centred = 0.3f;

    private static readonly (PadButtons Button, GameKey Key)[] Buttons =
    [
        (PadButtons.Up, GameKey.Up),
        (PadButtons.Down, GameKey.Down),
        (PadButtons.Left, GameKey.Left),
        (PadButtons.Right, GameKey.Right),
        (PadButtons.Accept, GameKey.Confirm),
        (PadButtons.Cancel, GameKey.Back),
        (PadButtons.Start, GameKey.Main),
        (PadButtons.Select, GameKey.Mute),
    ];

    private GamepadState _last;
    private GameKey? _stickHeld;

    /// <summary>The keys pressed since the state before, in a fixed order.</summary>
    public List<GameKey> Read(GamepadState now)
    {
        var keys = new List<GameKey>();
        if (now.Connected && !_last.Connected)
            keys.Add(GameKey.ShowFocus);
        var held = now.Connected ? now.Held : PadButtons.None;
        var before = _last.Connected ? _last.Held : PadButtons.None;
        foreach (var (button, key) in Buttons)
        {
            if (held.HasFlag(button) && !before.HasFlag(button))
                keys.Add(key);
        }
        var stick = now.Connected ? Stick(now.Stick) : null;
        if (stick is { } way && stick != _stickHeld)
            keys.Add(way);
        if (stick is not null || !now.Connected || now.Stick.Length() < Centred)
            _stickHeld = stick;
        _last = now;
        return keys;
    }

    /// <summary>The way the stick is pushed past half way, along its stronger axis, if it is.</summary>
    private static GameKey? Stick(Vector2 s)
    {
        if (MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y)) < Pushed)
            return null;
        if (MathF.Abs(s.X) >= MathF.Abs(s.Y))
            return s.X < 0 ? GameKey.Left : GameKey.Right;
        return s.Y < 0 ? GameKey.Up : GameKey.Down;
    }
}
