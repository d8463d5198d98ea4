using Platform.Sequences;

namespace Platform.Core;

/// <summary>
/// A behaviour on a scene object. The engine calls the hooks in this order:
/// Awake (once, the first time the object is active in the hierarchy), OnEnable (each time the component
/// becomes live: enabled and its object active), Start (once, before its first Update), Update (every frame
/// while live), OnDisable (each time it stops being live), OnDestroy (once, when its object is destroyed).
/// Children follow their parent's activation: a parent's components are enabled before its children's.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private GameObject _gameObject = null!;

    public GameObject GameObject
    {
        get => _gameObject;
        internal set
        {
            _gameObject = value;
            Transform = value.Transform;
        }
    }

    /// <summary>The object's transform, kept at hand: components reach it every frame.</summary>
    public Transform Transform { get; private set; } = null!;
    public World World => GameObject.World;

    /// <summary>The component's on/off switch; a switched-off component gets no Update.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            World.RefreshLive(this);
        }
    }

    /// <summary>True once the object has been destroyed (a destroyed object's components are dead).</summary>
    public bool IsDestroyed => GameObject.IsDestroyed;

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool Live { get; set; }
    // On the world's list of live components, perhaps no longer live and not yet let go of.
    internal bool Listed { get; set; }
    internal int RunningSequences { get; set; }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>Starts a step sequence owned by this component; its first step runs inside this call.</summary>
    public StepSequence StartSequence(IEnumerator<Wait> steps) => World.Sequences.Start(this, steps);

    public void StopSequence(StepSequence? sequence) => sequence?.Stop();

    public void StopAllSequences() => World.Sequences.StopAll(this);

    /// <summary>Calls an operation once after the given seconds of scaled game time.</summary>
    public void Invoke(Action operation, float seconds) => StartSequence(Delayed(operation, seconds));

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }

    /// <summary>Once a frame while live. The one left as it is here marks its component, which the frame's loop then passes by.</summary>
    protected internal virtual void Update() => UpdatesNothing = true;

    // Its Update is the empty one above (one that overrides it never calls it).
    internal bool UpdatesNothing { get; private set; }

    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>A press on this object's collider began.</summary>
    protected internal virtual void OnPressBegin() { }

    /// <summary>The press that began on this object's collider ended, wherever the pointer is.</summary>
    protected internal virtual void OnPressEnd() { }

    /// <summary>A trigger area that overlapped this object's collider no longer does.</summary>
    protected internal virtual void OnTriggerAreaLeft(Physics.Collider2D area) { }

    /// <summary>The application was paused (true) or resumed (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    private static IEnumerator<Wait> Delayed(Action operation, float seconds)
    {
        yield return Wait.Seconds(seconds);
        operation();
    }
}
