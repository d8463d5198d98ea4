namespace Platform.Core;

/// <summary>
/// The game clock: scaled time for the game, unscaled time for the trace. While something holds it paused
/// (each holder by its own reason, so holders do not undo each other), frames pass and no game time does;
/// real time stops too while the application is put aside, and goes on under a pause the player sees
/// happen (a full-window advert), so a script can wait for it to be closed. The screens' time is game time
/// at full pace: a pause holds it too, the time scale does not slow it.
/// </summary>
public sealed class Clock
{
    private readonly HashSet<string> _pausedBy = new(StringComparer.Ordinal);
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

    /// <summary>Seconds of the current frame for the game's own screens: none under a pause, never scaled.</summary>
    public float UiDeltaTime { get; private set; }

    /// <summary>The screens' seconds since launch.</summary>
    public double UiTime { get; private set; }

    /// <summary>Unscaled seconds since launch.</summary>
    public double RealTime { get; private set; }

    public long FrameCount { get; private set; }

    public bool Paused => _pausedBy.Count > 0;

    public bool PausedBy(string reason) => _pausedBy.Contains(reason);

    /// <summary>Holds the clock for <paramref name="reason"/>; it runs again once every reason has let go.</summary>
    public void Pause(string reason) => _pausedBy.Add(reason);

    public void Resume(string reason) => _pausedBy.Remove(reason);

    internal void Advance(float seconds)
    {
        if (PausedBy(World.ApplicationPause))
            seconds = 0f;
        UnscaledDeltaTime = seconds;
        UiDeltaTime = Paused ? 0f : seconds;
        DeltaTime = UiDeltaTime * _timeScale;
        Time += DeltaTime;
        UiTime += UiDeltaTime;
        RealTime += seconds;
        FrameCount++;
    }
}
