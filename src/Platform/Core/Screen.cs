using System.Numerics;
using Platform.Diagnostics;

namespace Platform.Core;

public enum SleepTimeout
{
    SystemSetting,
    NeverSleep,
}

/// <summary>The game's view in screen pixels (y down), and the device's sleep setting.</summary>
public sealed class Screen(Trace trace)
{
    private SleepTimeout _sleep = SleepTimeout.SystemSetting;

    /// <summary>The screen of headless runs, and the one scripts give their points on.</summary>
    public static readonly Vector2 DefaultSize = new(540, 960);

    public Vector2 Size { get; set; } = DefaultSize;

    /// <summary>Desktop screens never sleep on their own, so the setting is only recorded.</summary>
    public SleepTimeout SleepTimeout
    {
        get => _sleep;
        set
        {
            _sleep = value;
            if (value == SleepTimeout.NeverSleep)
                trace.Write("screen", "sleep never");
        }
    }
}
