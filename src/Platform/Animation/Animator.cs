using Platform.Core;

namespace Platform.Animation;

/// <summary>
/// Runs an animation state machine on its object. Triggers stay set until a transition takes them;
/// enabling the component (or its object) starts again from the default state with cleared parameters.
/// A clip that has played to its end leaves its last values in place and is not applied again, and the
/// ways out of a state are looked at again only once a parameter or the state has changed, or the clip
/// a way waits for has played. The values a clip holds still are written again only after something else
/// changed one of them.
/// </summary>
public sealed class Animator : Component, IHeldValues
{
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private readonly HashSet<string> _flags = new(StringComparer.Ordinal);
    // The objects the clip's tracks animate, each clip's as the tree last stood when they were looked for.
    private GameObject?[] _targets = [];
    private Dictionary<AnimationClip, GameObject?[]>? _found;
    private int _foundInTree;
    // The transforms and objects whose values the clip holds, each told to report a change to this animator.
    private readonly List<Transform> _heldTransforms = [];
    private readonly List<GameObject> _heldSwitches = [];
    // Every held value reports its changes here (none is held by another animator as well).
    private bool _holdsAll;
    // A held value may have changed since it was last written.
    private bool _disturbed = true;
    // This animator is writing a transform value, which leaves the held ones in place.
    private bool _writing;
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
        if (_holdsAll && !_disturbed)
        {
            var moving = clip.Plan.Moving;
            for (var k = 0; k < moving.Length; k++)
                ApplyTrack(tracks[moving[k]], moving[k], t);
            return;
        }
        // Cleared first: a hook that one of these writes runs may still change a held value after it is written.
        _disturbed = false;
        for (var i = 0; i < tracks.Count; i++)
            ApplyTrack(tracks[i], i, t);
    }

    private void ApplyTrack(ClipTrack track, int i, float t)
    {
        if (_targets[i] is not { IsDestroyed: false } target)
            return;
        // A transform's value runs no hook as it is written: nothing else can change a held value meanwhile.
        _writing = track is FloatTrack { Property: not TrackProperty.Alpha };
        track.Apply(target, t);
        _writing = false;
    }

    void IHeldValues.Changed()
    {
        if (!_writing)
            _disturbed = true;
    }

    protected internal override void OnDestroy() => LetGoOfHeld();

    /// <summary>Asks the targets of the clip's held values to report their changes; all are written at the next frame.</summary>
    private void Hold()
    {
        LetGoOfHeld();
        _disturbed = true;
        _holdsAll = true;
        var clip = _clip!;
        var plan = clip.Plan;
        for (var i = 0; i < _targets.Length; i++)
        {
            if (!plan.Held(i) || _targets[i] is not { } target)
                continue;
            if (clip.Tracks[i] is ActiveTrack)
            {
                if (target.ActiveHeldBy is null)
                {
                    target.ActiveHeldBy = this;
                    _heldSwitches.Add(target);
                }
                else if (target.ActiveHeldBy != this)
                    _holdsAll = false;
            }
            else if (target.Transform.HeldBy is null)
            {
                target.Transform.HeldBy = this;
                _heldTransforms.Add(target.Transform);
            }
            else if (target.Transform.HeldBy != this)
                _holdsAll = false;
        }
    }

    private void LetGoOfHeld()
    {
        foreach (var transform in _heldTransforms)
        {
            if (transform.HeldBy == this)
                transform.HeldBy = null;
        }
        foreach (var obj in _heldSwitches)
        {
            if (obj.ActiveHeldBy == this)
                obj.ActiveHeldBy = null;
        }
        _heldTransforms.Clear();
        _heldSwitches.Clear();
        _holdsAll = false;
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
        {
            LetGoOfHeld();
            return;
        }
        _found ??= [];
        if (_foundInTree != World.TreeVersion)
        {
            _found.Clear();
            _foundInTree = World.TreeVersion;
        }
        if (!_found.TryGetValue(_clip, out var targets))
        {
            var tracks = _clip.Tracks;
            targets = new GameObject?[tracks.Count];
            for (var i = 0; i < tracks.Count; i++)
                targets[i] = tracks[i].Path.Length == 0 ? GameObject : Transform.Find(tracks[i].Path)?.GameObject;
            _found[_clip] = targets;
        }
        _targets = targets;
        Hold();
    }
}
