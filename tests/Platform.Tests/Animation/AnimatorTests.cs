/*
 * Exercises the Animator's state machine and clip playback by stepping a small world frame by
 * frame. The constructor builds a man with an arm at Body/Arm and gives him the shared controller,
 * whose clip events write into _events; xUnit creates the class anew for each test, so that list
 * starts empty. The first frame after the start or after Play only enters the state, at time zero.
 * That is why the frame counts are one more than the time they stand for: 16 frames are 15
 * sixtieths, or 0.25 s.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.Rendering;
using Platform.Tests.Core;

namespace Platform.Tests.Animation;

public sealed class AnimatorTests
{
    private readonly List<string> _events = [];
    private readonly World _world;
    private readonly GameObject _man;
    private readonly GameObject _arm;
    private readonly Animator _animator;

    /// <summary>
    /// The objects go through locals because C# does not allow readonly fields to be assigned
    /// inside a lambda.
    /// </summary>
    public AnimatorTests()
    {
        GameObject man = null!, arm = null!;
        _world = Worlds.Make(w =>
        {
            man = w.Create("Man");
            arm = man.CreateChild("Body").CreateChild("Arm");
            arm.Add<SpriteRenderer>();
            man.Add<Animator>(a => a.Controller = Controller());
        });
        _man = man;
        _arm = arm;
        _animator = man.GetComponent<Animator>()!;
    }

    /// <summary>
    /// States come before the transitions that name them, because a transition to an undeclared
    /// state throws. Idle's events are listed out of time order, 0.4 before 0.1, and Walk has no
    /// clip at all. "Shocked" names no source state, while "Attacked" is taken only from Walk.
    /// </summary>
    private AnimatorController Controller()
    {
        var idle = new AnimationClip("idle", 0.5f, loop: true)
            .Add(new FloatTrack("Body/Arm", TrackProperty.RotationZ, [(0f, 0f), (0.5f, 90f)]))
            .Event(0.4f, "Breathe", obj => _events.Add($"Breathe {obj.Name}"))
            .Event(0.1f, "Blink", _ => _events.Add("Blink"));
        var shock = new AnimationClip("shock", 0.5f);
        var dead = new AnimationClip("dead", 0.5f)
            .Add(new ActiveTrack("Body/Arm", [(0f, true), (0.25f, false)]))
            .Event(0.25f, "Fall", _ => _events.Add("Fall"));
        return new AnimatorController("Idle")
            .State("Idle", idle)
            .State("Walk", null)
            .State("Shock", shock)
            .State("Dead", dead)
            .OnTrigger("Shocked", "Shock")
            .OnTrigger("Attacked", "Dead", from: "Walk")
            .OnFlag("Walk", true, "Walk", from: "Idle")
            .OnFlag("Walk", false, "Idle", from: "Walk")
            .AfterClip("Shock", "Idle");
    }

    [Fact]
    public void AFlashingClipStandsOnItsFirstFrameWhileThePlayerWantsLessMotion()
    {
        // With Motion off a flashing clip gains no time, so its events at 0.1 and 0.4 s stay
        // silent too. Turning Motion on lets the same state run on without a restart.
        _animator.Flashes = true;
        _world.Options.Motion = false;
        _world.Frames(30);
        Assert.Equal(0f, _animator.StateTime);
        Assert.Empty(_events);

        _world.Options.Motion = true;
        _world.Frames(30);
        Assert.True(_animator.StateTime > 0.4f);
    }

    /// <summary>
    /// Thirty counted frames are 0.5 s. On the game's clock the half time scale leaves 0.25, on the
    /// screen's clock the full 0.5 remains. Shortens matters only with Motion off, where it triples
    /// the pace: 0.5 becomes 1.5. StateTime is not wrapped at the clip's length of 0.5.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, 0.25)]
    [InlineData(true, false, true, 0.5)]
    [InlineData(false, true, true, 0.25)]
    [InlineData(true, true, false, 1.5)]
    [InlineData(false, false, false, 0.25)]
    public void AnAnimatorOnTheScreensTimeKeepsItsPaceAtAnyTimeScaleAndAShortenedOneHurriesWithLessMotion(bool onUiClock, bool shortens, bool motion, double played)
    {
        _animator.OnUiClock = onUiClock;
        _animator.Shortens = shortens;
        _world.Options.Motion = motion;
        _world.Clock.TimeScale = 0.5f;
        // The first frame enters the state.
        _world.Frames(31);
        Assert.Equal(played, _animator.StateTime, 3);
    }

    [Fact]
    public void ATriggerIsConsumedByTheTransitionThatTakesIt()
    {
        // Enters Idle first, so that the next frame is free to take the transition. Setting the
        // trigger changes no state by itself; it stays set until that frame.
        _world.Frames(1);
        _animator.SetTrigger("Shocked");
        Assert.True(_animator.IsTriggerSet("Shocked"));
        _world.Frames(1);
        Assert.Equal("Shock", _animator.CurrentState);
        Assert.False(_animator.IsTriggerSet("Shocked"));
    }

    [Fact]
    public void ATriggerWithNoWayOutOfTheCurrentStateWaitsForOne()
    {
        // Idle has no way out on "Attacked", so the trigger must survive three frames unused. Walk
        // then opens the way, and the machine takes one transition per frame: Walk on the first,
        // Dead on the second.
        _animator.SetTrigger("Attacked");
        _world.Frames(3);
        Assert.Equal("Idle", _animator.CurrentState);
        Assert.True(_animator.IsTriggerSet("Attacked"));

        _animator.SetBool("Walk", true);
        _world.Frames(1);
        Assert.Equal("Walk", _animator.CurrentState);
        _world.Frames(1);
        Assert.Equal("Dead", _animator.CurrentState);
        Assert.False(_animator.IsTriggerSet("Attacked"));
    }

    [Fact]
    public void FlagsMoveBetweenStatesBothWays()
    {
        _animator.SetBool("Walk", true);
        Assert.True(_animator.GetBool("Walk"));
        // One frame enters Idle and one takes the flag's transition. The way back needs only one,
        // since the machine is already running.
        _world.Frames(2);
        Assert.Equal("Walk", _animator.CurrentState);
        _animator.SetBool("Walk", false);
        Assert.False(_animator.GetBool("Walk"));
        _world.Frames(1);
        Assert.Equal("Idle", _animator.CurrentState);
    }

    [Fact]
    public void AStateLeftAfterItsClipMovesOnOnceTheClipHasPlayed()
    {
        _animator.SetTrigger("Shocked");
        // The shock clip lasts 0.5 s, which is 30 frames. Two more go into entering and moving on,
        // so Shock still stands after frame 31 and Idle follows on frame 32.
        _world.Frames(30);
        Assert.Equal("Shock", _animator.CurrentState);
        _world.Frames(1);
        Assert.Equal("Shock", _animator.CurrentState);
        _world.Frames(1);
        Assert.Equal("Idle", _animator.CurrentState);
    }

    /// <summary>
    /// The first step only enters the state. 180 steps of a sixtieth and 10 of 0.3 both play 3 s,
    /// six passes of the 0.5 s clip. Three steps of 1.2 play 3.6 s, each crossing the wrap more
    /// than once: blinks fall at 0.1, 0.6 and so on up to 3.6, which makes 8, and breaths from 0.4
    /// to 3.4, which makes 7. An event exactly at the end of a step counts.
    /// </summary>
    [Theory]
    [InlineData(1f / 60, 181, 6, 6)]
    [InlineData(0.3f, 11, 6, 6)]
    [InlineData(1.2f, 4, 8, 7)]
    public void ALoopingClipFiresEachEventOncePerPassAlsoAcrossTheWrap(float step, int frames, int blinks, int breaths)
    {
        for (var i = 0; i < frames; i++)
            _world.Step(step);
        Assert.Equal(blinks, _events.Count(e => e == "Blink"));
        Assert.Equal(breaths, _events.Count(e => e == "Breathe Man"));
    }

    [Fact]
    public void AClipThatDoesNotLoopFiresItsEventsOnceAndHoldsItsLastPose()
    {
        _animator.Play("Dead");
        // Two seconds are four times the clip's length, so an event fired again or a pose let go
        // would show.
        _world.Frames(120);
        Assert.Equal(["Fall"], _events.Where(e => e == "Fall"));
        Assert.False(_arm.ActiveSelf);
    }

    [Fact]
    public void AClipThatHasPlayedLeavesWhatItSetToOthers()
    {
        var clip = new AnimationClip("lift", 0.5f).Add(new FloatTrack("", TrackProperty.PositionY, [(0f, 0f), (0.5f, 2f)]));
        var crate = _world.Create("Crate");
        crate.Add<Animator>(a => a.Controller = new AnimatorController("Lift").State("Lift", clip));
        // Forty frames run past the 0.5 s clip, so it has written its last value, 2, and is
        // finished. From then on it must not write again, or the 5 set below would be lost.
        _world.Frames(40);
        Assert.Equal(2f, crate.Transform.LocalPosition.Y, 3);

        crate.Transform.LocalPosition = new Vector3(0, 5, 0);
        _world.Frames(5);

        Assert.Equal(5f, crate.Transform.LocalPosition.Y);
    }

    [Fact]
    public void AClipFindsWhatItNamesAsTheTreeStandsWhenItIsPlayed()
    {
        var late = _world.Create("Late");
        var body = late.CreateChild("Body");
        var animator = late.Add<Animator>(a => a.Controller = Controller());
        // The clip starts while Body has no Arm yet. An arm made later is picked up only by the
        // next Play, which looks the paths up again.
        _world.Frames(2);
        var arm = body.CreateChild("Arm");
        animator.Play("Idle");
        _world.Frames(16);
        Assert.Equal(45f, arm.Transform.LocalEulerAngles.Z, 3);

        // Renamed, it is no longer the arm: the one made in its place is.
        arm.Name = "Sleeve";
        var second = body.CreateChild("Arm");
        animator.Play("Idle");
        _world.Frames(16);

        Assert.Equal(45f, second.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(45f, arm.Transform.LocalEulerAngles.Z, 3);
        // After the second Play both arms stand at 45, the old one merely because nothing has
        // moved it since. Six more frames tell them apart: the new arm turns on to about 63
        // degrees and the renamed one stays.
        _world.Frames(6);
        Assert.Equal(45f, arm.Transform.LocalEulerAngles.Z, 3);
        Assert.NotEqual(45f, second.Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void AClipPosesTheChildrenItNamesByPath()
    {
        _world.Frames(1);
        Assert.Equal(0f, _arm.Transform.LocalEulerAngles.Z, 3);
        _world.Frames(15);
        Assert.Equal(45f, _arm.Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void TheSwitchFreezesTheMachineAndSwitchingOnStartsAgainFromTheDefaultState()
    {
        _animator.SetBool("Walk", true);
        _world.Frames(2);
        _animator.Enabled = false;
        // Set while the animator is off, this trigger must neither move the machine now nor be
        // remembered later.
        _animator.SetTrigger("Attacked");
        _world.Frames(5);
        Assert.Equal("Walk", _animator.CurrentState);

        _animator.Enabled = true;
        // The reset happens in the switch itself, before any frame runs, and clears flags and
        // triggers along with the state.
        Assert.Equal("Idle", _animator.CurrentState);
        Assert.False(_animator.GetBool("Walk"));
        Assert.False(_animator.IsTriggerSet("Attacked"));
        _world.Frames(2);
        Assert.Equal("Idle", _animator.CurrentState);
    }

    [Fact]
    public void AnAnimatorSwitchedOffInTheContentStaysStillUntilSwitchedOn()
    {
        var still = _world.Create("Still");
        var arm = still.CreateChild("Body").CreateChild("Arm");
        // Switched off inside the callback, before the animator has had a frame. Once enabled it
        // runs like a new one, reaching 45 degrees after 16 frames.
        var animator = still.Add<Animator>(a => { a.Controller = Controller(); a.Enabled = false; });
        _world.Frames(20);
        Assert.Equal(Vector3.Zero, arm.Transform.LocalEulerAngles);

        animator.Enabled = true;
        _world.Frames(16);
        Assert.Equal(45f, arm.Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void AClipSwitchesSpritesTintsAndRendererVisibilityWithoutDeactivating()
    {
        var plain = new SpriteBuilder("plain").Circle(Vector2.Zero, 1f, Color.White).Build();
        var bloody = new SpriteBuilder("bloody").Circle(Vector2.Zero, 1f, Color.Hex("#C0392B")).Build();
        // An empty path means the animator's own object. With RendererOnly the track hides the
        // renderer and leaves the object active.
        var clip = new AnimationClip("die", 1f)
            .Add(new SpriteTrack("", [(0f, plain), (0.5f, bloody)]))
            .Add(new ColorTrack("", [(0f, Color.White), (1f, Color.Black)]))
            .Add(new ActiveTrack("", [(0f, true), (0.75f, false)], RendererOnly: true));
        var victim = _world.Create("Victim");
        var renderer = victim.Add<SpriteRenderer>();
        victim.Add<Animator>(a => a.Controller = new AnimatorController("Die").State("Die", clip));

        // This lands on 0.5 s: the second sprite's key is just reached, and white to black is
        // halfway, 127.5, which may round either way. Fifteen more frames reach the key at 0.75 s
        // that hides the renderer.
        _world.Frames(31);
        Assert.Same(bloody, renderer.Sprite);
        Assert.InRange(renderer.Color.R, 127, 128);
        Assert.Equal(renderer.Color.R, renderer.Color.B);
        Assert.True(renderer.Visible);

        _world.Frames(15);
        Assert.False(renderer.Visible);
        Assert.True(victim.ActiveSelf);
    }

    [Fact]
    public void ATransitionToAStateThatIsNotDeclaredIsRefused()
    {
        var controller = new AnimatorController("Idle").State("Idle", null);
        Assert.Throws<InvalidOperationException>(() => controller.OnTrigger("Go", "Nowhere"));
        // Parameters come in the order of first use, and Walk is listed once although two
        // transitions read it.
        Assert.Equal(["Shocked", "Attacked", "Walk"], Controller().Parameters());
    }
}
