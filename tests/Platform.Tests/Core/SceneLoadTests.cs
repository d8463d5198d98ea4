/*
 * Checks how one scene replaces another, at once or over several frames. Worlds.Make takes one
 * builder per scene and starts with the first, so index 1 is the scene to load. A load is only
 * requested by the call and carried out at the end of a frame, which the tests show through
 * recorded hooks, counters and the load's progress. They also cover what survives a load and which
 * indexes are refused.
 */
using Platform.Core;
using Platform.Sequences;

namespace Platform.Tests.Core;

public sealed class SceneLoadTests
{
    private readonly List<string> _calls = [];

    [Fact]
    public void ALoadReplacesTheSceneAtTheEndOfTheFrameAndWakesTheNewOneBeforeItsFirstFrame()
    {
        GameObject old = null!;
        var world = Worlds.Make(
            w => old = Record(w, "Old"),
            w => Record(w, "New"));
        world.Frames(1);
        _calls.Clear();

        world.Scenes.LoadScene(1);
        // The request alone changes nothing, so code that runs later in the same frame still finds
        // the old scene.
        Assert.Empty(_calls);
        world.Frames(1);
        // The old scene gets its Update and is fully taken down before the new one wakes, all in
        // one frame. The new scene's Start and Update wait for the next.
        Assert.Equal(["Old.Update", "Old.OnDisable", "Old.OnDestroy", "New.Awake", "New.OnEnable"], _calls);
        Assert.True(old.IsDestroyed);
        Assert.Equal(1, world.Scenes.ActiveSceneIndex);

        _calls.Clear();
        world.Frames(1);
        Assert.Equal(["New.Start", "New.Update"], _calls);
        Assert.Contains(world.Trace.Lines, l => l.EndsWith("scene load 1", StringComparison.Ordinal));
        Assert.Contains(world.Trace.Lines, l => l.EndsWith("scene loaded 1", StringComparison.Ordinal));
    }

    [Fact]
    public void PersistentObjectsAndTheirSequencesSurviveWhileTheRestEndsWithItsSequences()
    {
        GameObject kept = null!, child = null!, gone = null!;
        var world = Worlds.Make(
            w =>
            {
                kept = w.Create("Kept");
                child = kept.CreateChild("Child");
                // Called on the child, yet the whole tree must survive: the root "Kept" is what
                // remains in the world afterwards.
                w.DontDestroyOnLoad(child);
                gone = w.Create("Gone");
            },
            _ => { });
        var keptTicks = new Counter();
        var goneTicks = new Counter();
        var keptRun = kept.Add<Holder>().StartSequence(Ticks(keptTicks));
        var goneRun = gone.Add<Holder>().StartSequence(Ticks(goneTicks));

        world.Scenes.LoadScene(1);
        world.Frames(3);

        Assert.False(kept.IsDestroyed);
        Assert.False(child.IsDestroyed);
        Assert.True(gone.IsDestroyed);
        Assert.True(keptRun.IsRunning);
        Assert.False(goneRun.IsRunning);
        // A sequence runs to its first yield as soon as it starts, which counts 1, and the three
        // frames add 3. The other gets its first count and that of the frame that ends with the
        // load, so 2.
        Assert.Equal(4, keptTicks.Value);
        Assert.Equal(2, goneTicks.Value);
        Assert.Same(kept, Assert.Single(world.Roots));
    }

    [Fact]
    public void AnAsynchronousLoadReportsProgressAndReplacesTheSceneWhenDone()
    {
        var world = Worlds.Make(w => Record(w, "Old"), w => Record(w, "New"));
        var load = world.Scenes.LoadSceneAsync(1);
        Assert.Equal(0f, load.Progress);

        var progress = new List<float>();
        var frames = 0;
        while (!load.IsDone)
        {
            world.Frames(1);
            frames++;
            progress.Add(load.Progress);
        }

        // 36 frames at 60 a second are 0.6 seconds, the time an asynchronous load takes here.
        Assert.Equal(36, frames);
        Assert.Equal(1f, progress[^1]);
        // Pairs each value with the next one, so progress must grow in every frame and may not
        // pause.
        Assert.True(progress.Zip(progress.Skip(1)).All(p => p.First < p.Second));
        // Index 17 is the value after 18 of the 36 frames, hence about one half.
        Assert.InRange(progress[17], 0.49f, 0.51f);
        Assert.Equal(1, world.Scenes.ActiveSceneIndex);
        Assert.Contains("New.Awake", _calls);
        Assert.Contains("Old.OnDestroy", _calls);
    }

    [Fact]
    public void AnAsynchronousLoadRunsOnUnscaledTime()
    {
        var world = Worlds.Make(_ => { }, _ => { });
        // With game time stopped, the load must still finish in its usual 36 frames, or a paused
        // game could not change scenes.
        world.Clock.TimeScale = 0f;
        var load = world.Scenes.LoadSceneAsync(1);
        world.Frames(36);
        Assert.True(load.IsDone);
    }

    /// <summary>
    /// Two scenes are built, so only 0 and 1 are valid. Both calls must throw at once and not
    /// later, when the frame ends.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void ASceneOutsideTheBuildIsRefused(int index)
    {
        var world = Worlds.Make(_ => { }, _ => { });
        Assert.Throws<ArgumentOutOfRangeException>(() => world.Scenes.LoadScene(index));
        Assert.Throws<ArgumentOutOfRangeException>(() => world.Scenes.LoadSceneAsync(index));
    }

    private GameObject Record(World w, string id)
    {
        var obj = w.Create(id);
        obj.Add<Recorder>(r => { r.Calls = _calls; r.Id = id; });
        return obj;
    }

    /// <summary>
    /// Never ends by itself, so a counter that stops growing means the sequence was stopped from
    /// outside.
    /// </summary>
    private static IEnumerator<Wait> Ticks(Counter ticks)
    {
        while (true)
        {
            ticks.Value++;
            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// An iterator cannot take a ref parameter, so the count lives in an object that the test and
    /// the sequence share.
    /// </summary>
    private sealed class Counter
    {
        public int Value;
    }

    private sealed class Holder : Component;
}
