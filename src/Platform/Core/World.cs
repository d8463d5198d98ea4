using System.Numerics;
using System.Runtime.InteropServices;
using Platform.Audio;
using Platform.Diagnostics;
using Platform.Input;
using Platform.Languages;
using Platform.Physics;
using Platform.Sequences;
using Platform.Services;
using Platform.Storage;
using Platform.UI;

namespace Platform.Core;

/// <summary>
/// The running game: its objects, clock and services. One frame, in order: clock, pointer and key routing,
/// Start of new components, Update, step sequences, trigger areas, then the end of frame
/// (destruction, scene loads). Changes made during a loop take effect at one of these points.
/// While the clock is held, for any reason, frames still run, with no game time passing.
/// </summary>
public sealed class World
{
    private readonly List<GameObject> _roots = [];
    private readonly List<Component> _live = [];
    // Listed components that are no longer live, let go of at the next sweep.
    private int _deadListed;
    private readonly List<Component> _toStart = [];
    private readonly List<IWorldSystem> _systems = [];
    private readonly List<GameObject> _toDestroy = [];
    private readonly List<GameObject> _builtObjects = [];
    private readonly List<Component> _pointerTakers = [];
    private readonly Stack<List<GameObject>> _applyPool = new();
    // The live components whose Update does something, as the last frame copied them; copied again only once the list has changed.
    private Component[] _snapshot = new Component[64];
    private int _snapshotCount;
    private bool _snapshotStale = true;
    private Component[] _startSnapshot = new Component[64];
    // The one component of each kind the world names, at its kind's place (SingleKind): asked for every frame.
    private Component?[] _singles = [];
    private static int _singleKinds;
    private readonly Dictionary<GameObject, Action<GameObject>> _unbuilt = [];
    private int _building;

    public World(SceneList scenes, WorldServices services)
    {
        Trace = services.Trace;
        Trace.UseClock(() => Clock.RealTime);
        Log = new Log(Trace);
        Prefs = services.Prefs;
        Settings = services.Settings;
        Random = services.Random;
        Audio = new AudioSystem(services.AudioOutput);
        Screen = new Screen(Trace, services.ScreenSize);
        Sequences = new SequenceRunner(Clock);
        Physics = new Physics2D();
        Input = new InputRouter(this);
        Scenes = new SceneManager(this, scenes, Trace);
        Ads = services.Ads ?? new HouseAdvertisingService(this);
        Analytics = services.Analytics ?? new TraceAnalyticsService(Trace, null);
        Overlay = Ads as IScreenOverlay;
        if (Ads is IWorldSystem adsSystem)
            _systems.Add(adsSystem);
        if (Audio.Output is IWorldSystem audioSystem)
            _systems.Add(audioSystem);
    }

    public Clock Clock { get; } = new();

    /// <summary>The string table of the language the texts are shown in.</summary>
    public Catalog Words { get; set; } = Catalog.English;
    public Trace Trace { get; }
    public Log Log { get; }
    public IPreferenceStore Prefs { get; }
    public IReadOnlyDictionary<string, string> Settings { get; }
    public IRandomSource Random { get; }
    public AudioSystem Audio { get; }
    public Screen Screen { get; }
    public PointerInput Pointer { get; } = new();
    public KeyInput Keys { get; } = new();

    /// <summary>How the player asked to be shown the game (text size, motion, captions, tap to carry).</summary>
    public PlayerOptions Options { get; } = new();
    public SequenceRunner Sequences { get; }
    public Physics2D Physics { get; }
    public InputRouter Input { get; }
    public SceneManager Scenes { get; }
    public IAdvertisingService Ads { get; }
    public IAnalyticsService Analytics { get; }

    /// <summary>What shows over the scene and may take its input (the house adverts by default), if anything.</summary>
    public IScreenOverlay? Overlay { get; set; }
    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>Counts the changes of which object is where and named what, so a path found below an object can be kept until the next.</summary>
    internal int TreeVersion { get; private set; }

    internal void TreeChanged()
    {
        TreeVersion++;
        ShownVersion++;
    }

