/*
 * Checks a character that walks along a list of waypoints: speed, arrival, turning, looping,
 * stopping and resetting, and its scream and puff effect. The nested WalkStage places the walker
 * at the origin with the given points and puts an inactive controller into the world, through
 * which the walker reaches the running mission. A looping walker sets off by itself, while the
 * others need StartWalking. In each frame the walker measures its distance to the current
 * waypoint, moves on to the next index if it is close enough, and still takes that frame's step
 * toward the old one.
 */
using System.Numerics;
using Game.Actors;
using Game.Flow;
using Game.Hosting;
using Game.Missions;
using Platform.Animation;
using Platform.Audio;
using Platform.Core;
using Platform.Diagnostics;

namespace Game.Tests.Actors;

public class WalkCharacterTests
{
    private const float Frame = GameHost.FixedStep;

    [Fact]
    public void AWalkerWithOneWaypointWalksThereAtItsSpeedAndStops()
    {
        // The waypoint is 5 units away, so at speed 2 the walker has covered 2 after one second
        // and needs about 2.5 seconds in all; the runs below add up to 2.6.
        using var stage = new WalkStage(loop: false, speed: 2f, new Vector3(3f, 4f, 0f));
        stage.Walker.StartWalking();
        stage.Host.Run(1f);
        Assert.Equal(2f, Vector3.Distance(Vector3.Zero, stage.Position), 2);
        Assert.True(stage.Walker.Walking);
        stage.Host.Run(1.6f);
        // It stops in the first frame that starts within a tenth of the waypoint, after that frame's step.
        Assert.False(stage.Walker.Walking);
        var left = Vector3.Distance(new Vector3(3f, 4f, 0f), stage.Position);
        // The last frame starts less than 0.1 away and then takes one more step of 2/60, so less
        // than about 0.067 may be left.
        Assert.InRange(left, 0f, 0.1f - (2f * Frame));
        var stopped = stage.Position;
        stage.Host.Run(0.5f);
        Assert.Equal(stopped, stage.Position);
    }

    [Fact]
    public void ALoopingWalkerSetsOffByItselfAndTakesTheTurnOfEachNextWaypoint()
    {
        using var stage = new WalkStage(loop: true, speed: 6f, new Vector3(1f, 0f, 0f), new Vector3(1f, 1f, 0f), new Vector3(0f, 1f, 0f));
        stage.Points[0].LocalEulerAngles = new Vector3(0, 0, 10);
        stage.Points[1].LocalEulerAngles = new Vector3(0, 180, 20);
        stage.Points[2].LocalEulerAngles = new Vector3(0, 0, 30);
        var seen = new List<(int Index, Vector3 Turn)>();
        // The cap of 200 frames ends the test if the walker gets stuck; the list is then too short
        // and the comparison fails.
        for (var i = 0; i < 200 && seen.Count < 5; i++)
        {
            // The index is compared across a single step, so the turn is read in the same frame in
            // which the waypoint changes.
            var before = stage.Walker.CurrentWayPoint;
            stage.Host.Step(Frame);
            if (stage.Walker.CurrentWayPoint != before)
                seen.Add((stage.Walker.CurrentWayPoint, stage.Walker.Transform.EulerAngles));
        }
        var a = new Vector3(0, 0, 10);
        var b = new Vector3(0, 180, 20);
        var c = new Vector3(0, 0, 30);
        // The index wraps from 2 to 0, and each entry carries the turn of the waypoint now ahead,
        // not of the one just reached.
        Assert.Equal([(1, b), (2, c), (0, a), (1, b), (2, c)], seen);
    }

    [Fact]
    public void AWalkerWithoutLoopKeepsItsTurn()
    {
        using var stage = new WalkStage(loop: false, speed: 6f, new Vector3(1f, 0f, 0f), new Vector3(1f, 1f, 0f));
        stage.Points[1].LocalEulerAngles = new Vector3(0, 180, 20);
        stage.Walker.StartWalking();
        // The path of 2 units takes a third of a second at speed 6, so the walker has arrived well
        // before the end.
        stage.Host.Run(1f);
        Assert.Equal(new Vector3(1f, 1f, 0f), stage.Position);
        Assert.Equal(Vector3.Zero, stage.Walker.Transform.EulerAngles);
    }

