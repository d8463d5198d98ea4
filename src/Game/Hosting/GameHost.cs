using System.Numerics;
using Platform.Audio;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Rendering;
using Platform.Services;
using Platform.Storage;
using Game.Content;
using Game.Languages;
using Game.Services;

namespace Game.Hosting;

/// <summary>
/// Runs the game for the window and the tests alike: builds the first scene, steps frames, takes the
/// pointer and renders. Rendering only reads the world.
/// </summary>
public sealed class GameHost : IDisposable
{
    /// <summary>The game's portrait screen, 540 by 960 pixels: headless runs play on it, and scripts give their points on it.</summary>
    public static readonly Vector2 ScreenSize = new(540, 960);

    /// <summary>The step of headless and scripted runs.</summary>
    public const float FixedStep = 1f / 60f;

    private readonly SceneRenderer _renderer = new();
    private readonly TraceAnalyticsService _analytics;

    public GameHost(HostOptions options)
    {
        Trace = options.Trace ?? new Trace();
        var errors = options.ErrorOutput ?? Console.Error;
        _analytics = new TraceAnalyticsService(Trace, options.EventsFile) { ErrorOutput = errors };
        var prefs = new TracedPreferenceStore(options.Prefs ?? new MemoryPreferenceStore(), Trace);
        World = new World(options.Scenes ?? GameScenes.All, new WorldServices
        {
            Trace = Trace,
            Prefs = prefs,
            ScreenSize = ScreenSize,
            AudioOutput = options.AudioOutput ?? new SilentAudioOutput(),
            Random = options.Random ?? new SeededRandomSource(Environment.TickCount),
            Analytics = _analytics,
            Settings = options.Settings,
        });
        World.Log.ErrorOutput = errors;
        World.Ads.Art = new HouseAdArt(World).Draw;
        World.Words = LanguageSwitch.Start(World, options.Language, options.SystemLanguage);
        if (options.ScreenSize is { } size)
            World.Screen.Size = size;
        World.Scenes.LoadNow(options.FirstScene);
    }

    public World World { get; }
    public Trace Trace { get; }

    public void Step(float seconds) => World.Step(seconds);

    /// <summary>Steps fixed frames until <paramref name="seconds"/> of game time have passed.</summary>
    public void Run(float seconds)
    {
        var frames = (int)MathF.Ceiling((seconds / FixedStep) - 1e-3f);
        for (var i = 0; i < frames; i++)
            Step(FixedStep);
    }

    public void Render(IDrawSurface surface) => _renderer.Render(World, surface);

    public void Dispose()
    {
        World.Shutdown();
        _analytics.Flush();
    }
}
