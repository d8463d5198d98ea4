using System.Diagnostics;

namespace Bench;

/// <summary>A quick look before the measured runs: bytes allocated and frames a second over steady frames.</summary>
public static class AllocationProbe
{
    private const float Frame = 1f / 60f;
    private const int WarmFrames = 50_000;
    private const int Frames = 1000;

    public static void Run(TextWriter output)
    {
        var world = FrameScene.Build();
        var bare = new BareFrame();
        // Long enough for the first frames' growth and for the JIT to settle on its final code.
        for (var i = 0; i < WarmFrames; i++)
        {
            world.Step(Frame);
            bare.Step(Frame);
        }

        var clock = new Stopwatch();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        clock.Start();
        for (var i = 0; i < Frames; i++)
            world.Step(Frame);
        clock.Stop();
        var engineBytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        var engineRate = Frames / clock.Elapsed.TotalSeconds;

        allocated = GC.GetAllocatedBytesForCurrentThread();
        clock.Restart();
        for (var i = 0; i < Frames; i++)
            bare.Step(Frame);
        clock.Stop();
        var bareBytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        var bareRate = Frames / clock.Elapsed.TotalSeconds;

        output.WriteLine($"probe: {FrameScene.Objects} objects, {world.Sequences.Count} running sequences, {Frames} frames after {WarmFrames}");
        output.WriteLine($"probe: engine {engineBytes} B allocated, {engineRate:0} frames/s (rough)");
        output.WriteLine($"probe: bare   {bareBytes} B allocated, {bareRate:0} frames/s (rough)");
    }
}