    [Fact]
    public void AStepLargerThanTheDistanceLandsExactlyOnTheWaypoint()
    {
        using var stage = new WalkStage(loop: false, speed: 1000f, new Vector3(3f, -4f, 2f));
        stage.Walker.StartWalking();
        // One step would cover 1000/60, about 16.7 units, but the distance is the square root of 9
        // + 16 + 4, about 5.385, so the move is cut short at the waypoint.
        stage.Host.Step(Frame);
        Assert.Equal(new Vector3(3f, -4f, 2f), stage.Position);
        // dist holds the distance measured before the move, which is why it is not zero although
        // the walker already stands on the waypoint.
        Assert.Equal(5.385f, stage.Walker.dist, 3);
        // The arrival is only seen in the next frame, which starts on the waypoint.
        Assert.True(stage.Walker.Walking);
        stage.Host.Step(Frame);
        Assert.False(stage.Walker.Walking);
    }

    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(0.0999f, true)]
    public void ArrivalNeedsADistanceStrictlyBelowATenth(float distance, bool arrives)
    {
        // At speed 0 the walker stays where it is, so the comparison with 0.1 alone decides the
        // outcome.
        using var stage = new WalkStage(loop: false, speed: 0f, new Vector3(distance, 0f, 0f));
        stage.Walker.StartWalking();
        stage.Host.Step(Frame);
        Assert.Equal(!arrives, stage.Walker.Walking);
    }

    [Fact]
    public void TheArrivalFrameStillMovesTowardTheOldWaypoint()
    {
        // 0.05 short of A: the frame that sees the arrival ends on A, the next heads for B.
        using var stage = new WalkStage(loop: false, speed: 6f, new Vector3(0.05f, 0f, 0f), new Vector3(0.05f, 5f, 0f));
        stage.Walker.StartWalking();
        stage.Host.Step(Frame);
        Assert.Equal(new Vector3(0.05f, 0f, 0f), stage.Position);
        Assert.Equal(1, stage.Walker.CurrentWayPoint);
        stage.Host.Step(Frame);
        // The step of 6/60 = 0.1 now goes straight up toward B.
        Assert.Equal(0.1f, stage.Position.Y, 4);
    }

    [Fact]
    public void DisablingPutsTheWalkerBackAndEnablingSendsItTowardTheFirstWaypointAgain()
    {
        using var stage = new WalkStage(loop: false, speed: 6f, new Vector3(1f, 0f, 0f), new Vector3(1f, 5f, 0f));
        stage.Walker.StartWalking();
        // Three units of walking: one to the first waypoint and about two of the five toward the
        // second.
        stage.Host.Run(0.5f);
        Assert.Equal(1, stage.Walker.CurrentWayPoint);
        stage.Walker.GameObject.SetActive(false);
        // The reset happens on disabling itself, as no frame is stepped before this check.
        Assert.Equal(Vector3.Zero, stage.Position);
        stage.Walker.GameObject.SetActive(true);
        Assert.Equal(0, stage.Walker.CurrentWayPoint);
        // No new StartWalking is needed: the walker moves 0.1 along X toward the first waypoint,
        // and Y stays 0 because the second is not its target.
        stage.Host.Step(Frame);
        Assert.Equal(0.1f, stage.Position.X, 4);
        Assert.Equal(0f, stage.Position.Y);
    }

    [Fact]
    public void AWalkerWithoutWaypointsStaysPut()
    {
        // Looping makes the walker set off by itself, so it has to cope with an empty waypoint
        // list in its frames.
        using var stage = new WalkStage(loop: true, speed: 2f);
        stage.Host.Run(0.5f);
        Assert.Equal(Vector3.Zero, stage.Position);
    }

    [Fact]
    public void StopAndStartResumeTowardTheSameWaypointFromWhereTheWalkerStood()
    {
        using var stage = new WalkStage(loop: false, speed: 2f, new Vector3(4f, 0f, 0f));
        stage.Walker.StartWalking();
        stage.Host.Run(0.5f);
        stage.Walker.StopWalking();
        var stopped = stage.Position;
        stage.Host.Run(0.5f);
        Assert.Equal(stopped, stage.Position);
        stage.Walker.StartWalking();
        stage.Host.Run(0.5f);
        // Two walks of half a second at speed 2 make 2 units; the pause between them adds nothing,
        // and the target is still waypoint 0.
        Assert.Equal(2f, stage.Position.X, 3);
        Assert.Equal(0, stage.Walker.CurrentWayPoint);
    }

    [Fact]
    public void StartingToWalkEndsAScreamAndWorksWithoutAnAudioSource()
    {
        using var stage = new WalkStage(loop: false, speed: 2f, new Vector3(4f, 0f, 0f));
        // The clip holds 22050 samples at a rate of 22050, one second, so it cannot have run out
        // by itself when StartWalking is checked.
        var voice = stage.Walker.GameObject.Add<AudioSource>(s => s.Clip = new AudioClip("scream", new float[22050], 22050));
        stage.Walker.Scream();
        Assert.True(voice.IsPlaying);
        stage.Walker.StartWalking();
        Assert.False(voice.IsPlaying);
        Assert.True(stage.Walker.Walking);

        // This walker has no audio source, and starting must work all the same.
        using var quiet = new WalkStage(loop: false, speed: 2f, new Vector3(4f, 0f, 0f));
        quiet.Walker.StartWalking();
        Assert.True(quiet.Walker.Walking);
    }

    [Fact]
    public void APuffEventScreamsAndShowsTheRunningMissionsPuff()
    {
        using var stage = new WalkStage(loop: false, speed: 2f, new Vector3(4f, 0f, 0f));
        var world = stage.Host.World;
        var mh = world.Create("Mission").Add<MissionHandler>(m => m.M1D.PuffParticle = world.Create("Puff", active: false));
        // The puff belongs to the mission, not to the walker, so the effect finds it through the
        // controller's current handler.
        stage.Controller.MH = mh;
        var body = stage.Walker.GameObject;
        body.Add<AudioSource>();
        // The event lies at 0.5 seconds. The runs below stop at 0.45, just before it, and at 0.55,
        // just after.
        var clip = new AnimationClip("fall", 2f)
            .Event(0.5f, nameof(WalkCharacter.PuffEffect), o => o.GetComponent<WalkCharacter>()!.PuffEffect());
        body.Add<Animator>(a => a.Controller = new AnimatorController("Fall").State("Fall", clip));

        stage.Host.Run(0.45f);
        Assert.False(mh.M1D.PuffParticle.ActiveSelf);
        stage.Host.Run(0.1f);
        Assert.True(mh.M1D.PuffParticle.ActiveSelf);
        // Exactly one sound from the walker: the event fired once and screamed once.
        Assert.Single(stage.Trace.Lines, l => l.EndsWith("sound source Walker", StringComparison.Ordinal));
    }

    /// <summary>A walker at the origin with its waypoints, and a controller that lends its mission handler.</summary>
    private sealed class WalkStage : IDisposable
    {
        public WalkStage(bool loop, float speed, params Vector3[] points)
        {
            Host = new GameHost(new HostOptions
            {
                Trace = Trace,
                Scenes = new SceneList([world =>
                {
                    Controller = world.Create("Controller", active: false).Add<MyGameHandler>();
                    // Created before the walker, whose setup callback reads Points.
                    Points = points.Select((p, i) => world.Create($"P{i}", localPosition: p).Transform).ToArray();
                    Walker = world.Create("Walker").Add<WalkCharacter>(w =>
                    {
                        w.Loop = loop;
                        w.speed = speed;
                        w.WayPoint = Points;
                    });
                }]),
            });
            // Set once the host exists, since the world is reached through it.
            Host.World.GameHandler = Controller;
        }

        public Trace Trace { get; } = new() { Keep = true };
        public GameHost Host { get; }
        public MyGameHandler Controller { get; private set; } = null!;
        public Transform[] Points { get; private set; } = [];
        public WalkCharacter Walker { get; private set; } = null!;
        public Vector3 Position => Walker.Transform.Position;

        public void Dispose() => Host.Dispose();
    }
}
