using System.Numerics;
using Desktop.Drawing;
using Desktop.Window;
using Game.Hosting;
using Platform.Core;
using Platform.Input;
using Platform.UI;
using ConfigFlags = Raylib_cs.ConfigFlags;
using Raylib = Raylib_cs.Raylib;

namespace Desktop.Tests.Window;

/// <summary>The window's own input path, fed with real X11 events: what a player's mouse and keys do.</summary>
[Collection(SharedWindowCollection.Name)]
public sealed class WindowInputTests(SharedWindow window)
{
    // Long enough for the server to hand the events to the window before its next look.
    private static readonly TimeSpan Delivery = TimeSpan.FromMilliseconds(150);

    [WindowFact]
    public void APressAndReleaseInOneFrameIsATap()
    {
        var clicks = 0;
        using var host = OneButton(new Vector2(4000, 4000), null, () => clicks++);
        var loop = Loop(host);
        using var x = new FakeX11Input();
        var at = Raylib.GetWindowPosition();
        x.MoveTo((int)at.X + (SharedWindow.Width / 2), (int)at.Y + (SharedWindow.Height / 2));
        Deliver(x, loop);

        for (var i = 0; i < 3; i++)
        {
            x.QuickClick();
            Deliver(x, loop);
        }

        Assert.Equal(3, clicks);

        // Two whole clicks between two frames: one a frame, none lost.
        x.QuickClick();
        x.QuickClick();
        Deliver(x, loop);
        loop.Frame();
        Assert.Equal(5, clicks);
    }

    [WindowFact]
    public void TheRecorderWritesEachClickOnceAndNoHover()
    {
        using var host = OneButton(new Vector2(4000, 4000), null, () => { });
        var recorder = new PlayRecorder(host.World);
        var loop = Loop(host, recorder);
        using var x = new FakeX11Input();
        var at = Raylib.GetWindowPosition();
        x.MoveTo((int)at.X + (SharedWindow.Width / 2), (int)at.Y + (SharedWindow.Height / 2));
        Deliver(x, loop);
        x.QuickClick();
        x.QuickClick();
        Deliver(x, loop);
        loop.Frame();

        var commands = recorder.Script.Split('\n').Select(line => line.Split(' ')[0]).Where(c => c is "press" or "release" or "move" or "key").ToArray();
        Assert.Equal(["press", "release", "press", "release"], commands);
    }

    [WindowFact]
    public void AClickShowsInTheFrameThatTakesIt()
    {
        Image? image = null;
        using var host = OneButton(new Vector2(4000, 4000), null, () => image!.Color = Color.Hex("#00FF00"));
        image = host.World.Roots.Single(o => o.Name == "Canvas").Transform.Find("Button")!.GameObject.GetComponent<Image>()!;
        var loop = Loop(host);
        using var x = new FakeX11Input();
        var at = Raylib.GetWindowPosition();
        var (middleX, middleY) = ((int)at.X + (SharedWindow.Width / 2), (int)at.Y + (SharedWindow.Height / 2));
        x.MoveTo(middleX, middleY);
        Deliver(x, loop);
        Assert.Equal(0xFFFFFFu, Shown(x, middleX, middleY));

        x.QuickClick();
        Deliver(x, loop);

        // Not one frame later, as a frame painted behind the one shown would be.
        Assert.Equal(0x00FF00u, Shown(x, middleX, middleY));
    }

    [WindowFact]
    public void EscPressesTheWayBackAndLeavesTheWindowOpen()
    {
        var backs = 0;
        using var host = OneButton(new Vector2(200, 100), GameKey.Back, () => backs++);
        var loop = Loop(host);
        using var x = new FakeX11Input();

        x.Key("Escape");
        Deliver(x, loop);

        Assert.Equal(1, backs);
        Assert.False(Raylib.WindowShouldClose());
    }

