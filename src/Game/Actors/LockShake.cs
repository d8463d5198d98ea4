using System.Numerics;
using Platform.Core;
using Platform.Sequences;

namespace Game.Actors;

/// <summary>A padlock that answers a tap on what it locks: two swings either side of upright, dying away.</summary>
public sealed class LockShake : Component
{
    private const float ShakeSeconds = 0.4f;
    private const float ShakeDegrees = 18f;

    private StepSequence? _shake;

    /// <summary>Starts the shake afresh, even in the middle of one; none while the player wants less motion.</summary>
    public void Shake()
    {
        if (!World.Options.Motion)
            return;
        StopSequence(_shake);
        _shake = StartSequence(ShakeSteps());
    }

    private IEnumerator<Wait> ShakeSteps()
    {
        for (var t = 0f; t < ShakeSeconds; t += World.Clock.DeltaTime)
        {
            var share = t / ShakeSeconds;
            Tilt(ShakeDegrees * (1f - share) * MathF.Sin(share * 4f * MathF.PI));
            yield return Wait.NextFrame;
        }
        Tilt(0f);
    }

    private void Tilt(float degrees) => Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
}
