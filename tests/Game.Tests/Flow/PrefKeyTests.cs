/*
 * Checks the reading rules of the PrefKeys table in a bare World with a memory store: a value
 * outside a key's range reads as its default with one warning, and a value at the top of the range
 * reads unchanged and silently. The cases are derived from the table itself, so a key added there
 * is tested without a change here.
 */
using Game.Flow;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Storage;

namespace Game.Tests.Flow;

public class PrefKeyTests
{
    /// <summary>Every key of the table, stored just outside its range on either side it has.</summary>
    public static TheoryData<string, int> OutOfRange()
    {
        var cases = new TheoryData<string, int>();
        foreach (var key in PrefKeys.All)
        {
            // An end at the limit of int has no value beyond it, so it gives no case. A range of 0
            // to 9 would give -1 and 10.
            if (key.Min > int.MinValue)
                cases.Add(key.Name, key.Min - 1);
            if (key.Max < int.MaxValue)
                cases.Add(key.Name, key.Max + 1);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void AValueOutOfRangeReadsAsTheDefaultWarnedOnce(string name, int stored)
    {
        var key = PrefKeys.All.Single(k => k.Name == name);
        var trace = new Trace { Keep = true };
        var world = NewWorld(trace);
        world.Prefs.SetInt(name, stored);

        Assert.Equal(key.Default, key.Read(world));
        // The repeated read must give the default again but add no second warning, which the
        // single matching line below proves.
        Assert.Equal(key.Default, key.Read(world));
        Assert.Single(trace.Lines, l => l.Contains($"stored {name} {stored} is not", StringComparison.Ordinal));
        // The save keeps what it holds: only the read is mended.
        Assert.Equal(stored, key.Stored(world.Prefs));
    }

    [Fact]
    public void AValueInRangeReadsAsStoredWithoutAWord()
    {
        var trace = new Trace { Keep = true };
        var world = NewWorld(trace);
        foreach (var key in PrefKeys.All)
            world.Prefs.SetInt(key.Name, key.Max);

        Assert.All(PrefKeys.All, key => Assert.Equal(key.Max, key.Read(world)));
        Assert.DoesNotContain(trace.Lines, l => l.Contains("stored ", StringComparison.Ordinal));
    }

    private static World NewWorld(Trace trace)
    {
        // The only scene builds nothing, so the reads made by the test are the ones that can put
        // warnings in the trace.
        var world = new World(new SceneList([_ => { }]), new WorldServices { ScreenSize = Game.Hosting.GameHost.ScreenSize, Trace = trace, Prefs = new MemoryPreferenceStore() });
        world.Scenes.LoadNow(0);
        return world;
    }
}
