using Game.Actors;
using Game.Content;
using Game.Flow;
using Game.Hosting;
using Game.Services;
using Platform.Audio;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Services;
using Platform.Storage;

namespace Game.Tests.Flow;

/// <summary>
/// A run of the game, from the splash into the main scene, with its store, trace and sound kept for checks.
/// Started in the main scene itself it has no audio component and no advertising facade.
/// </summary>
internal sealed class FlowRun : IDisposable
{
    public FlowRun(Action<MemoryPreferenceStore>? seed = null, bool fromSplash = true)
    {
        seed?.Invoke(Prefs);
        Host = new GameHost(new HostOptions
        {
            Trace = Trace,
            Prefs = Prefs,
            AudioOutput = Audio,
            Random = new Midpoint(),
            Scenes = GameScenes.All,
            FirstScene = fromSplash ? GameScenes.Splash : GameScenes.Main,
        });
        RunUntil(() => MyGameHandler.Instance is not null);
        // The controller's first frame.
        Frame();
    }

    public MemoryPreferenceStore Prefs { get; } = new();
    public Trace Trace { get; } = new() { Keep = true };
    public SilentAudioOutput Audio { get; } = new();
    public GameHost Host { get; }
    public World World => Host.World;
    public MyGameHandler Game => MyGameHandler.Instance!;
    public HouseAdvertisingService Ads => (HouseAdvertisingService)World.Ads;

    /// <summary>Game time since launch, in seconds.</summary>
    public double Now => World.Clock.Time;

    public float MusicVolume => SfxHandler.Instance!.MusicSource.Volume;

    public void Frame() => Host.Step(GameHost.FixedStep);

    public void Run(float seconds) => Host.Run(seconds);

    /// <summary>Steps frames until the condition holds; fails after <paramref name="limit"/> seconds of frames (the clock stands still in a pause).</summary>
    public void RunUntil(Func<bool> condition, float limit = 10f)
    {
        for (var frames = 0; !condition(); frames++)
        {
            Assert.True(frames * GameHost.FixedStep < limit, "the expected state never came");
            Frame();
        }
    }

    /// <summary>Runs until the reload that an operation asked for has built a new controller and run its first frame.</summary>
    public MyGameHandler Reloaded(MyGameHandler old)
    {
        RunUntil(() => MyGameHandler.Instance is { } now && now != old);
        Frame();
        return Game;
    }

    /// <summary>Starts the stored contract from the main menu and runs until it is playing.</summary>
    public void StartContract()
    {
        Game.MM_To_GP();
        RunUntil(() => Game.MissionContinue);
    }

    /// <summary>Ends the running contract and runs until its outcome panel shows.</summary>
    public void EndContract(bool won, int delay = 0)
    {
        var game = Game;
        game.MissionEnd(won, delay);
        RunUntil(() => game.Mc_Panel.ActiveSelf || game.MF_Panel.ActiveSelf);
    }

    /// <summary>Presses whatever is bound to one of the controller's screen-changing operations.</summary>
    public void Press(string operation)
    {
        Action press = operation switch
        {
            nameof(MyGameHandler.MM_To_GP) => Game.MM_To_GP,
            nameof(MyGameHandler.ResetMission) => Game.ResetMission,
            nameof(MyGameHandler.ReplayMission) => Game.ReplayMission,
            nameof(MyGameHandler.ReplayMissionAfterFail) => Game.ReplayMissionAfterFail,
            nameof(MyGameHandler.Home) => Game.Home,
            _ => throw new ArgumentException($"no press for {operation}", nameof(operation)),
        };
        press();
    }

    /// <summary>The level cell of a contract index.</summary>
    public MissionLocker Cell(int missionNo)
    {
        foreach (var obj in World.AllObjects())
        {
            if (obj.GetComponent<MissionLocker>() is { } cell && cell.MissionNo == missionNo)
                return cell;
        }
        throw new InvalidOperationException($"no level cell {missionNo}");
    }

    /// <summary>Trace lines of one kind, without their time stamps.</summary>
    public List<string> Lines(string kind)
    {
        var found = new List<string>();
        var tag = " " + kind + " ";
        foreach (var line in Trace.Lines)
        {
            var at = line.IndexOf(tag, StringComparison.Ordinal);
            if (at >= 0)
                found.Add(line[(at + tag.Length)..]);
        }
        return found;
    }

    public int Count(string kind, string details) => Lines(kind).Count(l => l == details);

    public void Dispose() => Host.Dispose();

    private sealed class Midpoint : IRandomSource
    {
        public float Range(float min, float max) => (min + max) / 2f;
    }
}
