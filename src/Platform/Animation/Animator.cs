using Platform.Core;

namespace Platform.Animation;

/// <summary>
/// Runs an animation state machine on its object. Triggers stay set until a transition takes them;
/// enabling the component (or its object) starts again from the default state with cleared parameters.
/// A clip that has played to its end leaves its last values in place and is not applied again, and the
/// ways out of a state are looked at again only once a parameter or the state has changed, or the clip
/// a way waits for has played.
/// </summary>
public sealed class Animator : Component
{
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private readonly HashSet<string> _flags = new(StringComparer.Ordinal);
    // The objects the clip's tracks animate, each clip's as the tree last stood when they were looked for.
    private GameObject?[] _targets = [];
    private Dictionary<AnimationClip, GameObject?[]>? _found;
    private int _foundInTree;
    // Frame times add up a hair short of round numbers; this keeps a key at 0.75 s on frame 45 at 60 fps.
    private const double Tolerance = 1e-6;

    private AnimationClip? _clip;
    private double _stateTime;
    private bool _entered;
    // The clip's end has been applied: a clip that does not loop has nothing more to set.
    private bool _ended;
    // Something a way out of the state depends on has changed since they were last looked at.
    private bool _changed = true;
    // A way out of the state waits for its clip to have played.
    private bool _waitsForClip;

    public AnimatorController? Controller
    {
        get;
        set
        {
            field = value;
            _changed = true;
        }
    }
    public string CurrentState { get; private set; } = "";

    /// <summary>Seconds spent in the current state.</summary>
    public float StateTime => (float)_stateTime;

    public void SetTrigger(string name) => _changed |= _triggers.Add(name);

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    public void SetBool(string name, bool value) => _changed |= value ? _flags.Add(name) : _flags.Remove(name);

    public bool GetBool(string name) => _flags.Contains(name);

    /// <summary>Its clips only flash something on and off (a light that blinks): they stand still while the player wants less motion.</summary>
    public bool Flashes { get; set; }

    /// <summary>Its clips are a flight or a pop-in for show: shortened while the player wants less motion.</summary>
    public bool Shortens { get; set; }

    /// <summary>Its clips run on the screens' time, which the time scale does not slow: a panel's, not the scene's.</summary>
    public bool OnUiClock { get; set; }

    /// <summary>Jumps to a state now (content uses it to pose a character).</summary>
    public void Play(string state)
    {
        CurrentState = state;
        _stateTime = 0;
        _clip = Controller?.ClipOf(state);
        _entered = false;
        _ended = false;
        _changed = true;
        ResolveTargets();
    }

    protected internal override void OnEnable()
    {
        _triggers.Clear();
        _flags.Clear();
        _changed = true;
        if (Controller is not null)
            Play(Controller.DefaultState);
    }

    protected internal override void Update()
    {
        if (Controller is null)
            return;
        if (_changed || (_waitsForClip && ClipPlayed()))
            TakeTransition();
        var before = _entered ? _stateTime + Tolerance : -1.0;
        // A flashing clip stands on its first frame while the player wants less motion.
        if (_entered && !(Flashes && !World.Options.Motion))
            _stateTime += (OnUiClock ? World.Clock.UiDeltaTime : World.Clock.DeltaTime) * (Shortens ? World.Options.ShowPace : 1f);
        _entered = true;
        if (_clip is null)
            return;
        var now = _stateTime + Tolerance;
        if (!_ended)
            Apply(now);
        FireEvents(before, now);
    }

    private bool ClipPlayed() => _clip is null || _stateTime + Tolerance >= _clip.Length;

    private void Apply(double now)
    {
        var clip = _clip!;
        var t = (float)(clip.Loop ? now % clip.Length : Math.Min(now, clip.Length));
        _ended = !clip.Loop && now >= clip.Length;
        var tracks = clip.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            if (_targets[i] is { IsDestroyed: false } target)
                tracks[i].Apply(target, t);
        }
    }

    /// <summary>Takes the first way out of the state whose condition holds, if any; notes whether one waits for the clip.</summary>
    private void TakeTransition()
    {
        _changed = false;
        _waitsForClip = false;
        var transitions = Controller!.Transitions;
        // Looked up once a frame, not once for every way out of any state: most frames take none.
        var final = Controller.IsFinal(CurrentState);
        for (var i = 0; i < transitions.Count; i++)
        {
            var tr = transitions[i];
            if (tr.From is not null && tr.From != CurrentState)
                continue;
            if (tr.From is null && final)
                continue;
            if (tr.Trigger is { } trigger)
            {
                if (_triggers.Count == 0 || !_triggers.Contains(trigger))
                    continue;
                _triggers.Remove(trigger);
                Play(tr.To);
                return;
            }
            if (tr.To == CurrentState)
                continue;
            if (tr.Flag is { } flag && (_flags.Count > 0 && _flags.Contains(flag.Name)) == flag.Value)
            {
                Play(tr.To);
                return;
            }
            if (tr.AfterClip && ClipPlayed())
            {
                Play(tr.To);
                return;
            }
            _waitsForClip |= tr.AfterClip;
        }
    }

    private void FireEvents(double before, double now)
    {
        var events = _clip!.Events;
        if (events.Count == 0)
            return;
        var length = _clip.Length;
        if (!_clip.Loop)
        {
            for (var i = 0; i < events.Count; i++)
            {
                var e = events[i];
                if (e.Time > before && e.Time <= now)
                    e.Operation(GameObject);
            }
            return;
        }
        // A looping clip fires each event once per pass, also across the wrap.
        var fromPass = before < 0 ? 0 : (int)(before / length);
        var toPass = (int)(now / length);
        for (var pass = fromPass; pass <= toPass; pass++)
        {
            for (var i = 0; i < events.Count; i++)
            {
                var e = events[i];
                var at = ((double)pass * length) + e.Time;
                if (at > before && at <= now)
                    e.Operation(GameObject);
            }
        }
    }

    private void ResolveTargets()
    {
        if (_clip is null)
            return;
        _found ??= [];
        if (_foundInTree != World.TreeVersion)
        {
            _found.Clear();
            _foundInTree = World.TreeVersion;
        }
        if (_found.TryGetValue(_clip, out var targets))
        {
            _targets = targets;
            return;
        }
        var tracks = _clip.Tracks;
        _targets = new GameObject?[tracks.Count];
        for (var i = 0; i < tracks.Count; i++)
            _targets[i] = tracks[i].Path.Length == 0 ? GameObject : Transform.Find(tracks[i].Path)?.GameObject;
        _found[_clip] = _targets;
    }
}
