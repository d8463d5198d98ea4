using System.Numerics;
using Game.Content;
using Game.Flow;
using Game.Hosting;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Input;
using Platform.Physics;
using Platform.Storage;
using Platform.UI;

namespace Game.Tests.Contracts;

/// <summary>
/// One contract of the real main scene, played with a finger: started from the main menu's play button,
/// its buttons tapped on their centres and its props dragged out of their drop zones, a frame at a time.
/// </summary>
internal sealed class Contract1To3Play : IDisposable
{
    /// <summary>Loading, the longest briefing and its hand-over to the tutorial, with a little to spare.</summary>
    public const float Briefing = 7f;

    public Contract1To3Play(int contractIndex, Action<MemoryPreferenceStore>? seed = null)
    {
        Prefs.SetInt("CurrentMission", contractIndex);
        Prefs.SetInt("MissionUnlocked", contractIndex);
        seed?.Invoke(Prefs);
        Host = new GameHost(new HostOptions { Trace = Trace, Prefs = Prefs, FirstScene = GameScenes.Main });
        Frame();
        Tap(nameof(MyGameHandler.MM_To_GP));
        RunUntil(() => Game.MissionContinue);
    }

    public MemoryPreferenceStore Prefs { get; } = new();
    public Trace Trace { get; } = new() { Keep = true };
    public GameHost Host { get; }
    public World World => Host.World;
    public MyGameHandler Game => MyGameHandler.Instance!;
    public double Now => World.Clock.Time;

    public void Frame() => Host.Step(GameHost.FixedStep);

    public void Run(float seconds) => Host.Run(seconds);

    /// <summary>Steps until the condition holds and returns the game time it took; fails after <paramref name="limit"/> seconds.</summary>
    public double RunUntil(Func<bool> condition, float limit = 12f)
    {
        var start = Now;
        while (!condition())
        {
            Assert.True(Now - start < limit, "the expected state never came");
            Frame();
        }
        return Now - start;
    }

    /// <summary>The one object at <paramref name="path"/>, active or not: a name, or names down from an ancestor ("Mission1/Blood").</summary>
    public GameObject Find(string path)
    {
        var parts = path.Split('/');
        var found = World.AllObjects().Where(o => Matches(o, parts)).ToList();
        Assert.True(found.Count == 1, $"{found.Count} objects match {path}");
        return found[0];
    }

    public bool Active(string path) => Find(path).ActiveInHierarchy;

    /// <summary>Presses and releases on the one live button bound to <paramref name="operation"/>; the click happens on the second frame.</summary>
    public void Tap(string operation)
    {
        var buttons = World.AllObjects()
            .Where(o => o.ActiveInHierarchy && o.GetComponent<Button>() is { } b && b.OnClick.PersistentCalls.Any(c => c.Operation == operation))
            .ToList();
        Assert.True(buttons.Count == 1, $"{buttons.Count} active buttons are bound to {operation}");
        var element = buttons[0].GetComponent<UIElement>()!;
        var (min, max) = element.CanvasRect;
        var at = Canvas.Of(buttons[0])!.CanvasToScreen((min + max) / 2f);
        World.Pointer.Press(at);
        Frame();
        World.Pointer.Release(at);
        Frame();
    }

    /// <summary>Takes the prop at <paramref name="path"/> by its middle and slides it along <paramref name="direction"/>, a step a frame, until it has left every drop zone.</summary>
    public void DragOut(string path, Vector2 direction)
    {
        var prop = Find(path).GetComponent<Collider2D>()!;
        var camera = Camera.Main(World)!;
        var from = prop.WorldBounds.Center;
        var at = from;
        World.Pointer.Press(camera.WorldToScreen(at));
        Frame();
        for (var moved = 0; InZone(prop); moved++)
        {
            Assert.True(moved < 60, $"{path} never left its drop zone");
            at += Vector2.Normalize(direction) * 0.05f;
            World.Pointer.MoveTo(camera.WorldToScreen(at));
            Frame();
        }
        World.Pointer.Release(camera.WorldToScreen(at));
        Frame();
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

    private static bool Matches(GameObject obj, string[] parts)
    {
        if (obj.Name != parts[^1])
            return false;
        var at = obj.Parent;
        for (var i = parts.Length - 2; i >= 0; i--)
        {
            while (at is not null && at.Name != parts[i])
                at = at.Parent;
            if (at is null)
                return false;
            at = at.Parent;
        }
        return true;
    }
}
