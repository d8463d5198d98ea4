namespace Platform.Sequences;

/// <summary>
/// What a step sequence yields between steps: a plain value, so a running sequence allocates nothing from
/// frame to frame, whatever its durations. The default value waits for the next frame.
/// </summary>
public readonly struct Wait
{
    private Wait(float seconds, bool onUiClock)
    {
        Duration = seconds;
        OnUiClock = onUiClock;
    }

    /// <summary>Resume on the next frame.</summary>
    public static Wait NextFrame => default;

    /// <summary>Seconds to wait; 0 means the next frame.</summary>
    public float Duration { get; }

    /// <summary>The seconds are the screens' time, which the time scale does not slow.</summary>
    public bool OnUiClock { get; }

    /// <summary>Resume on the first frame whose scaled clock has passed this many seconds from now.</summary>
    public static Wait Seconds(float seconds) => seconds > 0f ? new Wait(seconds, false) : default;

    /// <summary>Resume on the first frame whose screens' time has passed this many seconds from now: a pause holds it, the time scale does not.</summary>
    public static Wait UiSeconds(float seconds) => seconds > 0f ? new Wait(seconds, true) : default;
}
