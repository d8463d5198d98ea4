using System.Numerics;
using Platform.Diagnostics;

namespace Platform.Core;

public enum SleepTimeout
{
    SystemSetting,
    NeverSleep,
}

/// <summary>The game's view in screen pixels (y down), and the device's sleep setting.</summary>
public sealed class Screen(Trace trace, Vector2 reference)
{
    private SleepTimeout _sleep = SleepTimeout.SystemSetting;

    /// <summary>The screen the game gives: that of headless runs, and the one scripts give their points on.</summary>
    public Vector2 Reference { get; } = reference;

    public Vector2 Size { get; set; } = reference;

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