    /// <summary>Counts the changes of the tree, of which objects in it are active and of the components they hold, so a walk of what shows can be kept until the next.</summary>
    internal int ShownVersion { get; private set; }

    /// <summary>Where a root object stands among the roots; -1 for one that is not a root.</summary>
    internal int RootIndex(GameObject obj) => _roots.IndexOf(obj);
    internal List<Camera> Cameras { get; } = [];
    internal List<Canvas> Canvases { get; } = [];

    /// <summary>Every button and drag trigger there is, enabled or not, active or not, in the order they came.</summary>
    public IReadOnlyList<Component> PointerTakers => _pointerTakers;

    public void AddSystem(IWorldSystem system) => _systems.Add(system);

    /// <summary>The one component of its kind this world names (its controller, its audio), or null.</summary>
    public T? Single<T>() where T : Component
    {
        var kind = SingleKind<T>.Place;
        return kind < _singles.Length ? (T?)_singles[kind] : null;
    }

    /// <summary>Names <paramref name="component"/> the one of its kind in this world; null names none.</summary>
    public void SetSingle<T>(T? component) where T : Component
    {
        var kind = SingleKind<T>.Place;
        if (kind >= _singles.Length)
            Array.Resize(ref _singles, kind + 1);
        _singles[kind] = component;
    }

    private static class SingleKind<T>
    {
        public static readonly int Place = Interlocked.Increment(ref _singleKinds) - 1;
    }

    /// <summary>Creates an object; while a scene is being built its hooks wait until the build is done.</summary>
    public GameObject Create(string name, GameObject? parent = null, Vector3 localPosition = default, bool active = true)
    {
        var obj = new GameObject(this, name);
        obj.Transform.LocalPosition = localPosition;
        if (!active)
            obj.SetActiveSilently(false);
        if (parent is null)
            _roots.Add(obj);
        else
            obj.Transform.SetParent(parent.Transform);
        if (_building == 0)
            RefreshActivation(obj);
        else
            _builtObjects.Add(obj);
        return obj;
    }

    /// <summary>
    /// Creates an inactive root object whose content <paramref name="build"/> makes only once it is asked for
    /// (<see cref="Complete"/>), so that a scene does not build, on every load, what it may never show.
    /// Until then the root stands in its place in the hierarchy, empty.
    /// </summary>
    public GameObject CreateUnbuilt(string name, Action<GameObject> build) => Unbuilt(Create(name, null, default, active: false), build);

    /// <summary>
    /// As <see cref="CreateUnbuilt(string, Action{GameObject})"/>, an inactive child of <paramref name="parent"/>:
    /// a panel of a canvas built the first time it is opened.
    /// </summary>
    public GameObject CreateUnbuilt(GameObject parent, string name, Action<GameObject> build) =>
        Unbuilt(Create(name, parent, default, active: false), build);

    private GameObject Unbuilt(GameObject obj, Action<GameObject> build)
    {
        _unbuilt.Add(obj, build);
        return obj;
    }

    /// <summary>
    /// Builds the content of a root made by <see cref="CreateUnbuilt"/> if it is not built yet, and returns the
    /// root. Its objects come out as a build with the scene would have made them: hooks wait for the root to be
    /// switched on, and its canvases draw and take presses in hierarchy order among the others. It is built
    /// as scenes are (<see cref="SceneManager.ReplaceRunner"/>): in a window, off the frame.
    /// </summary>
    public GameObject Complete(GameObject root)
    {
        if (!_unbuilt.Remove(root, out var build))
            return root;
        var canvases = Canvases.Count;
        Scenes.RunBuild(() => build(root));
        PlaceCanvasesInHierarchyOrder(root, canvases);
        return root;
    }

    /// <summary>Whether <paramref name="obj"/> holds its content: false only for one made by <see cref="CreateUnbuilt(string, Action{GameObject})"/> and not completed yet.</summary>
    public bool IsBuilt(GameObject obj) => !_unbuilt.ContainsKey(obj);

