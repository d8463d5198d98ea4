/*
 * Pins down when the engine calls each lifecycle hook of a component, and in what order across
 * components, parents and children. Most tests attach Recorder components that write "Id.Hook"
 * into the shared _calls list, then compare the whole list, so an extra hook fails a test just as
 * a missing one does. Worlds.Make wakes the active objects of scene 0 before it returns; Start and
 * Update need a frame, run by Frames or Step. The pause tests use PauseProbe and a list of their
 * own instead.
 */
using Platform.Core;

namespace Platform.Tests.Core;

public sealed class LifecycleTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the list starts empty; within a
    /// test it is cleared where only the later hooks matter.
    /// </summary>
    private readonly List<string> _calls = [];

    [Fact]
    public void HooksRunInOrderAndChildrenFollowTheirParent()
    {
        GameObject parent = null!;
        var world = Worlds.Make(w =>
        {
            parent = w.Create("Parent");
            parent.Add<Recorder>(r => { r.Calls = _calls; r.Id = "P"; });
            parent.CreateChild("Child").Add<Recorder>(r => { r.Calls = _calls; r.Id = "C"; });
        });
        // Awake and OnEnable run as a pair for one object before its child gets either; they are
        // not two passes over the tree.
        Assert.Equal(["P.Awake", "P.OnEnable", "C.Awake", "C.OnEnable"], _calls);

        _calls.Clear();
        world.Frames(2);
        // Start does go as a pass: both components start before the first Update, and the second
        // frame adds updates alone.
        Assert.Equal(["P.Start", "C.Start", "P.Update", "C.Update", "P.Update", "C.Update"], _calls);

        _calls.Clear();
        parent.SetActive(false);
        // A frame run while the parent is off leaves no Update in the list. Switching back on
        // repeats OnEnable but neither Awake nor Start.
        world.Frames(1);
        parent.SetActive(true);
        Assert.Equal(["P.OnDisable", "C.OnDisable", "P.OnEnable", "C.OnEnable"], _calls);

        _calls.Clear();
        world.Destroy(parent);
        // Destroy only marks the object. It still gets its Update in the next frame, and goes at
        // the end of that frame.
        Assert.False(parent.IsDestroyed);
        world.Frames(1);
        // The whole subtree is disabled before any of it is destroyed, so in OnDisable the parent
        // and child both still exist.
        Assert.Equal(["P.Update", "C.Update", "P.OnDisable", "C.OnDisable", "P.OnDestroy", "C.OnDestroy"], _calls);
        Assert.True(parent.IsDestroyed);
        Assert.Empty(world.Roots);
    }

    [Fact]
    public void AnObjectInactiveInTheHierarchyGetsNoHookUntilItIsActive()
    {
        GameObject parent = null!, child = null!;
        var world = Worlds.Make(w =>
        {
            parent = w.Create("Parent", active: false);
            child = parent.CreateChild("Child");
            child.Add<Recorder>(r => { r.Calls = _calls; r.Id = "C"; });
        });
        world.Frames(1);
        // The child is switched off by itself before its parent comes on, so activating the parent
        // must not wake it. Its first Awake waits until both are active.
        child.SetActive(false);
        parent.SetActive(true);
        world.Frames(1);
        Assert.Empty(_calls);
        Assert.True(parent.ActiveInHierarchy);
        Assert.False(child.ActiveInHierarchy);

        child.SetActive(true);
        world.Frames(1);
        Assert.Equal(["C.Awake", "C.OnEnable", "C.Start", "C.Update"], _calls);
    }

    [Fact]
    public void FieldsAreFilledBeforeTheFirstHook()
    {
        string? seen = null;
        Worlds.Make(w => w.Create("A").Add<Recorder>(r =>
        {
            r.Id = "filled";
            // The callback given to Add sets Id, and this one reads it back from inside Awake. A
            // null or empty result would mean that Awake ran before the callback had finished.
            r.OnAwake = self => seen = self.Id;
        }));
        Assert.Equal("filled", seen);
    }

    [Fact]
    public void AComponentAddedDuringAFrameWakesAtOnceAndStartsOnTheNextFrame()
    {
        GameObject a = null!;
        var world = Worlds.Make(w => a = w.Create("A"));
        world.Frames(1);
        // No frame runs between this and the assertion, so Awake and OnEnable must happen inside
        // Add itself when the object is already active.
        a.Add<Recorder>(r => { r.Calls = _calls; r.Id = "R"; });
        Assert.Equal(["R.Awake", "R.OnEnable"], _calls);
        world.Frames(1);
        Assert.Equal(["R.Awake", "R.OnEnable", "R.Start", "R.Update"], _calls);
    }

    [Fact]
    public void TheOnOffSwitchStopsUpdatesAndStartRunsOnce()
    {
        Recorder r = null!;
        var world = Worlds.Make(w => r = w.Create("A").Add<Recorder>(x => { x.Calls = _calls; x.Id = "R"; }));
        world.Frames(1);
        r.Enabled = false;
        world.Frames(2);
        r.Enabled = true;
        world.Frames(1);
        // The two frames spent switched off leave no trace, and switching on again gives OnEnable
        // without a second Start.
        Assert.Equal(["R.Awake", "R.OnEnable", "R.Start", "R.Update", "R.OnDisable", "R.OnEnable", "R.Update"], _calls);
    }

    [Fact]
    public void AComponentSwitchedOffAndOnUpdatesOnceAfterTheOthersAsANewOneWould()
    {
        var recorders = new List<Recorder>();
        var world = Worlds.Make(w =>
        {
            foreach (var id in "ABC")
                recorders.Add(w.Create($"{id}").Add<Recorder>(x => { x.Calls = _calls; x.Id = $"{id}"; }));
        });
        world.Frames(1);
        _calls.Clear();

        // Within one frame: off and on again, and another off for good, then destroyed.
        recorders[0].Enabled = false;
        recorders[1].Enabled = false;
        recorders[0].Enabled = true;
        world.Destroy(recorders[1].GameObject);
        world.Frames(2);

        // A loses its place by being switched off and on, so it now updates after C, once per
        // frame. B was already disabled when destroyed, so it gets OnDestroy without a second
        // OnDisable, at the end of the first frame.
        Assert.Equal(["A.OnDisable", "B.OnDisable", "A.OnEnable", "C.Update", "A.Update", "B.OnDestroy", "C.Update", "A.Update"], _calls);
    }

    [Fact]
    public void AComponentSwitchedOffBeforeItsObjectWakesIsAwokenButNotEnabled()
    {
        // Enabled is cleared in the Add callback, before the object wakes. Awake depends on the
        // object alone, while OnEnable, Start and Update need the switch on as well.
        var world = Worlds.Make(w => w.Create("A").Add<Recorder>(x => { x.Calls = _calls; x.Id = "R"; x.Enabled = false; }));
        world.Frames(1);
        Assert.Equal(["R.Awake"], _calls);
    }

    [Fact]
    public void AnAwakeThatDeactivatesItsObjectEndsTheObjectsEnabling()
    {
        GameObject a = null!;
        var world = Worlds.Make(w =>
        {
            a = w.Create("A");
            // First switches its object off from inside Awake. The engine must notice this and
            // stop there: no OnEnable for First, and no hook for Second or Child. Recorder writes
            // "Awake" before it calls OnAwake, so the entry is in the list already.
            a.Add<Recorder>(r => { r.Calls = _calls; r.Id = "First"; r.OnAwake = self => self.GameObject.SetActive(false); });
            a.Add<Recorder>(r => { r.Calls = _calls; r.Id = "Second"; });
            a.CreateChild("Child").Add<Recorder>(r => { r.Calls = _calls; r.Id = "Child"; });
        });
        world.Frames(1);
        Assert.Equal(["First.Awake"], _calls);

        // First is not awoken a second time, so its OnAwake does not switch the object off again,
        // and enabling goes on where it stopped.
        a.SetActive(true);
        Assert.Equal(["First.Awake", "First.OnEnable", "Second.Awake", "Second.OnEnable", "Child.Awake", "Child.OnEnable"], _calls);
    }

    [Fact]
    public void ObjectsBuiltBelowAPersistentObjectAreActivated()
    {
        GameObject keeper = null!;
        var world = Worlds.Make(
            w =>
            {
                keeper = w.Create("Keeper");
                // Keeper outlives the load of scene 1, whose builder hangs Guest below it. Guest
                // is therefore not under a root of the new scene, yet it must be woken with that
                // scene.
                w.DontDestroyOnLoad(keeper);
            },
            w => keeper.CreateChild("Guest").Add<Recorder>(r => { r.Calls = _calls; r.Id = "Guest"; }));
        // The load is carried out while frames run, not in this call: Guest gets just one Update
        // out of the two frames.
        world.Scenes.LoadScene(1);
        world.Frames(2);
        Assert.Equal(["Guest.Awake", "Guest.OnEnable", "Guest.Start", "Guest.Update"], _calls);
        Assert.True(keeper.Child(0).ActiveInHierarchy);
    }

    [Fact]
    public void ApplicationPauseReachesLiveComponentsOnly()
    {
        var paused = new List<(string, bool)>();
        var world = Worlds.Make(w =>
        {
            w.Create("On").Add<PauseProbe>(p => p.Seen = paused);
            w.Create("Off", active: false).Add<PauseProbe>(p => p.Seen = paused);
        });
        world.SetApplicationPaused(true);
        world.SetApplicationPaused(false);
        Assert.Equal([("On", true), ("On", false)], paused);
    }

    [Fact]
    public void PauseReasonsAddUpAreToldEachChangeOnceAndOnlyTheApplicationsStopsRealTime()
    {
        var seen = new List<(string, bool)>();
        var world = Worlds.Make(w => w.Create("On").Add<PauseProbe>(p => p.Seen = seen));
        world.Step(0.1f);
        var time = world.Clock.Time;

        // Under an advert game time stands still and real time goes on.
        world.SetPaused("advert", true);
        // Read after the pause began, so any growth comes from the step that follows.
        var real = world.Clock.RealTime;
        world.Step(0.1f);
        Assert.Equal(time, world.Clock.Time);
        Assert.True(world.Clock.RealTime > real);

        // Put aside as well, no time passes at all; brought back, the advert still holds the game.
        world.SetApplicationPaused(true);
        real = world.Clock.RealTime;
        world.Step(0.1f);
        Assert.Equal(real, world.Clock.RealTime);
        // Components are told false here although the advert still holds game time.
        // OnApplicationPause(false) therefore does not mean that the clock runs again.
        world.SetApplicationPaused(false);
        world.Step(0.1f);
        Assert.Equal(time, world.Clock.Time);

        world.SetPaused("advert", false);
        world.Step(0.1f);
        Assert.True(world.Clock.Time > time);
        // Told as the first reason came and the last went, and of the application put aside and back between.
        Assert.Equal([("On", true), ("On", true), ("On", false), ("On", false)], seen.Where(s => s.Item1 == "On"));
    }

    private sealed class PauseProbe : Component
    {
        public List<(string, bool)> Seen = [];

        protected internal override void OnApplicationPause(bool paused) => Seen.Add((GameObject.Name, paused));

        /// <summary>
        /// Logged under a name of its own so that a test which steps frames can filter updates out
        /// by the first item.
        /// </summary>
        protected internal override void Update() => Seen.Add(("update", true));
    }
}
