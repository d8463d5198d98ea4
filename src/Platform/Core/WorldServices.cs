using System.Numerics;
using Platform.Audio;
using Platform.Diagnostics;
using Platform.Services;
using Platform.Storage;

namespace Platform.Core;

/// <summary>What a world is given from outside: the store, the log and trace, sound output and the services.</summary>
public sealed class WorldServices
{
    public required Trace Trace { get; init; }
    public required IPreferenceStore Prefs { get; init; }

    /// <summary>The game's screen in pixels: that of headless runs, and the one scripts give their points on.</summary>
    public required Vector2 ScreenSize { get; init; }
    public IAudioOutput AudioOutput { get; init; } = new SilentAudioOutput();
    public IRandomSource Random { get; init; } = new SeededRandomSource(1);
    public IAdvertisingService? Ads { get; init; }
    public IAnalyticsService? Analytics { get; init; }

    /// <summary>Settings given to the scene content from outside (for example the advertising key).</summary>
    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();
}
