using System.Numerics;
using Platform.Audio;
using Platform.Diagnostics;
using Platform.Input;
using Platform.Physics;
using Platform.Sequences;
using Platform.Services;
using Platform.Storage;
using Platform.UI;

namespace Platform.Core;

/// <summary>
/// The running game: its objects, clock and services. One frame, in order: clock, pointer routing,
/// Start of new components, Update, step sequences, trigger areas, then the end of frame
/// (destruction, scene loads). Changes made during a loop take effect at one of these points.
/// </summary>
public sealed class World
{
    private readonly List<GameObject> _roots = [];
    private readonly List<Component> _live = [];
    private readonly List<IWorldSystem> _systems = [];
    private readonly List<GameObject> _toDestroy = [];
    private Component[] _snapshot = new Component[64];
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
        Screen = new Screen(Trace);
        Sequences = new SequenceRunner(Clock);
        Physics = new Physics2D();
        Input = new InputRouter(this);
        Scenes = new SceneManager(this, scenes, Trace);
        Ads = services.Ads ?? new HouseAdvertisingService(this);
        Analytics = services.Analytics ?? new TraceAnalyticsService(Trace, null);
        if (Ads is IWorldSystem adsSystem)
            _systems.Add(adsSystem);
    }

    public Clock Clock { get; } = new();
    public Trace Trace { get; }
    public Log Log { get; }
    public IPreferenceStore Prefs { get; }
    public IReadOnlyDictionary<string, string> Settings { get; }
    public IRandomSource Random { get; }
    public AudioSystem Audio { get; }
    public Screen Screen { get; }
    public PointerInput Pointer { get; } = new();
    public SequenceRunner Sequences { get; }
    public Physics2D Physics { get; }
    public InputRouter Input { get; }
    public SceneManager Scenes { get; }
    public IAdvertisingService Ads { get; }
    public IAnalyticsService Analytics { get; }
    public IReadOnlyList<GameObject> Roots => _roots;
    internal List<Camera> Cameras { get; } = [];
    internal List<Canvas> Canvases { get; } = [];

    public void AddSystem(IWorldSystem system) => _systems.Add(system);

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
        return obj;
    }

    /// <summary>Removes the object and its children at the end of the frame.</summary>
    public void Destroy(GameObject obj)
    {
        if (!obj.IsDestroyed && !_toDestroy.Contains(obj))
            _toDestroy.Add(obj);
    }

    /// <summary>Keeps a root object alive across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject obj)
    {
        var root = obj;
        while (root.Parent is not null)
            root = root.Parent;
        root.Persistent = true;
    }

    /// <summary>Runs one frame of <paramref name="seconds"/> unscaled time.</summary>
    public void Step(float seconds)
    {
        Clock.Advance(seconds);
        Pointer.BeginFrame();
        foreach (var system in _systems)
            system.Step(this);
        Input.Route();

        var count = TakeSnapshot();
        for (var i = 0; i < count; i++)
        {
            var c = _snapshot[i];
            if (c.Live && !c.Started)
            {
                c.Started = true;
                c.Start();
            }
        }
        for (var i = 0; i < count; i++)
        {
            var c = _snapshot[i];
            if (c.Live && c.Started)
                c.Update();
        }
        Array.Clear(_snapshot, 0, count);

        Sequences.Step();
        Physics.Step();
        EndOfFrame();
    }

    /// <summary>Tells every live component that the application paused or resumed.</summary>
    public void SetApplicationPaused(bool paused)
    {
        var count = TakeSnapshot();
        for (var i = 0; i < count; i++)
        {
            if (_snapshot[i].Live)
                _snapshot[i].OnApplicationPause(paused);
        }
        Array.Clear(_snapshot, 0, count);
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
        var first = _roots.Count;
        _building++;
        try
        {
            build();
        }
        finally
        {
            _building--;
        }
        for (var i = first; i < _roots.Count; i++)
            RefreshActivation(_roots[i]);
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
        if (c is Collider2D collider)
            Physics.Add(collider);
        else if (c is Camera camera)
            Cameras.Add(camera);
        else if (c is Canvas canvas)
            Canvases.Add(canvas);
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
        c.Live = shouldLive;
        if (shouldLive)
        {
            _live.Add(c);
            c.OnEnable();
        }
        else
        {
            _live.Remove(c);
            c.OnDisable();
        }
    }

    private void Apply(GameObject obj, bool parentActive)
    {
        if (obj.IsDestroyed)
            return;
        var now = obj.ActiveSelf && parentActive;
        if (now == obj.ActiveInHierarchy)
            return;
        obj.ActiveInHierarchy = now;
        var components = obj.Components;
        if (now)
        {
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (!c.Awoken)
                {
                    c.Awoken = true;
                    c.Awake();
                }
                RefreshLive(c);
            }
        }
        else
        {
            for (var i = 0; i < components.Count; i++)
            {
                RefreshLive(components[i]);
                if (components[i].RunningSequences > 0)
                    Sequences.StopAll(components[i]);
            }
        }
        // A hook above may have switched the object again; the children follow what holds now.
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            Apply(children[i].GameObject, obj.ActiveInHierarchy);
    }

    private void EndOfFrame()
    {
        for (var i = 0; i < _toDestroy.Count; i++)
            DestroyNow(_toDestroy[i]);
        _toDestroy.Clear();
        Scenes.EndOfFrame(Clock.UnscaledDeltaTime);
    }

    private void DestroyNow(GameObject obj)
    {
        if (obj.IsDestroyed)
            return;
        for (var i = obj.Transform.ChildCount - 1; i >= 0; i--)
            DestroyNow(obj.Child(i));
        obj.IsDestroyed = true;
        foreach (var c in obj.Components)
        {
            RefreshLive(c);
            Sequences.StopAll(c);
            if (c is Collider2D collider)
                Physics.Remove(collider);
            else if (c is Camera camera)
                Cameras.Remove(camera);
            else if (c is Canvas canvas)
                Canvases.Remove(canvas);
        }
        obj.ActiveInHierarchy = false;
        foreach (var c in obj.Components)
        {
            if (c.Awoken)
                c.OnDestroy();
        }
        if (obj.Parent is null)
            _roots.Remove(obj);
        else
            obj.Transform.SetParent(null);
    }

    private int TakeSnapshot()
    {
        var count = _live.Count;
        if (_snapshot.Length < count)
            _snapshot = new Component[Math.Max(count, _snapshot.Length * 2)];
        _live.CopyTo(_snapshot);
        return count;
    }
}
