using BenchmarkDotNet.Attributes;
using Platform.Core;

namespace Bench;

/// <summary>One headless engine frame against the bare loop doing the same transform and iterator work.</summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private const float Frame = 1f / 60f;

    private World _world = null!;
    private BareFrame _bare = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = FrameScene.Build();
        _bare = new BareFrame();
        // Past the first frames, where components start and lists grow to their steady size.
        for (var i = 0; i < 10; i++)
        {
            _world.Step(Frame);
            _bare.Step(Frame);
        }
    }

    [Benchmark(Baseline = true)]
    public void BareLoop() => _bare.Step(Frame);

    [Benchmark]
    public void EngineFrame() => _world.Step(Frame);
}