    [WindowFact]
    public void AltEnterFillsTheScreenAndPressesNothing()
    {
        var confirms = 0;
        using var host = OneButton(new Vector2(200, 100), GameKey.Confirm, () => confirms++);
        var loop = Loop(host);
        using var x = new FakeX11Input();

        x.Key("Return", "Alt_L");
        Deliver(x, loop);
        var filled = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        x.Key("Return", "Alt_L");
        Deliver(x, loop);

        Assert.True(filled);
        Assert.False(Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode));
        Assert.Equal(0, confirms);
        x.Key("Return");
        Deliver(x, loop);
        Assert.Equal(1, confirms);
    }

    [WindowFact]
    public void AWindowThatLosesItsFocusPausesTheGameUntilItComesBack()
    {
        using var host = new GameHost(new HostOptions { Scenes = new SceneList([_ => { }]) });
        using var x = new FakeX11Input();
        x.Focus(null);
        x.Sync();
        Thread.Sleep(Delivery);
        Raylib.PollInputEvents();
        var loop = Loop(host);
        Deliver(x, loop);
        // Never focused since it came, as on a display without a window manager: it plays on.
        Assert.False(host.World.Clock.Paused);

        x.Focus(SharedWindow.Title);
        Deliver(x, loop);
        Assert.False(host.World.Clock.Paused);
        x.Focus(null);
        Deliver(x, loop);
        var time = host.World.Clock.Time;
        Assert.True(host.World.Clock.Paused);
        Deliver(x, loop);
        Assert.Equal(time, host.World.Clock.Time);

        x.Focus(SharedWindow.Title);
        Deliver(x, loop);
        Assert.False(host.World.Clock.Paused);
        Assert.True(host.World.Clock.Time > time);
    }

    [WindowFact]
    public void TabShiftTabAndTheArrowsReachTheGameAsTheFocusKeys()
    {
        var seen = new List<GameKey>();
        using var host = new GameHost(new HostOptions { Scenes = new SceneList([w => w.Create("Keys").Add<KeyLog>(k => k.Seen = seen)]) });
        var loop = Loop(host);
        using var x = new FakeX11Input();

        // One at a time: the window library takes a key let go and pressed again at once for a held key.
        foreach (var (key, held) in new[] { ("Tab", ""), ("Tab", "Shift_L"), ("Left", ""), ("Down", ""), ("space", "") })
        {
            x.Key(key, held.Length > 0 ? [held] : []);
            Deliver(x, loop);
        }

        Assert.Equal([GameKey.Next, GameKey.Previous, GameKey.Left, GameKey.Down, GameKey.Confirm], seen);
    }

    private sealed class KeyLog : Component
    {
        public List<GameKey> Seen = null!;

        protected override void Update() => Seen.AddRange(World.Keys.PressedThisFrame);
    }

    /// <summary>A scene of one button in the middle, pressed by a key when given.</summary>
    private static GameHost OneButton(Vector2 size, GameKey? key, Action clicked) => new(new HostOptions
    {
        Scenes = new SceneList([w =>
        {
            var canvas = w.Create("Canvas");
            canvas.Add<Canvas>();
            var button = canvas.CreateChild("Button");
            button.Add<Image>(i => i.Size = size);
            button.Add<Button>(b => b.Key = key).OnClick.AddListener(clicked);
        }]),
    });

    /// <summary>The window's frame loop for a player, the window prepared as the game prepares it.</summary>
    private FrameLoop Loop(GameHost host, PlayRecorder? recorder = null)
    {
        DesktopWindow.Prepare(WindowIcon.DrawForWindow());
        return new FrameLoop(host, new RecordingSurface(window.Fonts), null, null, new WindowOptions(0, 0), new StartupTiming(), recorder);
    }

    /// <summary>What the screen shows there once the last frame's picture has reached the server.</summary>
    private static uint Shown(FakeX11Input x, int screenX, int screenY)
    {
        Thread.Sleep(Delivery);
        return x.ScreenPixel(screenX, screenY);
    }

    private static void Deliver(FakeX11Input x, FrameLoop loop)
    {
        x.Sync();
        Thread.Sleep(Delivery);
        // The first frame's end takes the events in; the second one's start hands them to the game.
        loop.Frame();
        loop.Frame();
    }
}
