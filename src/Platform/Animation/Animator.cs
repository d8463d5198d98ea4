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
    private AnimationClip? _clip;
    private bool _entered;

    public AnimatorController? Controller { get; set; }
    public string CurrentState { get; private set; } = "";

    /// <summary>Seconds spent in the current state.</summary>
    public float StateTime { get; private set; }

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
        StateTime = 0f;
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
        var before = _entered ? StateTime : -1f;
        if (_entered)
            StateTime += World.Clock.DeltaTime;
        _entered = true;
        if (_clip is null)
            return;
        var t = _clip.Loop ? StateTime % _clip.Length : Math.Min(StateTime, _clip.Length);
        var tracks = _clip.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            if (_targets[i] is { IsDestroyed: false } target)
                tracks[i].Apply(target, t);
        }
        FireEvents(before, StateTime);
    }

    private void TakeTransition()
    {
        var transitions = Controller!.Transitions;
        for (var i = 0; i < transitions.Count; i++)
        {
            var tr = transitions[i];
            if (tr.From is not null && tr.From != CurrentState)
                continue;
            if (tr.Trigger is { } trigger)
            {
                if (!_triggers.Contains(trigger))
                    continue;
                _triggers.Remove(trigger);
                Play(tr.To);
                return;
            }
            if (tr.To == CurrentState)
                continue;
            if (tr.Flag is { } flag && _flags.Contains(flag.Name) == flag.Value)
            {
                Play(tr.To);
                return;
            }
            if (tr.AfterClip && (_clip is null || StateTime >= _clip.Length))
            {
                Play(tr.To);
                return;
            }
        }
    }

    private void FireEvents(float before, float now)
    {
        var events = _clip!.Events;
        if (events.Count == 0)
            return;
        var length = _clip.Length;
        if (!_clip.Loop)
        {
            foreach (var e in events)
            {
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
            foreach (var e in events)
            {
                var at = (pass * length) + e.Time;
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
