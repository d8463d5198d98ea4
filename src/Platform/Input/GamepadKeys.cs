using System.Numerics;

namespace Platform.Input;

/// <summary>
/// The game's keys a pad presses, from its state frame by frame: a button counts as it goes down, the
/// stick as it is pushed past half way one way (and again only once it has come back near the middle);
/// a way held, on the D-pad or the stick, repeats after a moment, to carry a prop on. The D-pad and stick
/// move the focus, A presses, B is back, Start the main button, Select mutes, the shoulders are Shift+Tab
/// and Tab; a pad newly connected shows the focus ring.
/// </summary>
public sealed class GamepadKeys
{
    private const float Pushed = 0.5f;
    private const float Centred = 0.3f;

    /// <summary>Seconds a way is held before it repeats, and between repeats.</summary>
    public const float RepeatAfter = 0.4f;

    public const float RepeatEvery = 0.12f;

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
        (PadButtons.ShoulderLeft, GameKey.Previous),
        (PadButtons.ShoulderRight, GameKey.Next),
    ];

    private GamepadState _last;
    private GameKey? _stickHeld;
    private GameKey? _wayHeld;
    private float _heldFor;

    /// <summary>The keys pressed since the state before, <paramref name="seconds"/> ago, in a fixed order.</summary>
    public List<GameKey> Read(GamepadState now, float seconds)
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
        Repeat(keys, Way(held) ?? stick, seconds);
        _last = now;
        return keys;
    }

    /// <summary>A way held on and on presses again, first after a moment, then more often.</summary>
    private void Repeat(List<GameKey> keys, GameKey? way, float seconds)
    {
        if (way != _wayHeld)
        {
            (_wayHeld, _heldFor) = (way, 0f);
            return;
        }
        if (way is not { } held)
            return;
        var before = _heldFor;
        _heldFor += seconds;
        if (_heldFor < RepeatAfter)
            return;
        var was = before < RepeatAfter ? -1 : (int)((before - RepeatAfter) / RepeatEvery);
        var now = (int)((_heldFor - RepeatAfter) / RepeatEvery);
        for (var i = was; i < now; i++)
            keys.Add(held);
    }

    private static GameKey? Way(PadButtons held) =>
        held.HasFlag(PadButtons.Up) ? GameKey.Up
        : held.HasFlag(PadButtons.Down) ? GameKey.Down
        : held.HasFlag(PadButtons.Left) ? GameKey.Left
        : held.HasFlag(PadButtons.Right) ? GameKey.Right
        : null;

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
