using System.Diagnostics;
using System.Globalization;
using Platform.Core;

namespace Desktop.Cli;

/// <summary>
/// The wall time between frames, per scene: each frame's time is counted against the scene it began in,
/// so the frame that builds the next scene belongs to the scene left. The first frame of the process is
/// start-up and is not counted, nor is the time the game is put aside. Times go into buckets of <see cref="BucketMs"/> ms, so a long run keeps
/// a fixed amount of memory and a frame counts without allocating.
/// </summary>
internal sealed class FrameStats : IWorldSystem
{
    private const double BucketMs = 0.01;
    private const int Buckets = 20_000;

    private readonly List<SceneFrames> _scenes = [];
    private long _last;
    private int _lastScene = -1;

    /// <summary>Headless, each step of the world is a frame.</summary>
    public void Step(World world) => Frame(world.Scenes.ActiveSceneIndex, world.Clock.PausedBy(World.ApplicationPause));

    /// <summary>
    /// A frame was shown, of <paramref name="scene"/>. While the game is put aside (<paramref name="paused"/>)
    /// no frame counts, nor the first one after, whose time is the pause's.
    /// </summary>
    public void Frame(int scene, bool paused)
    {
        var now = Stopwatch.GetTimestamp();
        if (_lastScene >= 0 && !paused)
            For(_lastScene).Add(Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds);
        _last = now;
        _lastScene = paused ? -1 : scene;
    }

    /// <summary>One line a scene shown, in the order they were first shown.</summary>
    public void Print(TextWriter output)
    {
        foreach (var scene in _scenes)
            output.WriteLine(scene.Line());
    }

    private SceneFrames For(int scene)
    {
        foreach (var s in _scenes)
        {
            if (s.Scene == scene)
                return s;
        }
        var added = new SceneFrames(scene);
        _scenes.Add(added);
        return added;
    }

    private sealed class SceneFrames(int scene)
    {
        private readonly int[] _counts = new int[Buckets];
        private long _frames;
        private double _total;
        private double _worst;

        public int Scene => scene;

        public void Add(double ms)
        {
            _counts[Math.Min((int)(ms / BucketMs), Buckets - 1)]++;
            _frames++;
            _total += ms;
            _worst = Math.Max(_worst, ms);
        }

        public string Line() => string.Create(
            CultureInfo.InvariantCulture,
            $"frame-stats: {scene} frames {_frames} mean {_total / _frames:0.00} p50 {Percentile(0.50):0.00} p99 {Percentile(0.99):0.00} worst {_worst:0.00}");

        /// <summary>The top of the bucket the fraction's frame falls in; at most the worst frame.</summary>
        private double Percentile(double fraction)
        {
            var rank = (long)Math.Ceiling(fraction * _frames);
            long seen = 0;
            for (var b = 0; b < Buckets; b++)
            {
                seen += _counts[b];
                if (seen >= rank)
                    return Math.Min((b + 1) * BucketMs, _worst);
            }
            return _worst;
        }
    }
}
