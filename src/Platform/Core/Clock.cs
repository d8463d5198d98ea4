namespace Platform.Core;

/// <summary>The game clock: scaled time for the game, unscaled time for the trace.</summary>
public sealed class Clock
{
    private float _timeScale = 1f;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = Math.Max(0f, value);
    }

    /// <summary>Scaled seconds since launch.</summary>
    public double Time { get; private set; }

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Unscaled seconds since launch.</summary>
    public double RealTime { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>A paused frame passes in real time only.</summary>
    internal void Advance(float seconds, bool paused)
    {
        UnscaledDeltaTime = seconds;
        DeltaTime = paused ? 0f : seconds * _timeScale;
        Time += DeltaTime;
        RealTime += seconds;
        FrameCount++;
    }
}