    /// <summary>Builds every object not built yet, in hierarchy order, so that the world holds every object of its scenes.</summary>
    public void CompleteAll()
    {
        // A build may make objects that are themselves unbuilt: the walk starts again after each.
        while (_unbuilt.Count > 0)
            Complete(AllObjects().First(_unbuilt.ContainsKey));
    }

    /// <summary>Removes the object and its children at the end of the frame.</summary>
    public void Destroy(GameObject obj)
    {
        if (!obj.IsDestroyed && !_toDestroy.Contains(obj))
            _toDestroy.Add(obj);
    }

    /// <summary>Keeps a root object alive across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject obj) => RootOf(obj).Persistent = true;

    /// <summary>Runs one frame of <paramref name="seconds"/> unscaled time.</summary>
    public void Step(float seconds)
    {
        Clock.Advance(seconds);
        Pointer.BeginFrame();
        Keys.BeginFrame();
        for (var i = 0; i < _systems.Count; i++)
            _systems[i].Step(this);
        Input.Route();

        var count = TakeSnapshot();
        StartNewComponents();
        for (var i = 0; i < count; i++)
        {
            var c = _snapshot[i];
            if (c.Live && c.Started)
                c.Update();
        }

        Sequences.Step();
        Physics.Step();
        EndOfFrame();
        Input.Focus.EndFrame();
    }

    /// <summary>The clock's pause of an application put aside (a window minimised or left).</summary>
    public const string ApplicationPause = "application";

    /// <summary>
    /// The application paused or resumed: the clock holds (and with it step sequences, walkers, timers)
    /// and every live component is told.
    /// </summary>
    public void SetApplicationPaused(bool paused)
    {
        SetPaused(ApplicationPause, paused);
        ApplicationPauseSet?.Invoke(paused);
    }

    /// <summary>Told of each pause or resume of the application, after the world took it.</summary>
    public event Action<bool>? ApplicationPauseSet;

    /// <summary>
    /// Holds the clock for <paramref name="reason"/>, or lets that reason go; reasons add up, so the game runs
    /// again once none is left. Live components hear of the pause as the first reason comes and the last goes,
    /// and of the application put aside and back whatever else holds the clock meanwhile.
    /// </summary>
    public void SetPaused(string reason, bool paused)
    {
        var was = Clock.Paused;
        var wasAside = Clock.PausedBy(ApplicationPause);
        if (paused)
            Clock.Pause(reason);
        else
            Clock.Resume(reason);
        var aside = Clock.PausedBy(ApplicationPause);
        if (Clock.Paused != was)
            TellPaused(Clock.Paused);
        else if (aside != wasAside)
            TellPaused(aside);
    }

    private void TellPaused(bool paused)
    {
        // A pause can begin inside a frame's loop over the components: this walks a copy of its own.
        foreach (var c in _live.ToArray())
        {
            if (c.Live)
                c.OnApplicationPause(paused);
        }
    }

