namespace Platform.Sequences;

/// <summary>
/// What a step sequence yields between steps. Waits are shared, immutable objects (one per duration),
/// so a running sequence allocates nothing from frame to frame.
/// </summary>
public sealed class Wait
{
    private static readonly Dictionary<float, Wait> Cache = [];

    private Wait(float seconds) => Duration = seconds;

    /// <summary>Resume on the next frame.</summary>
    public static Wait NextFrame { get; } = new(0f);

    /// <summary>Scaled seconds to wait; 0 means the next frame.</summary>
    public float Duration { get; }

    /// <summary>Resume on the first frame whose scaled clock has passed this many seconds from now.</summary>
    public static Wait Seconds(float seconds)
    {
        if (seconds <= 0f)
            return NextFrame;
        lock (Cache)
        {
            if (!Cache.TryGetValue(seconds, out var wait))
            {
                wait = new Wait(seconds);
                Cache[seconds] = wait;
            }
            return wait;
        }
    }
}
