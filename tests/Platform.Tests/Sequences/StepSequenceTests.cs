/*
 * Checks how sequences of steps, written as iterators that yield waits, run on behalf of a
 * component. The constructor builds a world with an object under a parent and puts a Holder on it;
 * tests start sequences on that component and advance the world frame by frame. The iterators at
 * the end append to the shared _steps list, so its contents and length show which steps have run.
 * Besides timing, the tests cover what ends a sequence: its handle, its owner, its object's state
 * and a failing step.
 */
using Platform.Core;
using Platform.Sequences;
using Platform.Tests.Core;

namespace Platform.Tests.Sequences;

public sealed class StepSequenceTests
{
    private readonly List<string> _steps = [];
    private readonly World _world;
    private readonly GameObject _parent;
    private readonly GameObject _obj;
    private readonly Holder _holder;

    public StepSequenceTests()
    {
        // C# doesn't allow a readonly field to be assigned inside a lambda, so the build callback
        // fills locals, which are copied to the fields once Make has returned.
        GameObject parent = null!, obj = null!;
        _world = Worlds.Make(w =>
        {
            parent = w.Create("Parent");
            obj = parent.CreateChild("Obj");
        });
        _parent = parent;
        _obj = obj;
        _holder = obj.Add<Holder>();
    }

    /// <summary>
    /// No frame is run here: the first step belongs to the start call itself, and the handle still
    /// reports a running sequence because the wait is pending.
    /// </summary>
    [Fact]
    public void TheFirstStepRunsInsideTheStartCall()
    {
        var run = _holder.StartSequence(Steps("a", 1f, "b"));
        Assert.Equal(["a"], _steps);
        Assert.True(run.IsRunning);
        Assert.Same(_holder, run.Owner);
    }

    /// <summary>
    /// The frame is the wait times 60, rounded up, and at least 1: 0.02 s is 1.2 frames and ends on
    /// frame 2, while 0.5 s ends on frame 30 and not 31.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.001f, 1)]
    [InlineData(0.02f, 2)]
    [InlineData(0.5f, 30)]
    [InlineData(1f, 60)]
    [InlineData(2.5f, 150)]
    public void AWaitEndsOnTheFirstFrameWhoseClockHasPassedIt(float seconds, int frame)
    {
        // Starting after a few frames makes sure that the wait is measured from the start call and
        // not from a clock at zero.
        _world.Frames(3);
        _holder.StartSequence(Steps("a", seconds, "b"));
        _world.Frames(frame - 1);
        Assert.Equal(["a"], _steps);
        _world.Frames(1);
        Assert.Equal(["a", "b"], _steps);
    }

    [Fact]
    public void WaitsShorterThanAFrameResumeOnEachFrame()
    {
        var run = _holder.StartSequence(Loop(0.002f));
        _world.Frames(5);
        // One tick from the start call and one for each of the five frames. A wait of 0.002 s
        // would fit into a frame several times, but it isn't caught up on.
        Assert.Equal(6, _steps.Count);
        Assert.True(run.IsRunning);
    }

    /// <summary>
    /// The start happens inside Update of the first frame, and that frame must not also resume the
    /// sequence. Otherwise a zero wait would give two ticks in one frame.
    /// </summary>
    [Fact]
    public void ASequenceStartedDuringAFrameIsFirstResumedOnALaterFrame()
    {
        var starter = _obj.Add<Starter>(s => s.Run = () => Loop(0f));
        _world.Frames(1);
        Assert.Single(_steps);
        _world.Frames(1);
        Assert.Equal(2, _steps.Count);
        Assert.NotNull(starter.Begun);
    }

    public static TheoryData<string> Endings => ["own object off", "parent off", "destroyed", "parent destroyed"];

    [Theory]
    [MemberData(nameof(Endings))]
    public void SequencesEndWhenTheirOwnersObjectLeavesTheHierarchyOrIsDestroyed(string ending)
    {
        var run = _holder.StartSequence(Loop(0f));
        _world.Frames(1);
        switch (ending)
        {
            case "own object off": _obj.SetActive(false); break;
            case "parent off": _parent.SetActive(false); break;
            case "destroyed": _world.Destroy(_obj); break;
            case "parent destroyed": _world.Destroy(_parent); break;
        }
        // The count is taken one frame after the ending, so destruction may use that frame to take
        // effect. From then on, switching the objects back on must not revive the sequence.
        _world.Frames(1);
        var count = _steps.Count;
        _obj.SetActive(true);
        _parent.SetActive(true);
        _world.Frames(3);

        Assert.False(run.IsRunning);
        Assert.Equal(count, _steps.Count);
        Assert.Equal(0, _world.Sequences.Count);
    }

    [Fact]
    public void ASequenceIsStoppedByItsHandleAndStopAllStopsOnlyTheComponentsOwn()
    {
        // Both holders sit on the same object, which shows that stopping all works per component
        // and not per object.
        var other = _obj.Add<Holder>();
        var a = _holder.StartSequence(Loop(0f));
        var b = _holder.StartSequence(Loop(0f));
        var c = other.StartSequence(Loop(0f));

        _holder.StopSequence(a);
        Assert.False(a.IsRunning);
        Assert.True(b.IsRunning);

        _holder.StopAllSequences();
        Assert.False(b.IsRunning);
        Assert.True(c.IsRunning);
        _world.Frames(2);
        Assert.True(c.IsRunning);
        Assert.Equal(1, _world.Sequences.Count);
    }

