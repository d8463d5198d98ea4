/*
 * Lays out a three-level tree of 2D transforms in flat arrays once, then advances it frame by
 * frame with no engine involved. The constructor gives each parent a lower index than its
 * children, and Step relies on that order to chain world matrices in one forward pass. Step then
 * resumes the iterators whose wait has run out on the clock it adds up from the seconds passed in.
 */
using System.Numerics;

namespace Bench;

/// <summary>
/// The same work as the measured scene, written as a bare loop over arrays: 200 local matrices chained to
/// their parents' world matrices, and 50 iterators that resume when their wait is over.
/// </summary>
public sealed class BareFrame
{
    private static readonly Vector2 Drift = new(0.001f, 0.0005f);

    private readonly int[] _parent = new int[FrameScene.Objects];
    private readonly Matrix3x2[] _turnScale = new Matrix3x2[FrameScene.Objects];
    private readonly Vector2[] _position = new Vector2[FrameScene.Objects];
    private readonly Matrix3x2[] _world = new Matrix3x2[FrameScene.Objects];
    private readonly IEnumerator<float>[] _steps = new IEnumerator<float>[FrameScene.Sequences];
    private readonly double[] _resumeAt = new double[FrameScene.Sequences];
    private double _time;
    private bool _back;
    private int _ticks;

    public BareFrame()
    {
        var i = 0;
        for (var r = 0; r < FrameScene.Roots; r++)
        {
            // Odd roots are mirrored in X: r = 3 sits at x = -1, flipped and turned by 30 degrees.
            var root = Add(ref i, -1, new Vector2(r - 4, 0), Turn(r % 2 == 0 ? 1 : -1, 10 * r, 1));
            for (var c = 0; c < FrameScene.ChildrenPerRoot; c++)
            {
                var child = Add(ref i, root, new Vector2(0, c * 0.5f), Turn(1, 0, 0.8f));
                for (var g = 0; g < FrameScene.GrandchildrenPerChild; g++)
                    Add(ref i, child, new Vector2(g * 0.2f, 0), Matrix3x2.Identity);
            }
        }
        for (var s = 0; s < _steps.Length; s++)
            _steps[s] = Tick();
    }

    public float Seen { get; private set; }

    /// <summary>One frame of <paramref name="seconds"/>.</summary>
    public void Step(float seconds)
    {
        _time += seconds;
        // The sign flips each step, so positions swing between two places instead of wandering
        // off.
        var delta = _back ? -Drift : Drift;
        _back = !_back;
        var seen = 0f;
        for (var i = 0; i < _position.Length; i++)
        {
            _position[i] += delta;
            var local = _turnScale[i] with { M31 = _position[i].X, M32 = _position[i].Y };
            // Row-vector order puts the local matrix first. The parent's lower index means its
            // entry already holds this frame's value.
            _world[i] = _parent[i] < 0 ? local : local * _world[_parent[i]];
            seen += _world[i].M31;
        }
        Seen += seen;
        for (var s = 0; s < _steps.Length; s++)
        {
            // Resume times start at zero, so the first step runs every iterator; a 0.001 s wait is
            // then over by the next 1/60 s frame.
            if (_resumeAt[s] <= _time && _steps[s].MoveNext())
                _resumeAt[s] = _time + _steps[s].Current;
        }
    }

    private int Add(ref int i, int parent, Vector2 position, Matrix3x2 turnScale)
    {
        _parent[i] = parent;
        _position[i] = position;
        _turnScale[i] = turnScale;
        // Hands back the slot just filled, for use as a parent index, and moves on to the next.
        return i++;
    }

    private static Matrix3x2 Turn(float mirror, float degrees, float scale) =>
        Matrix3x2.CreateScale(scale * mirror, scale) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180f);

    private IEnumerator<float> Tick()
    {
        while (true)
        {
            _ticks++;
            yield return 0.001f;
        }
    }
}
