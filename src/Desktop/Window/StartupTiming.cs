using System.Diagnostics;
using System.Globalization;

namespace Desktop.Window;

/// <summary>With SNEAKY_STARTUP_TIMING=1 set, tells standard error how long the first picture took since the process began.</summary>
internal sealed class StartupTiming
{
    private bool _pending = Environment.GetEnvironmentVariable("SNEAKY_STARTUP_TIMING") == "1";

    public void FrameShown()
    {
        if (!_pending)
            return;
        _pending = false;
        var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first frame after {since.TotalMilliseconds:0} ms"));
    }
}
