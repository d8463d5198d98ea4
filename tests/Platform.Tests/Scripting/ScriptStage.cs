using System.Numerics;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Input;
using Platform.Physics;
using Platform.Scripting;
using Platform.Storage;
using Platform.UI;

namespace Platform.Tests.Scripting;

/// <summary>
/// A small scene to play scripts on: a menu with bound buttons, two cells of the same name, a hidden
/// object, a button under a sheet that covers it, a spent button and one switched off, and a cup lying in a drop zone, with a sink to drag it
/// to. Clicks count up the pref "Clicks"; the cup's release sets "CupReleased".
/// </summary>
public sealed class ScriptStage
{
    public const float Frame = 1f / 60f;

    public ScriptStage()
    {
        World = new World(new SceneList([Build]), new WorldServices { ScreenSize = Platform.Tests.Core.Worlds.ScreenSize, Trace = Trace, Prefs = new TracedPreferenceStore(new MemoryPreferenceStore(), Trace) });
        World.Scenes.LoadNow(0);
    }

    /// <summary>The keys an unwritten expect pref compares as.</summary>
    public Dictionary<string, int> PrefDefaults { get; } = [];

    public Trace Trace { get; } = new() { Keep = true };
    public World World { get; }
    public List<string> Clicks { get; } = [];
    public Follower Cup { get; private set; } = null!;
    public GameObject Sink { get; private set; } = null!;
    public StringWriter Errors { get; } = new();

    /// <summary>Plays a script to its end at the fixed step; returns the runner's exit code.</summary>
    public int Play(string script, bool savesScreenshots = false)
    {
        var runner = new ScriptRunner(Script.Parse(script), Errors, savesScreenshots) { PrefDefaults = PrefDefaults };
        while (runner.BeforeFrame(World))
            World.Step(Frame);
        return runner.ExitCode;
    }

    /// <summary>Loads the full-window advert and shows it, as the game does after a contract end.</summary>
    public void OpenInterstitial()
    {
        World.Ads.LoadInterstitial();
        while (!World.Ads.IsInterstitialReady())
            World.Step(Frame);
        World.Ads.ShowInterstitial();
    }

    public Vector2 ScreenOf(Vector2 world) => Camera.Main(World)!.WorldToScreen(world);

    private void Build(World world)
    {
        world.Create("Main Camera").Add<Camera>();
        var canvas = world.Create("Canvas");
        canvas.Add<Canvas>();
        var menu = canvas.CreateChild("Menu");
        var play = Button(menu, "PlayButton", new Vector3(0, -400, 0));
        play.OnClick.AddPersistent("MM_To_GP", () => Click("MM_To_GP"));
        play.GameObject.CreateChild("PlayLabel").Add<Label>(l => l.Text = "Go");
        Button(menu, "LevelsButton", new Vector3(-300, -700, 0)).OnClick.AddPersistent("MM_To_lvlSelection", true, on => Click($"levels {on}"));
        var spent = Button(menu, "Spent", new Vector3(300, -700, 0));
        spent.OnClick.AddPersistent("OnClickSpent", () => Click("spent"));
        spent.Interactable = false;
        Button(menu, "Switched", new Vector3(300, -400, 0)).Enabled = false;
        menu.CreateChild("Title", new Vector3(0, 600, 0)).Add<Label>(l => l.Text = "Play");
        var levels = canvas.CreateChild("Levels", new Vector3(0, 200, 0));
        Button(levels.CreateChild("Page1"), "Cell", new Vector3(-200, 0, 0)).OnClick.AddListener(() => Clicks.Add("cell 1"));
        Button(levels.CreateChild("Page2"), "Cell", new Vector3(200, 0, 0)).OnClick.AddListener(() => Clicks.Add("cell 2"));
        canvas.CreateChild("Hidden", active: false).CreateChild("Blood").Add<Image>();
        Button(canvas, "Covered", new Vector3(300, 700, 0)).OnClick.AddListener(() => Click("covered"));
        canvas.CreateChild("Sheet", new Vector3(300, 700, 0)).Add<Image>(i => i.Size = new Vector2(300, 300));

        var zone = world.Create("Zone", localPosition: new Vector3(-1, 1, 0));
        zone.Tag = "PosCheck";
        zone.Add<BoxCollider2D>(b => { b.Size = new Vector2(2, 2); b.IsTrigger = true; });
        var cup = world.Create("Cup", localPosition: new Vector3(-0.5f, 1, 0));
        cup.Add<BoxCollider2D>(b => b.Size = new Vector2(0.5f, 0.5f));
        Cup = cup.Add<Follower>();
        Sink = world.Create("Sink", localPosition: new Vector3(1, -3, 0));
        Sink.Add<CircleCollider2D>();
        world.Create("Mark", localPosition: new Vector3(2, 2, 0));
    }

    private void Click(string what)
    {
        Clicks.Add(what);
        World.Prefs.SetInt("Clicks", Clicks.Count);
    }

    private static Button Button(GameObject parent, string name, Vector3 at)
    {
        var obj = parent.CreateChild(name, at);
        obj.Add<Image>(i => i.Size = new Vector2(200, 120));
        return obj.Add<Button>();
    }
}

/// <summary>A prop that follows the finger while pressed, as a dragged prop does, and notes what happened to it.</summary>
public sealed class Follower : Component
{
    public bool Held { get; private set; }
    public double PressedAt { get; private set; }
    public double ReleasedAt { get; private set; }
    public Vector2 ReleasePoint { get; private set; }
    public List<string> LeftAreas { get; } = [];

    protected internal override void Update()
    {
        if (Held)
        {
            var p = Camera.Main(World)!.ScreenToWorld(World.Pointer.Position);
            Transform.Position = new Vector3(p.X, p.Y, 0);
        }
    }

    protected internal override void OnPressBegin()
    {
        Held = true;
        PressedAt = World.Clock.RealTime;
    }

    protected internal override void OnPressEnd()
    {
        Held = false;
        ReleasedAt = World.Clock.RealTime;
        ReleasePoint = World.Pointer.Position;
        World.Prefs.SetInt("CupReleased", 1);
    }

    protected internal override void OnTriggerAreaLeft(Collider2D area) => LeftAreas.Add(area.GameObject.Name);
}
