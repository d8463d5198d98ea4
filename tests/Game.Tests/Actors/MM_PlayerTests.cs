/*
 * Checks that a character walks while the pointer is down, turns left or right after a quick
 * sideways swipe, and sounds its footsteps. A nested Stage builds a world holding one character
 * with an animator, an audio source and the player component, and runs one frame before handing it
 * over. Tests then queue pointer input, step the host so the player reads it, and look at the
 * Walking flag, the Y rotation and the kept trace lines.
 */
using System.Numerics;
using Game.Actors;
using Game.Hosting;
using Platform.Animation;
using Platform.Audio;
using Platform.Core;
using Platform.Diagnostics;

namespace Game.Tests.Actors;

public class MM_PlayerTests
{
    private sealed class Stage : IDisposable
    {
        public Stage()
        {
            Host = new GameHost(new HostOptions
            {
                Trace = Trace,
                Scenes = new SceneList([w =>
                {
                    Character = w.Create("Character");
                    var anim = Character.Add<Animator>();
                    var steps = Character.Add<AudioSource>();
                    // The animator and the source are created first because this callback hands
                    // them to the player.
                    Player = Character.Add<MM_Player>(p =>
                    {
                        p.anim = anim;
                        p.source = steps;
                    });
                }]),
            });
            Host.Step(GameHost.FixedStep);
        }

        public Trace Trace { get; } = new() { Keep = true };
        public GameHost Host { get; }
        public GameObject Character { get; private set; } = null!;
        public MM_Player Player { get; private set; } = null!;
        public Platform.Input.PointerInput Pointer => Host.World.Pointer;
        public bool Walking => Character.GetComponent<Animator>()!.GetBool("Walking");
        public float Facing => Character.Transform.LocalEulerAngles.Y;

        /// <summary>
        /// Counts the trace lines whose end is this exact log entry, whatever stands before it on
        /// the line.
        /// </summary>
        public int Logged(string text) => Trace.Lines.Count(l => l.EndsWith("log \"" + text + "\"", StringComparison.Ordinal));

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void ThePlayerWalksWhileTheFingerIsDown()
    {
        using var stage = new Stage();
        stage.Pointer.Press(new Vector2(300, 900));
        stage.Host.Step(GameHost.FixedStep);
        Assert.True(stage.Walking);
        stage.Host.Run(1f);
        Assert.True(stage.Walking);
        stage.Pointer.Release(new Vector2(300, 900));
        stage.Host.Step(GameHost.FixedStep);
        Assert.False(stage.Walking);
        Assert.Equal(0f, stage.Facing);
    }

    [Theory]
    [InlineData(-40f, 180f, "You dragged Left!")]
    [InlineData(25f, 0f, "You dragged Right!")]
    public void ASwipeWithinATenthOfASecondTurnsThePlayer(float dx, float facing, string log)
    {
        using var stage = new Stage();
        // Starts the player facing the opposite way (a target of 180 starts at 0, a target of 0 at
        // 180), so the expected facing can only come from the swipe.
        stage.Character.Transform.LocalEulerAngles = new Vector3(0f, 180f - facing, 0f);
        stage.Pointer.Press(new Vector2(500, 900));
        stage.Host.Step(GameHost.FixedStep);
        // The finger also moves 200 pixels in y, far more than in x, yet the sign of dx alone
        // decides the turn: 500 to 460 is left, 500 to 525 is right.
        stage.Pointer.MoveTo(new Vector2(500 + dx, 700));
        stage.Host.Run(0.1f);
        Assert.Equal(facing, stage.Facing);
        Assert.Equal(1, stage.Logged(log));

        // Movement after the check does not turn it back.
        stage.Pointer.MoveTo(new Vector2(500 - dx, 700));
        stage.Host.Run(0.5f);
        Assert.Equal(facing, stage.Facing);
    }

    [Fact]
    public void ATapInOneFrameWalksStopsAndKeepsTheFacing()
    {
        using var stage = new Stage();
        stage.Character.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        // Both events arrive before the step, so one frame sees the press and the release
        // together.
        stage.Pointer.Press(new Vector2(500, 900));
        stage.Pointer.Release(new Vector2(500, 900));
        stage.Host.Step(GameHost.FixedStep);
        Assert.False(stage.Walking);
        // Runs past the tenth of a second in which a swipe is judged; with no sideways movement,
        // neither direction may be logged.
        stage.Host.Run(0.2f);
        Assert.Equal(180f, stage.Facing);
        Assert.Equal(0, stage.Logged("You dragged Left!") + stage.Logged("You dragged Right!"));
    }

    [Fact]
    public void FootstepsPlayTheStepSound()
    {
        using var stage = new Stage();
        stage.Player.PlayFootSteps();
        Assert.Contains(stage.Trace.Lines, l => l.EndsWith("sound source Character", StringComparison.Ordinal));
    }
}
