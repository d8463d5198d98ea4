/*
 * Checks the script text that PlayRecorder builds from a play, line by line. The recorder is begun
 * with a header, a seed and the store, then told of input and of each coming step while the host
 * runs an empty scene. Points are scaled to the script's screen, and equal frames are gathered
 * into counts.
 */
using System.Numerics;
using Game.Hosting;
using Platform.Core;
using Platform.Input;
using Platform.Storage;

namespace Game.Tests.Hosting;

public sealed class PlayRecorderTests
{
    [Fact]
    public void APlayIsWrittenAsTheScriptThatReplaysIt()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("VirtualCash", 300);
        using var host = new GameHost(new HostOptions { Prefs = store, Scenes = new SceneList([_ => { }]) });
        // A window twice the scripts' screen: its points are written halved.
        host.World.Screen.Size = new Vector2(1080, 1920);
        var player = new PlayRecorder(host.World);
        player.Begin("a play\nreplay: --headless --script FILE", 42, store);

        Frame(host, player, GameHost.FixedStep);
        player.Press(new Vector2(100, 200));
        // A move to the point already pressed adds no line to the script, unlike the later move
        // from 300 to 301.
        player.MoveTo(new Vector2(100, 200));
        player.Release(new Vector2(100, 200));
        Frame(host, player, GameHost.FixedStep);
        player.Press(new Vector2(300, 300));
        player.MoveTo(new Vector2(301, 300));
        // A step line is written only when the step changes, here and again on the return to the
        // fixed step.
        Frame(host, player, 2 * GameHost.FixedStep);
        player.Release(new Vector2(301, 300));
        player.Key(GameKey.Back);
        player.Pause(true);
        // A count is split at 3600 frames, so 8000 become 3600 + 3600 + 800.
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
        // Announced before the host takes the step, so the script has the step's length ahead of
        // the frame that uses it.
        player.Stepping(step);
        host.Step(step);
    }
}
