using System.Numerics;
using Platform.Core;

namespace Platform.Animation;

public enum TweenProperty
{
    LocalPosition,
    LocalRotation,
    LocalScale,
}

public enum Ease
{
    Linear,
    InOutSine,
    OutQuad,
    InQuad,
    OutBack,
}

public enum TweenLoop
{
    Once,
    PingPong,
}

/// <summary>Moves one transform value from From to To over Duration when played; worked out from the clock.</summary>
public sealed class Tween : Component
{
    private const float Tolerance = 1e-5f;

    private float _time = -1f;

    public TweenProperty Property { get; set; }
    public Vector3 From { get; set; }
    public Vector3 To { get; set; }
    public float Duration { get; set; } = 0.5f;
    public Ease Ease { get; set; } = Ease.InOutSine;
    public TweenLoop Loop { get; set; }

    public bool IsPlaying => _time >= 0f;

    public void Play()
    {
        _time = 0f;
        Apply(0f);
    }

    protected internal override void Update()
    {
        if (_time < 0f)
            return;
        _time += World.Clock.DeltaTime;
        // A tween without duration goes straight to its end; frame times add up a hair short of round
        // numbers, so the tolerance ends a 1 s tween on frame 60 at 60 fps.
        if (Duration <= 0f || (Loop == TweenLoop.Once && _time + Tolerance >= Duration))
        {
            Apply(1f);
            _time = -1f;
            return;
        }
        var u = _time / Duration;
        if (Loop == TweenLoop.PingPong)
        {
            u %= 2f;
            u = u <= 1f ? u : 2f - u;
        }
        Apply(u);
    }

    public static float Evaluate(Ease ease, float u) => ease switch
    {
        Ease.InOutSine => -(MathF.Cos(MathF.PI * u) - 1f) / 2f,
        Ease.OutQuad => 1f - ((1f - u) * (1f - u)),
        Ease.InQuad => u * u,
        Ease.OutBack => 1f + (2.70158f * MathF.Pow(u - 1f, 3)) + (1.70158f * MathF.Pow(u - 1f, 2)),
        _ => u,
    };

    private void Apply(float u)
    {
        var v = Vector3.Lerp(From, To, Evaluate(Ease, u));
        switch (Property)
        {
            case TweenProperty.LocalPosition: Transform.LocalPosition = v; break;
            case TweenProperty.LocalRotation: Transform.LocalEulerAngles = v; break;
            case TweenProperty.LocalScale: Transform.LocalScale = v; break;
        }
    }
}
