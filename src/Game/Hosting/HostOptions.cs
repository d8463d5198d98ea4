using System.Numerics;
using Game.Languages;
using Platform.Audio;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Services;
using Platform.Storage;

namespace Game.Hosting;

/// <summary>What a run of the game is given: where progress lives, where sound goes, which scene opens.</summary>
public sealed class HostOptions
{
    public Trace? Trace { get; init; }
    public IPreferenceStore? Prefs { get; init; }
    public IAudioOutput? AudioOutput { get; init; }
    public IRandomSource? Random { get; init; }

    /// <summary>Analytics events are appended here as JSON lines; none when null.</summary>
    public string? EventsFile { get; init; }

    /// <summary>Where warnings and errors go besides the trace; standard error when null.</summary>
    public TextWriter? ErrorOutput { get; init; }

    public Vector2? ScreenSize { get; init; }
    public SceneList? Scenes { get; init; }

    /// <summary>The scene the run opens with: the splash (0), or the main scene (1) for tests.</summary>
    public int FirstScene { get; init; }

    /// <summary>
    /// The language of the run, a code such as "de" or "qps"; English unless told. Null follows the player:
    /// the language chosen in the settings, else <see cref="SystemLanguage"/>, else English.
    /// </summary>
    public string? Language { get; init; } = "en";

    /// <summary>The shipped language the system's settings ask for, for a run that follows the player.</summary>
    public Language? SystemLanguage { get; init; }

    /// <summary>Settings for the scene content, such as the advertising key.</summary>
    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();
}
