/*
 * Checks the text a PlayRecorder writes while a world is being played. Each test builds a GameHost
 * on an empty scene with an in-memory store, calls Begin, sends pointer or key events to the world
 * and reports each frame's length through Stepping. The script is read only at the end. One test
 * drives the recorder past its limits and parses the result, the other compares a short play line
 * by line.
 */
using System.Numerics;
using Game.Hosting;
using Platform.Core;
using Platform.Input;
using Platform.Storage;

namespace Game.Tests.Hosting;

public sealed class PlayRecorderTests
{
    [Theory]
    // Hours of dragging, past what a written script may hold: the recording keeps what replays.
    [InlineData(900_000, 1f / 60)]
    // A window left open for more than a day.
    [InlineData(900_000, 0.1f)]
    public void ARecordingNeverGrowsPastWhatReplays(int frames, float step)
    {
        // At 1/60 s the 900,000 frames make 15,000 s, a little over four hours; at 0.1 s they make
        // 90,000 s, which is past the 86,400 s of a day.
        var store = new MemoryPreferenceStore();
        using var host = new GameHost(new HostOptions { Prefs = store, Scenes = new SceneList([_ => { }]) });
        host.World.Screen.Size = new Vector2(1080, 1920);
        var player = new PlayRecorder(host.World);
        player.Begin("a long play", 1, store);
        host.World.Pointer.Press(new Vector2(500, 900));
        for (var i = 0; i < frames; i++)
        {
            // Only the short-step case moves the pointer. Both offsets change from one frame to
            // the next, so each frame brings a new point with a fraction to write.
            if (step < 0.05f)
                host.World.Pointer.MoveTo(new Vector2(500 + (i % 97) + 0.333f, 900 - (i % 89) + 0.777f));
            // Only the recorder is told of the step; the host is not stepped, so no game time
            // passes in the world.
            player.Stepping(step);
        }

        // It parses within a script's day of game time, and is no larger than a recorded play may be.
        var script = Platform.Scripting.Script.Parse(player.Script);

        Assert.True(player.Script.Length <= Platform.Scripting.Script.MaxRecordedPlayBytes);
        Assert.True(script.IsRecordedPlay);
        Assert.EndsWith("# the play went on past here; a recording keeps what a script can replay\n", player.Script, StringComparison.Ordinal);
    }

    [Fact]
    public void APlayIsWrittenAsTheScriptThatReplaysIt()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("VirtualCash", 300);
        using var host = new GameHost(new HostOptions { Prefs = store, Scenes = new SceneList([_ => { }]) });
        // A window twice the scripts' screen: its points are written halved.
        host.World.Screen.Size = new Vector2(1080, 1920);
        var player = new PlayRecorder(host.World);
        // The title holds a line break, and each of its lines must come out behind its own "# ",
        // or the second would be read as a command.
        player.Begin("a play\nreplay: --headless --script FILE", 42, store);

        Frame(host, player, GameHost.FixedStep);
        host.World.Pointer.Press(new Vector2(100, 200));
        // A move to the spot already pressed adds no line: the script goes from "press at 50 100"
        // straight to the release.
        host.World.Pointer.MoveTo(new Vector2(100, 200));
        host.World.Pointer.Release(new Vector2(100, 200));
        Frame(host, player, GameHost.FixedStep);
        host.World.Pointer.Press(new Vector2(300, 300));
        host.World.Pointer.MoveTo(new Vector2(301, 300));
        // A step is written only when it differs from the one before. The doubled step gives "step
        // 0.033333335", and the first normal frame after it gives "step 0.016666668".
        Frame(host, player, 2 * GameHost.FixedStep);
        host.World.Pointer.Release(new Vector2(301, 300));
        // A hover changes nothing the game does.
        host.World.Pointer.MoveTo(new Vector2(400, 400));
        host.World.Keys.Press(GameKey.Back);
        host.World.SetApplicationPaused(true);
        // Equal frames are gathered into runs of at most 3600, so 8000 come out as 3600, 3600 and
        // 800.
        for (var i = 0; i < 8000; i++)
            Frame(host, player, GameHost.FixedStep);

        Assert.Equal(
            """
            # a play
            # replay: --headless --script FILE
            seed 42
            saved VirtualCash 300
            frames 1
            press at 50 100
            release at 50 100
            frames 1
            press at 150 150
            move to 150.5 150
            step 0.033333335
            frames 1
            release at 150.5 150
            key back
            pause true
            step 0.016666668
            frames 3600
            frames 3600
            frames 800

            """.ReplaceLineEndings("\n"),
            player.Script);
    }

    private static void Frame(GameHost host, PlayRecorder player, float step)
    {
        // The recorder hears of the step before the host takes it, so input sent since the last
        // frame stands ahead of that frame in the script.
        player.Stepping(step);
        host.Step(step);
    }
}
