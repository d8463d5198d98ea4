/*
 * Checks PopObj, which makes an object swell and shrink in X and Y around its starting scale, with
 * a pause between cycles. Stage hosts one such object, with or without a Button, and swaps the
 * random source for Midpoint so that runs repeat exactly. The tests advance the host frame by
 * frame and watch Scale. Stops counts the trace lines that tell of a stop.
 */
using System.Numerics;
using Game.Actors;
using Game.Hosting;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Services;
using Platform.UI;

namespace Game.Tests.Actors;

public class PopObjTests
{
    /// <summary>
    /// Z differs from X and Y, so a wobble that wrote one value to all three axes would be noticed.
    /// </summary>
    private static readonly Vector3 StartScale = new(2f, 2f, 3f);

    private sealed class Stage : IDisposable
    {
        public Stage(bool button)
        {
            // The scene is loaded inside this constructor, so Obj is set and Scale can be read
            // before the first step.
            Host = new GameHost(new HostOptions
            {
                Trace = Trace,
                Random = new Midpoint(),
                Scenes = new SceneList([w =>
                {
                    Obj = w.Create("Play");
                    // The scale is set before PopObj is added, so the component finds it as its
                    // starting scale.
                    Obj.Transform.LocalScale = StartScale;
                    if (button)
                        Obj.Add<Button>();
                    Obj.Add<PopObj>();
                }]),
            });
        }

        public Trace Trace { get; } = new() { Keep = true };
        public GameHost Host { get; }
        public GameObject Obj { get; private set; } = null!;
        public Vector3 Scale => Obj.Transform.LocalScale;

        public int Stops => Trace.Lines.Count(l => l.Contains("Stoppppppppppppppppppppppppppppppppppppppppp", StringComparison.Ordinal));

        public void Dispose() => Host.Dispose();
    }

    private sealed class Midpoint : IRandomSource
    {
        /// <summary>
        /// The middle of the range makes each draw predictable: Range(0.5, 1.5) gives 1.
        /// </summary>
        public float Range(float min, float max) => (min + max) / 2f;
    }

    [Fact]
    public void ACycleSwellsShrinksInADampedWobbleAndRestsOnItsStartingScale()
    {
        using var stage = new Stage(button: false);
        var peak = 0f;
        var highs = new List<float>();
        var last = stage.Scale.X;
        var rising = false;
        // One cycle at 60 frames per second lasts well under a second, then the pause of 1 s.
        for (var i = 0; i < 60; i++)
        {
            stage.Host.Step(GameHost.FixedStep);
            var x = stage.Scale.X;
            // A high is noted on the first falling frame after a rise. Frames without change leave
            // the direction alone, so 2.06, 2.075, 2.075, 2.06 records 2.075 once.
            if (rising && x < last)
                highs.Add(last);
            if (x != last)
                rising = x > last;
            last = x;
            peak = Math.Max(peak, x);
            Assert.Equal(stage.Scale.X, stage.Scale.Y);
            Assert.Equal(3f, stage.Scale.Z);
        }
        // 5 steps of 0.015, then 3 of 0.01, then 2 of 0.005: each swell smaller than the one before.
        Assert.Equal([2.075f, 2.03f, 2.01f], highs.Select(h => MathF.Round(h, 4)));
        Assert.Equal(StartScale, stage.Scale);
    }

    [Fact]
    public void WithLessMotionItStaysStillAndWobblesAgainOnceMotionIsBack()
    {
        using var stage = new Stage(button: false);
        stage.Host.World.Options.Motion = false;
        // 180 steps are three seconds, longer than a cycle and its pause, so any wobble would
        // show.
        for (var i = 0; i < 180; i++)
        {
            stage.Host.Step(GameHost.FixedStep);
            Assert.Equal(StartScale, stage.Scale);
        }

        stage.Host.World.Options.Motion = true;
        var moved = false;
        for (var i = 0; i < 90; i++)
        {
            stage.Host.Step(GameHost.FixedStep);
            // The flag gathers over all frames, because the object may well be at rest in the last
            // one.
            moved |= stage.Scale != StartScale;
        }
        Assert.True(moved);
    }

    [Fact]
    public void AnUnevenFrameTimeNeverMakesTheObjectDrift()
    {
        using var stage = new Stage(button: false);
        // The steps range from 24 to 144 frames per second and average about 0.02 s, so the 20000
        // frames below cover more than six minutes.
        float[] frames = [1f / 30f, 1f / 144f, 1f / 60f, 1f / 90f, 1f / 24f, 1f / 120f, 1f / 50f];
        // The pauses between cycles (a second) are where the object rests; it must rest where it started.
        var rests = new HashSet<float>();
        var max = float.MinValue;
        var held = 0;
        for (var i = 0; i < 20000; i++)
        {
            var before = stage.Scale.X;
            stage.Host.Step(frames[i % frames.Length]);
            held = stage.Scale.X == before ? held + 1 : 0;
            // Twenty equal frames in a row last about 0.4 s, well inside the one-second pause.
            // Testing for exactly 20 notes each rest once.
            if (held == 20)
                rests.Add(before);
            max = Math.Max(max, stage.Scale.X);
        }
        // The set holds exact values, so even a tiny drift would add a second entry and fail.
        Assert.Equal([StartScale.X], rests);
        Assert.InRange(max, StartScale.X, StartScale.X + 0.2f);
    }

    [Fact]
    public void WithoutAButtonItWobblesUntilItsObjectGoesInactive()
    {
        using var stage = new Stage(button: false);
        stage.Host.Run(30f);
        var seen = new HashSet<float>();
        for (var i = 0; i < 120; i++)
        {
            stage.Host.Step(GameHost.FixedStep);
            seen.Add(stage.Scale.X);
        }
        // An object at rest would give a single scale, so several values prove it still wobbles
        // after 30 seconds.
        Assert.True(seen.Count > 3);

        stage.Host.Run(0.1f);
        stage.Obj.SetActive(false);
        var frozen = stage.Scale;
        stage.Obj.SetActive(true);
        // Five seconds would hold several cycles, so an unchanged scale means that going inactive
        // ended the wobble for good.
        stage.Host.Run(5f);
        Assert.Equal(frozen, stage.Scale);
    }

    [Fact]
    public void ATapInTheFirstSwellStopsItForGoodSlightlyEnlarged()
    {
        using var stage = new Stage(button: true);
        // A tenth of a second falls within the first swell, so the tap lands while the object is
        // enlarged.
        stage.Host.Run(0.1f);
        Assert.True(stage.Scale.X > StartScale.X);
        stage.Obj.GetComponent<Button>()!.OnClick.Invoke();
        var stopped = stage.Scale;
        stage.Host.Run(5f);
        // Stopping leaves the scale where it was and does not return it to the start.
        Assert.Equal(stopped, stage.Scale);
        Assert.True(stopped.X > StartScale.X);
        Assert.Equal(1, stage.Stops);

        // A further call is traced again, even though the wobble has already ended, and leaves the
        // scale alone.
        stage.Obj.GetComponent<PopObj>()!.StopIt();
        Assert.Equal(2, stage.Stops);
        stage.Host.Run(1f);
        Assert.Equal(stopped, stage.Scale);
    }
}
