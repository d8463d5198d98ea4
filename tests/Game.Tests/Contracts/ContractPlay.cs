using System.Globalization;
using System.Numerics;
using Game.Content;
using Game.Flow;
using Game.Hosting;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Input;
using Platform.Physics;
using Platform.Scripting;
using Platform.Storage;
using Platform.UI;

namespace Game.Tests.Contracts;

/// <summary>
/// A contract of the real main scene played with a finger: started with the main menu's play button,
/// its buttons tapped on their centres and its props dragged out of their drop zones, a frame at a time,
/// or a whole script played through the scripted runner. Taps and drops return the game time they
/// happened at, so that the timing of what follows can be measured from them.
/// </summary>
internal sealed class ContractPlay : IDisposable
{
    /// <summary>Loading, the longest briefing and its hand-over to the tutorial, with a little to spare.</summary>
    public const float Briefing = 7f;

    /// <summary>A frame or two of slack for each wait of a sequence, which resumes on the first frame past it.</summary>
    public const double Slack = 0.07;

    public ContractPlay(int contractIndex, Action<MemoryPreferenceStore>? seed = null)
        : this(p =>
        {
            p.SetInt("CurrentMission", contractIndex);
            p.SetInt("MissionUnlocked", contractIndex);
            seed?.Invoke(p);
        }, [nameof(MyGameHandler.MM_To_GP)])
    {
    }

    private ContractPlay(Action<MemoryPreferenceStore> seed, string[] taps)
    {
        seed(Prefs);
        Host = new GameHost(new HostOptions { Trace = Trace, Prefs = Prefs, FirstScene = GameScenes.Main });
        Frame();
        foreach (var target in taps)
            Tap(target);
        RunUntil(() => Game.MissionContinue);
    }

    /// <summary>A hotel room (0 to 3), opened as a player does: all ten contracts won, the hotel button, the room's door.</summary>
    public static ContractPlay Room(int room, Action<MemoryPreferenceStore>? seed = null) => new(p =>
    {
        p.SetInt("MissionUnlocked", ContractKeys.Count - 1);
        p.SetInt(PrefKeys.LastContractWon.Name, 1);
        p.SetInt(PrefKeys.HotelRoom.Name, room);
        seed?.Invoke(p);
    }, ["MM_To_Hotel(true)", $"Room{room + 1}"]);

    public MemoryPreferenceStore Prefs { get; } = new();
    public Trace Trace { get; } = new() { Keep = true };
    public GameHost Host { get; }
    public World World => Host.World;
    public MyGameHandler Game => MyGameHandler.Instance!;
    public double Now => World.Clock.Time;
    public StringWriter ScriptErrors { get; } = new();

    /// <summary>When the running contract's outcome was reported, once it has been.</summary>
    public double ReportedAt { get; private set; } = double.NaN;

    public void Frame()
    {
        var running = MyGameHandler.Instance is { MissionContinue: true };
        Host.Step(GameHost.FixedStep);
        if (running && !Game.MissionContinue)
            ReportedAt = Now;
    }

    public void Run(float seconds) => RunTo(Now + seconds);

    /// <summary>Runs until <paramref name="time"/> of the game clock has passed.</summary>
    public void RunTo(double time)
    {
        while (Now + 1e-6 < time)
            Frame();
    }

    /// <summary>Steps until the condition holds and returns the game time it took; fails after <paramref name="limit"/> seconds.</summary>
    public double RunUntil(Func<bool> condition, float limit = 12f)
    {
        var start = Now;
        // Counted in frames: the clock stands still while the game is paused.
        for (var frames = 0; !condition(); frames++)
        {
            Assert.True(frames * GameHost.FixedStep < limit, "the expected state never came");
            Frame();
        }
        return Now - start;
    }

    /// <summary>Runs until the contract's outcome is reported; returns when, and whether it was won and with what delay.</summary>
    public (double At, bool Won, int Delay) RunToOutcome(float limit = 12f)
    {
        RunUntil(() => !Game.MissionContinue, limit);
        var end = Lines("end").Last().Split(' ');
        return (ReportedAt, end[0] == "won", int.Parse(end[1]["delay=".Length..], CultureInfo.InvariantCulture));
    }

    /// <summary>Runs until the completion or the failure panel shows; true for completion.</summary>
    public bool RunToPanel()
    {
        RunUntil(() => Game.Mc_Panel.ActiveSelf || Game.MF_Panel.ActiveSelf);
        return Game.Mc_Panel.ActiveSelf;
    }

    /// <summary>The one object at <paramref name="path"/> ("Mission4/Blood"): "A/B" is an object B somewhere below A.</summary>
    public GameObject Find(string path)
    {
        var parts = path.Split('/');
        var found = World.AllObjects().Where(o => o.IsAt(parts)).ToList();
        Assert.True(found.Count == 1, $"{found.Count} objects match {path}");
        return found[0];
    }

