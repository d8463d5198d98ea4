using Platform.Core;

namespace Platform.Animation;

/// <summary>
/// Runs an animation state machine on its object. Triggers stay set until a transition takes them;
/// enabling the component (or its object) starts again from the default state with cleared parameters.
/// </summary>
public sealed class Animator : Component
{
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private readonly HashSet<string> _flags = new(StringComparer.Ordinal);
    private readonly List<GameObject?> _targets = [];
    // Frame times add up a hair short of round numbers; this keeps a key at 0.75 s on frame 45 at 60 fps.
    private const double Tolerance = 1e-6;

    private AnimationClip? _clip;
    private double _stateTime;
    private bool _entered;

    public AnimatorController? Controller { get; set; }
    public string CurrentState { get; private set; } = "";

    /// <summary>Seconds spent in the current state.</summary>
    public float StateTime => (float)_stateTime;

    public void SetTrigger(string name) => _triggers.Add(name);

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    public void SetBool(string name, bool value)
    {
        if (value)
            _flags.Add(name);
        else
            _flags.Remove(name);
    }

    public bool GetBool(string name) => _flags.Contains(name);

    /// <summary>Jumps to a state now (content uses it to pose a character).</summary>
    public void Play(string state)
    {
        CurrentState = state;
        _stateTime = 0;
        _clip = Controller?.ClipOf(state);
        _entered = false;
        ResolveTargets();
    }

    protected internal override void OnEnable()
    {
        _triggers.Clear();
        _flags.Clear();
        if (Controller is not null)
            Play(Controller.DefaultState);
    }

    protected internal override void Update()
    {
        if (Controller is null)
            return;
        TakeTransition();
        var before = _entered ? _stateTime + Tolerance : -1.0;
        if (_entered)
            _stateTime += World.Clock.DeltaTime;
        _entered = true;
        if (_clip is null)
            return;
        var now = _stateTime + Tolerance;
        var t = (float)(_clip.Loop ? now % _clip.Length : Math.Min(now, _clip.Length));
        var tracks = _clip.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            if (_targets[i] is { IsDestroyed: false } target)
                tracks[i].Apply(target, t);
        }
        FireEvents(before, now);
    }

    private void TakeTransition()
    {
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
            if (tr.AfterClip && (_clip is null || _stateTime + Tolerance >= _clip.Length))
            {
                Play(tr.To);
                return;
            }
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
        _targets.Clear();
        if (_clip is null)
            return;
        foreach (var track in _clip.Tracks)
            _targets.Add(track.Path.Length == 0 ? GameObject : Transform.Find(track.Path)?.GameObject);
    }
}
