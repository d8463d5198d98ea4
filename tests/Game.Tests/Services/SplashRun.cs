using Game.Content;
using Game.Hosting;
using Platform.Audio;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Storage;

namespace Game.Tests.Services;

/// <summary>
/// A run from the real splash scene into a stand-in main scene, so these tests see only the first scene's
/// services at work.
/// </summary>
public static class SplashRun
{
    public const float Frame = GameHost.FixedStep;

    public static GameHost Start(
        Trace trace,
        SilentAudioOutput? audio = null,
        IPreferenceStore? prefs = null,
        Action<World>? main = null,
        Action<World>? afterSplash = null,
        IReadOnlyDictionary<string, string>? settings = null) =>
        new(new HostOptions
        {
            Trace = trace,
            Prefs = prefs ?? new MemoryPreferenceStore(),
            AudioOutput = audio ?? new SilentAudioOutput(),
            Scenes = new SceneList([w => { SplashScene.Build(w); afterSplash?.Invoke(w); }, main ?? (w => w.Create("Main"))]),
            FirstScene = 0,
            Settings = settings ?? new Dictionary<string, string>(),
        });

    /// <summary>The trace lines without their time stamps.</summary>
    public static List<string> Events(Trace trace) => trace.Lines.Select(l => l[(l.IndexOf(' ', StringComparison.Ordinal) + 1)..]).ToList();

    public static double TimeOf(Trace trace, string evt)
    {
        var line = trace.Lines.First(l => l.EndsWith(" " + evt, StringComparison.Ordinal));
        return double.Parse(line[..line.IndexOf(' ', StringComparison.Ordinal)], System.Globalization.CultureInfo.InvariantCulture);
    }

    public static T Find<T>(World world, string name) where T : class =>
        world.AllObjects().First(o => o.Name == name).GetComponent<T>()!;
}
