/*
 * Runs the real game host on the main scene with in-memory preferences, so tests can inspect
 * objects and press buttons as a player would. The constructor seeds the preferences, builds the
 * host and steps one frame; after that Find and the button searches read the world, while Tap and
 * TapScreen drive the pointer and advance time. Dispose the probe to shut down its host.
 */
using System.Numerics;
using Game.Content;
using Game.Flow;
using Game.Hosting;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Storage;
using Platform.UI;

namespace Game.Tests.SceneContent;

/// <summary>The real main scene, started directly, with a way to find its objects and tap its buttons.</summary>
internal sealed class MainSceneProbe : IDisposable
{
    public MainSceneProbe(Action<MemoryPreferenceStore>? seed = null)
    {
        var prefs = new MemoryPreferenceStore();
        // Seeding comes before the host is built, so the scene's start already sees the seeded
        // values.
        seed?.Invoke(prefs);
        Prefs = prefs;
        Host = new GameHost(new HostOptions { Trace = Trace, Prefs = prefs, FirstScene = GameScenes.Main });
        Host.Step(GameHost.FixedStep);
    }

    public Trace Trace { get; } = new() { Keep = true };
    public MemoryPreferenceStore Prefs { get; }
    public GameHost Host { get; }
    public World World => Host.World;
    public MyGameHandler Handler => World.GameHandler!;

    /// <summary>
    /// Takes the first match and throws when there is none, so callers need no null check. Closed
    /// screens are found as well.
    /// </summary>
    public GameObject Find(string name) =>
        World.AllObjects().FirstOrDefault(o => o.Name == name) ?? throw new InvalidOperationException($"no object named {name}");

    /// <summary>Every button bound to <paramref name="operation"/>, as "MM_To_Meta(true)" or "Home".</summary>
    public IEnumerable<Button> ButtonsBoundTo(string operation) =>
        World.AllObjects()
            .Select(o => o.GetComponent<Button>())
            .OfType<Button>()
            .Where(b => b.OnClick.PersistentCalls.Any(c => c.Operation == operation));

    /// <summary>
    /// Throws unless exactly one button under the panel is bound to the operation.
    /// </summary>
    public Button ButtonUnder(GameObject panel, string operation) =>
        ButtonsBoundTo(operation).Single(b => IsUnder(b.GameObject, panel));

    /// <summary>
    /// Climbs the parents from the object itself, so an object counts as being under itself.
    /// </summary>
    public static bool IsUnder(GameObject obj, GameObject ancestor)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o == ancestor)
                return true;
        }
        return false;
    }

    /// <summary>Presses and releases the pointer on the centre of <paramref name="obj"/>'s element, a frame each.</summary>
    public void Tap(GameObject obj)
    {
        var element = obj.GetComponent<UIElement>() ?? throw new InvalidOperationException($"{obj.Path} has no element");
        var (min, max) = element.CanvasRect;
        var canvas = Canvas.Of(obj)!;
        // The centre is the mean of the two corners: (-100, 0) and (100, 80) give (0, 40), which
        // is then converted because the pointer works in screen coordinates.
        var at = canvas.CanvasToScreen((min + max) / 2f);
        TapScreen(at);
    }

    public void TapScreen(Vector2 at)
    {
        // Press and release each get their own step, so the game sees the pointer down for a frame
        // before it goes up.
        World.Pointer.Press(at);
        Host.Step(GameHost.FixedStep);
        World.Pointer.Release(at);
        Host.Step(GameHost.FixedStep);
    }

    public void Dispose() => Host.Dispose();
}
