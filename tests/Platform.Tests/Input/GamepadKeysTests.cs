using System.Numerics;
using Platform.Input;

namespace Platform.Tests.Input;

public sealed class GamepadKeysTests
{
    private static GamepadState Pad(PadButtons held = PadButtons.None, float x = 0f, float y = 0f) => new(true, held, new Vector2(x, y));

    public static TheoryData<GamepadState[], GameKey[]> Recorded => new()
    {
        // Connected: the ring shows; a button counts as it goes down, not while it is held.
        { [Pad(), Pad(PadButtons.Accept), Pad(PadButtons.Accept), Pad()], [GameKey.ShowFocus, GameKey.Confirm] },
        { [Pad(), Pad(PadButtons.Cancel | PadButtons.Start), Pad(PadButtons.Select)], [GameKey.ShowFocus, GameKey.Back, GameKey.Main, GameKey.Mute] },
        { [Pad(), Pad(PadButtons.Down), Pad(PadButtons.Down | PadButtons.Right)], [GameKey.ShowFocus, GameKey.Down, GameKey.Right] },
        // The stick: once past half way; again only after it has come back near the middle.
        { [Pad(), Pad(x: 0.9f), Pad(x: 0.4f), Pad(x: 0.9f), Pad(x: 0.1f), Pad(x: 0.9f)], [GameKey.ShowFocus, GameKey.Right, GameKey.Right] },
        { [Pad(), Pad(x: 0.3f, y: -0.8f), Pad(x: -0.7f, y: 0.2f)], [GameKey.ShowFocus, GameKey.Up, GameKey.Left] },
        // Unplugged with a button held, and plugged in again: a new connection, and the held button counts anew.
        { [Pad(PadButtons.Accept), default, Pad(PadButtons.Accept)], [GameKey.ShowFocus, GameKey.Confirm, GameKey.ShowFocus, GameKey.Confirm] },
        // The shoulders walk as Shift+Tab and Tab do.
        { [Pad(), Pad(PadButtons.ShoulderRight), Pad(PadButtons.ShoulderLeft)], [GameKey.ShowFocus, GameKey.Next, GameKey.Previous] },
        // A way held repeats after 0.4 s, then every 0.12 s; let go, it stops.
        { [Pad(), .. Enumerable.Repeat(Pad(PadButtons.Down), 8), Pad(), Pad(x: 0.9f)], [GameKey.ShowFocus, .. Enumerable.Repeat(GameKey.Down, 4), GameKey.Right] },
        // No pad: nothing, whatever the stale state says.
        { [default, new GamepadState(false, PadButtons.Accept, new Vector2(1, 0))], [] },
    };

    [Theory]
    [MemberData(nameof(Recorded))]
    public void ARecordedRunOfStatesPressesTheseKeys(GamepadState[] states, GameKey[] expected)
    {
        var pad = new GamepadKeys();

        // Each state a tenth of a second after the one before.
        var keys = states.SelectMany(s => pad.Read(s, 0.1f)).ToArray();

        Assert.Equal(expected, keys);
    }
}