    /// <summary>Every object of the world, depth first in hierarchy order.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        var stack = new Stack<GameObject>();
        for (var i = _roots.Count - 1; i >= 0; i--)
            stack.Push(_roots[i]);
        while (stack.Count > 0)
        {
            var obj = stack.Pop();
            yield return obj;
            for (var i = obj.Transform.ChildCount - 1; i >= 0; i--)
                stack.Push(obj.Child(i));
        }
    }

    internal void BuildScene(Action build)
    {
        _building++;
        try
        {
            build();
        }
        catch
        {
            _builtObjects.Clear();
            throw;
        }
        finally
        {
            _building--;
        }
        // In creation order, so parents come before their children; objects made below a persistent
        // object are activated too. An object already switched on by its parent is left as it is.
        var count = _builtObjects.Count;
        for (var i = 0; i < count; i++)
            RefreshActivation(_builtObjects[i]);
        _builtObjects.RemoveRange(0, count);
    }

    internal void DestroyScene()
    {
        for (var i = _roots.Count - 1; i >= 0; i--)
        {
            if (!_roots[i].Persistent)
                DestroyNow(_roots[i]);
        }
    }

    /// <summary>Destroys everything, persistent objects included: the end of the application.</summary>
    public void Shutdown()
    {
        for (var i = _roots.Count - 1; i >= 0; i--)
            DestroyNow(_roots[i]);
    }

    internal void ComponentAdded(Component c)
    {
        ShownVersion++;
        Enlist(c, on: true);
        if (c.GameObject.ActiveInHierarchy)
        {
            c.Awoken = true;
            c.Awake();
            RefreshLive(c);
        }
    }

    internal void RefreshActivation(GameObject obj)
    {
        if (_building > 0)
            return;
        var parentActive = obj.Parent?.ActiveInHierarchy ?? true;
        Apply(obj, parentActive);
    }

    internal void RefreshLive(Component c)
    {
        var shouldLive = c.Enabled && c.GameObject.ActiveInHierarchy && !c.GameObject.IsDestroyed && c.Awoken;
        if (shouldLive == c.Live)
            return;
        // One put back before the list let it go goes to the end, as a fresh one does.
        if (shouldLive && c.Listed)
            SweepLive();
        c.Live = shouldLive;
        _snapshotStale = true;
        if (shouldLive)
        {
            _live.Add(c);
            c.Listed = true;
            if (!c.Started)
                _toStart.Add(c);
            c.OnEnable();
        }
        else
        {
            // Left in the list until the next sweep: a scene taken down would otherwise search it once for each.
            _deadListed++;
            c.OnDisable();
        }
    }

    /// <summary>Lets go of the listed components that are no longer live, keeping the order of the rest.</summary>
    private void SweepLive()
    {
        if (_deadListed == 0)
            return;
        // Through a span: a list's indexer checks the type of every component it stores.
        var live = CollectionsMarshal.AsSpan(_live);
        var kept = 0;
        for (var i = 0; i < live.Length; i++)
        {
            var c = live[i];
            if (!c.Live)
                c.Listed = false;
            else if (kept++ != i)
                live[kept - 1] = c;
        }
        _live.RemoveRange(kept, _live.Count - kept);
        _deadListed = 0;
    }

    /// <summary>
    /// Switches a subtree in two passes: first every object's active-in-hierarchy state, then the hooks,
    /// parent before child. So a hook sees its children as they now are, as component engines show them.
    /// </summary>
    private void Apply(GameObject obj, bool parentActive)
    {
        var changed = _applyPool.Count > 0 ? _applyPool.Pop() : new List<GameObject>();
        Mark(obj, parentActive, changed);
        for (var i = 0; i < changed.Count; i++)
        {
            var o = changed[i];
            var now = o.ActiveInHierarchy;
            // A hook earlier in this pass may have switched it back; that switch has seen to it.
            if (o.IsDestroyed || now != o.PendingActive)
                continue;
            var components = o.Components;
            for (var k = 0; k < components.Count && o.ActiveInHierarchy == now; k++)
            {
                var c = components[k];
                if (now && !c.Awoken)
                {
                    c.Awoken = true;
                    c.Awake();
                }
                RefreshLive(c);
                if (!now && c.RunningSequences > 0)
                    Sequences.StopAll(c);
            }
        }
        changed.Clear();
        _applyPool.Push(changed);
    }

    private static void Mark(GameObject obj, bool parentActive, List<GameObject> changed)
    {
        if (obj.IsDestroyed)
            return;
        var now = obj.ActiveSelf && parentActive;
        if (now == obj.ActiveInHierarchy)
            return;
        obj.ActiveInHierarchy = now;
        obj.PendingActive = now;
        obj.World.ShownVersion++;
        changed.Add(obj);
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            Mark(children[i].GameObject, now, changed);
    }

    private void EndOfFrame()
    {
        for (var i = 0; i < _toDestroy.Count; i++)
            DestroyNow(_toDestroy[i]);
        _toDestroy.Clear();
        Scenes.EndOfFrame(Clock.UnscaledDeltaTime);
    }

    /// <summary>
    /// Destroys an object and its children: every one of them is disabled, parent before child, then
    /// every one is told it is destroyed, in the same order.
    /// </summary>
    private void DestroyNow(GameObject obj)
    {
        if (obj.IsDestroyed)
            return;
        TakeDown(obj);
        TellDestroyed(obj);
        if (obj.Parent is null)
            _roots.Remove(obj);
        else
            obj.Transform.SetParent(null);
    }

    private void TakeDown(GameObject obj)
    {
        obj.IsDestroyed = true;
        if (_unbuilt.Count > 0)
            _unbuilt.Remove(obj);
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            RefreshLive(c);
            Sequences.StopAll(c);
            Enlist(c, on: false);
        }
        obj.ActiveInHierarchy = false;
        ShownVersion++;
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!children[i].GameObject.IsDestroyed)
                TakeDown(children[i].GameObject);
        }
    }

    /// <summary>
    /// Puts a component of a kind the world keeps a list of on it, as it is added, or takes it off, as it is
    /// destroyed: active or not, the lists hold every one there is.
    /// </summary>
    private void Enlist(Component c, bool on)
    {
        switch (c)
        {
            case Collider2D collider when on:
                Physics.Add(collider);
                break;
            case Collider2D collider:
                Physics.Remove(collider);
                break;
            case AudioSource source:
                Keep(Audio.Sources, source, on);
                break;
            case Camera camera:
                Keep(Cameras, camera, on);
                break;
            case Canvas canvas:
                Keep(Canvases, canvas, on);
                break;
            case Button or DragTrigger:
                Keep(_pointerTakers, c, on);
                break;
        }
    }

    private static void Keep<T>(List<T> list, T item, bool on)
    {
        if (on)
            list.Add(item);
        else
            list.Remove(item);
    }

    private static void TellDestroyed(GameObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].Awoken)
                components[i].OnDestroy();
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            TellDestroyed(children[i].GameObject);
    }

    /// <summary>
    /// Canvases are kept in the order of their roots: the ones <paramref name="root"/>'s late build added,
    /// at the end from <paramref name="from"/>, move before the first canvas of a root after it.
    /// </summary>
    private void PlaceCanvasesInHierarchyOrder(GameObject root, int from)
    {
        var added = Canvases.Count - from;
        if (added == 0)
            return;
        var rootIndex = _roots.IndexOf(RootOf(root));
        var at = 0;
        while (at < from && _roots.IndexOf(RootOf(Canvases[at].GameObject)) < rootIndex)
            at++;
        var moved = Canvases.GetRange(from, added);
        Canvases.RemoveRange(from, added);
        Canvases.InsertRange(at, moved);
    }

    private static GameObject RootOf(GameObject obj)
    {
        while (obj.Parent is not null)
            obj = obj.Parent;
        return obj;
    }

    /// <summary>Start of the components that became live before this frame; later ones start next frame.</summary>
    private void StartNewComponents()
    {
        var count = _toStart.Count;
        if (count == 0)
            return;
        if (_startSnapshot.Length < count)
            _startSnapshot = new Component[Math.Max(count, _startSnapshot.Length * 2)];
        _toStart.CopyTo(_startSnapshot);
        _toStart.Clear();
        for (var i = 0; i < count; i++)
        {
            var c = _startSnapshot[i];
            if (c.Live && !c.Started)
            {
                c.Started = true;
                c.Start();
            }
        }
        Array.Clear(_startSnapshot, 0, count);
    }

    /// <summary>The components live as the frame's Update begins; most frames change none, and reuse the last copy.</summary>
    private int TakeSnapshot()
    {
        if (!_snapshotStale)
            return _snapshotCount;
        SweepLive();
        if (_snapshot.Length < _live.Count)
            _snapshot = new Component[Math.Max(_live.Count, _snapshot.Length * 2)];
        var count = 0;
        var snapshot = _snapshot.AsSpan();
        foreach (var c in CollectionsMarshal.AsSpan(_live))
        {
            if (!c.UpdatesNothing)
                snapshot[count++] = c;
        }
        // What a longer list left behind would keep a scene's components alive.
        if (count < _snapshotCount)
            Array.Clear(_snapshot, count, _snapshotCount - count);
        _snapshotCount = count;
        _snapshotStale = false;
        return count;
    }
}