    /// <summary>
    /// The owner is the component on which StartSequence is called, not the caller. Switching off
    /// the starter's object or stopping all its sequences therefore changes nothing, while
    /// switching off the target's object ends the run at once, without a frame in between.
    /// </summary>
    [Fact]
    public void ASequenceStartedByOneComponentOnAnotherBelongsToTheOther()
    {
        var elsewhere = _world.Create("Elsewhere").Add<Holder>();
        var starter = _obj.Add<Starter>(s =>
        {
            s.Target = elsewhere;
            s.Run = () => Loop(0f);
        });
        _world.Frames(1);
        var run = starter.Begun!;
        Assert.Same(elsewhere, run.Owner);

        _obj.SetActive(false);
        starter.StopAllSequences();
        _world.Frames(1);
        Assert.True(run.IsRunning);

        elsewhere.GameObject.SetActive(false);
        Assert.False(run.IsRunning);
    }

    /// <summary>
    /// The object goes off while the start call is still running its first step, so the handle
    /// comes back already ended, and switching the object on again doesn't resume it.
    /// </summary>
    [Fact]
    public void AFirstStepThatSwitchesItsObjectOffEndsTheSequence()
    {
        var run = _holder.StartSequence(SwitchOffFirst());
        Assert.False(run.IsRunning);
        _obj.SetActive(true);
        _world.Frames(3);
        Assert.Equal(["off"], _steps);
    }

    [Fact]
    public void AStepThatStopsItsOwnSequenceEndsItAfterTheStepAndRunsItsCleanupOnce()
    {
        StepSequence run = null!;
        // The iterator gets a function rather than the handle, because run is assigned only when
        // StartSequence returns, after step "a" has already run. By the time "b" calls it, the
        // handle is there.
        run = _holder.StartSequence(StopsItself(() => run));
        _world.Frames(1);
        Assert.False(run.IsRunning);
        _world.Frames(2);
        Assert.Equal(["a", "b", "c", "cleanup"], _steps);
    }

    /// <summary>
    /// The owner's state is checked before the first step, so not even "a" is recorded.
    /// </summary>
    [Fact]
    public void AStartOnAnInactiveObjectRunsNothing()
    {
        _obj.SetActive(false);
        var run = _holder.StartSequence(Steps("a", 0f, "b"));
        Assert.False(run.IsRunning);
        Assert.Empty(_steps);
    }

    [Fact]
    public void ADelayedCallRunsOnceAfterItsDelay()
    {
        var calls = 0;
        _holder.Invoke(() => calls++, 0.5f);
        // Half a second is 30 frames, so nothing may happen after 29. The 40 that follow leave
        // time for a wrongly repeated call to show up.
        _world.Frames(29);
        Assert.Equal(0, calls);
        _world.Frames(40);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void AFailingStepStopsOnlyItsOwnSequence()
    {
        // A healthy loop is started on either side of the failing sequence, so the test covers
        // neighbours both before and after it.
        var before = _holder.StartSequence(Loop(0f));
        _holder.StartSequence(FailsOnSecondStep());
        var after = _holder.StartSequence(Loop(0f));
        _steps.Clear();

        Assert.Throws<InvalidOperationException>(() => _world.Frames(1));
        _world.Frames(1);

        Assert.True(before.IsRunning);
        Assert.True(after.IsRunning);
        Assert.Equal(2, _world.Sequences.Count);
        // The exception leaves the first frame early, so only one of the two loops ticks in it;
        // both tick in the next frame, 1 + 2 = 3.
        Assert.Equal(3, _steps.Count);
    }

    private IEnumerator<Wait> Steps(string first, float seconds, string second)
    {
        _steps.Add(first);
        yield return Wait.Seconds(seconds);
        _steps.Add(second);
    }

    /// <summary>
    /// It never finishes by itself, so a run that has ended was stopped from outside.
    /// </summary>
    private IEnumerator<Wait> Loop(float seconds)
    {
        while (true)
        {
            _steps.Add("tick");
            yield return Wait.Seconds(seconds);
        }
    }

    private IEnumerator<Wait> SwitchOffFirst()
    {
        _steps.Add("off");
        _obj.SetActive(false);
        yield return Wait.NextFrame;
        _steps.Add("still running");
    }

    private IEnumerator<Wait> StopsItself(Func<StepSequence> self)
    {
        try
        {
            _steps.Add("a");
            yield return Wait.NextFrame;
            _steps.Add("b");
            // Stopping from within doesn't cut the step short: "c" is still recorded, and the
            // finally block runs once the step has reached its next yield.
            self().Stop();
            _steps.Add("c");
            yield return Wait.NextFrame;
            _steps.Add("after stop");
        }
        finally
        {
            _steps.Add("cleanup");
        }
    }

    private IEnumerator<Wait> FailsOnSecondStep()
    {
        // The first step passes cleanly, so the start call succeeds and the exception comes out of
        // a world frame instead.
        yield return Wait.NextFrame;
        throw new InvalidOperationException("broken step");
    }

    private sealed class Holder : Component;

    /// <summary>Starts a sequence from its first Update, on itself or on a target.</summary>
    private sealed class Starter : Component
    {
        /// <summary>
        /// This makes a new iterator when called, so no step can run before the first Update.
        /// </summary>
        public Func<IEnumerator<Wait>> Run = null!;
        public Component? Target;
        public StepSequence? Begun;

        /// <summary>
        /// The right side is evaluated only while Begun is null, so later updates start nothing
        /// more.
        /// </summary>
        protected internal override void Update() => Begun ??= (Target ?? this).StartSequence(Run());
    }
}
