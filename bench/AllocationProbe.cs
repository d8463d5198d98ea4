using System.Diagnostics;

namespace Bench;

/// <summary>A quick look before the measured runs: bytes allocated and frames a second over steady frames.</summary>
public static class AllocationProbe
{
    private const float Frame = 1f / 60f;
    private const int Frames = 1000;

    public static void Run(TextWriter output)
    {
        var world = FrameScene.Build();
        var bare = new BareFrame();
        for (var i = 0; i < 100; i++)
        {
            world.Step(Frame);
            bare.Step(Frame);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++)
            world.Step(Frame);
        var engineSeconds = clock.Elapsed.TotalSeconds;
        var engineBytes = GC.GetAllocatedBytesForCurrentThread() - allocated;

        allocated = GC.GetAllocatedBytesForCurrentThread();
        clock.Restart();
        for (var i = 0; i < Frames; i++)
            bare.Step(Frame);
        var bareSeconds = clock.Elapsed.TotalSeconds;
        var bareBytes = GC.GetAllocatedBytesForCurrentThread() - allocated;

        output.WriteLine($"probe: {FrameScene.Objects} objects, {world.Sequences.Count} sequences, {Frames} frames");
        output.WriteLine($"probe: engine {engineBytes} B allocated, {Frames / engineSeconds:0} frames/s (rough)");
        output.WriteLine($"probe: bare   {bareBytes} B allocated, {Frames / bareSeconds:0} frames/s (rough)");
        if (world.Sequences.Count != FrameScene.Sequences)
            output.WriteLine($"probe: expected {FrameScene.Sequences} running sequences");
    }
}