    public bool Active(string path) => Find(path).ActiveInHierarchy;

    /// <summary>
    /// Presses and releases on the centre of the one live button bound to <paramref name="target"/> or
    /// named so; returns the time of the click, which comes with the release on the second frame.
    /// </summary>
    public double Tap(string target)
    {
        var buttons = World.AllObjects()
            .Where(o => o.ActiveInHierarchy && o.GetComponent<Button>() is { } b
                && (o.Name == target || b.OnClick.PersistentCalls.Any(c => c.Operation == target)))
            .ToList();
        Assert.True(buttons.Count == 1, $"{buttons.Count} active buttons are named or bound to {target}");
        var (min, max) = buttons[0].GetComponent<UIElement>()!.CanvasRect;
        var at = Canvas.Of(buttons[0])!.CanvasToScreen((min + max) / 2f);
        World.Pointer.Press(at);
        Frame();
        World.Pointer.Release(at);
        Frame();
        return Now;
    }

    /// <summary>
    /// Takes the prop at <paramref name="path"/> by its middle and slides it along <paramref name="direction"/>,
    /// a step a frame, until it has left every drop zone; returns the time it left, when its drop fired.
    /// </summary>
    public double DragOut(string path, Vector2 direction)
    {
        var prop = Find(path).GetComponent<Collider2D>()!;
        var camera = Camera.Main(World)!;
        var at = prop.WorldBounds.Center;
        World.Pointer.Press(camera.WorldToScreen(at));
        Frame();
        for (var moved = 0; InZone(prop); moved++)
        {
            Assert.True(moved < 60, $"{path} never left its drop zone");
            at += Vector2.Normalize(direction) * 0.05f;
            World.Pointer.MoveTo(camera.WorldToScreen(at));
            Frame();
        }
        var dropped = Now;
        World.Pointer.Release(camera.WorldToScreen(at));
        Frame();
        return dropped;
    }

    /// <summary>
    /// Plays moves separated by commas, each "tap TARGET", "drag PROP" (through <paramref name="drag"/>) or
    /// "wait SECONDS"; returns the time of the last one: its click, its drop, or the end of its wait.
    /// </summary>
    public double Moves(string moves, Func<string, double>? drag = null)
    {
        var at = Now;
        foreach (var move in moves.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var space = move.IndexOf(' ', StringComparison.Ordinal);
            var (verb, what) = (move[..space], move[(space + 1)..]);
            switch (verb)
            {
                case "tap":
                    at = Tap(what);
                    break;
                case "drag":
                    at = drag!(what);
                    break;
                default:
                    Run(float.Parse(what, CultureInfo.InvariantCulture));
                    at = Now;
                    break;
            }
        }
        return at;
    }

    /// <summary>The one outcome of the run is <paramref name="won"/> with <paramref name="delay"/>, reported <paramref name="after"/> s after <paramref name="at"/>.</summary>
    public void AssertReported(double at, bool won, int delay, double after)
    {
        var outcome = RunToOutcome();
        Assert.Equal(won, outcome.Won);
        Assert.Equal(delay, outcome.Delay);
        Assert.InRange(outcome.At - at, after - Slack, after + Slack);
        Run(3f);
        Assert.Single(Lines("end"));
    }

    /// <summary>The contract is lost for all to see: <paramref name="sign"/> is up, the failure panel follows and nothing is paid.</summary>
    public void AssertLost(int contractIndex, string sign)
    {
        var (_, won, _) = RunToOutcome();
        Assert.False(won);
        Assert.True(Active(sign), $"{sign} is not showing when the contract is lost");
        Assert.False(RunToPanel());
        Assert.Equal(0, Prefs.GetInt("VirtualCash", 0));
        Assert.Equal(contractIndex, Prefs.GetInt("CurrentMission", 0));
    }

    /// <summary>Plays a script from here on through the scripted runner; its failures go to <see cref="ScriptErrors"/>.</summary>
    public int Play(string script)
    {
        var runner = new ScriptRunner(Script.Parse(script), ScriptErrors, savesScreenshots: false);
        while (runner.BeforeFrame(World))
            Frame();
        return runner.ExitCode;
    }

    /// <summary>Trace lines of one kind, without their times.</summary>
    public List<string> Lines(string kind)
    {
        var tag = " " + kind + " ";
        return Trace.Lines.Where(l => l.Contains(tag, StringComparison.Ordinal)).Select(l => l[(l.IndexOf(tag, StringComparison.Ordinal) + tag.Length)..]).ToList();
    }

    public void Dispose() => Host.Dispose();

    private bool InZone(Collider2D prop) =>
        World.Physics.Colliders.Any(z => z.IsTrigger && z.GameObject.ActiveInHierarchy && z.GameObject.Tag == "PosCheck" && z.WorldBounds.Overlaps(prop.WorldBounds));

}
