using Raylib_cs;

namespace Desktop.Tests.Window;

/// <summary>A test that plays through the real sound device: skipped, and said so, where there is none.</summary>
public sealed class AudioFactAttribute : FactAttribute
{
    private static readonly Lazy<bool> HasDevice = new(() =>
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitAudioDevice();
        var ready = Raylib.IsAudioDeviceReady();
        if (ready)
            Raylib.CloseAudioDevice();
        return ready;
    });

    public AudioFactAttribute()
    {
        if (!HasDevice.Value)
            Skip = "no sound device";
    }
}
