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
        var u = Math.Min(_time / Duration, 1f);
        if (Loop == TweenLoop.PingPong)
        {
            var phase = _time / Duration % 2f;
            u = phase <= 1f ? phase : 2f - phase;
        }
        Apply(u);
        if (Loop == TweenLoop.Once && _time >= Duration)
            _time = -1f;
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
