namespace Platform.Sequences;

/// <summary>
/// What a step sequence yields between steps: a plain value, so a running sequence allocates nothing from
/// frame to frame, whatever its durations. The default value waits for the next frame.
/// </summary>
public readonly struct Wait
{
    private Wait(float seconds) => Duration = seconds;

    /// <summary>Resume on the next frame.</summary>
    public static Wait NextFrame => default;

    /// <summary>Scaled seconds to wait; 0 means the next frame.</summary>
    public float Duration { get; }

    /// <summary>Resume on the first frame whose scaled clock has passed this many seconds from now.</summary>
    public static Wait Seconds(float seconds) => seconds > 0f ? new Wait(seconds) : default;
}
