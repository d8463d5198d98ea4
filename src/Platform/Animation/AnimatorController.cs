namespace Platform.Animation;

/// <summary>
/// The states of an animation state machine and the ways between them: by a trigger (consumed when it
/// is taken), by a flag's value, or when the state's clip has played once.
/// </summary>
public sealed class AnimatorController(string defaultState)
{
    private readonly Dictionary<string, AnimationClip?> _states = new(StringComparer.Ordinal);
    private readonly List<AnimTransition> _transitions = [];
    private readonly HashSet<string> _final = new(StringComparer.Ordinal);

    public string DefaultState { get; } = defaultState;
    public IReadOnlyList<AnimTransition> Transitions => _transitions;

    public AnimatorController State(string name, AnimationClip? clip)
    {
        _states[name] = clip;
        return this;
    }

    /// <summary>Setting the trigger moves to <paramref name="to"/> from <paramref name="from"/>, or from any state when null.</summary>
    public AnimatorController OnTrigger(string trigger, string to, string? from = null) =>
        Add(new AnimTransition(from, to, trigger, null, false));

    /// <summary>While the flag has <paramref name="value"/>, move to <paramref name="to"/>.</summary>
    public AnimatorController OnFlag(string flag, bool value, string to, string? from = null) =>
        Add(new AnimTransition(from, to, null, (flag, value), false));

    /// <summary>When the clip of <paramref name="from"/> has played once, move to <paramref name="to"/>.</summary>
    public AnimatorController AfterClip(string from, string to) => Add(new AnimTransition(from, to, null, null, true));

    /// <summary>
    /// Marks states that transitions "from any state" never leave: only a transition written from the
    /// state itself does. A puppet lying dead stays dead whatever it is told next.
    /// </summary>
    public AnimatorController Final(params string[] states)
    {
        foreach (var state in states)
        {
            if (!_states.ContainsKey(state))
                throw new InvalidOperationException($"final state '{state}' is not declared");
            _final.Add(state);
        }
        return this;
    }

    public bool IsFinal(string? state) => state is not null && _final.Contains(state);

    /// <summary>A state machine of its own with the same states (each clip copied) and ways between them.</summary>
    public AnimatorController Copy()
    {
        var copy = new AnimatorController(DefaultState);
        foreach (var (name, clip) in _states)
            copy._states[name] = clip?.Copy();
        copy._transitions.AddRange(_transitions);
        copy._final.UnionWith(_final);
        return copy;
    }

    public AnimationClip? ClipOf(string state) => _states.GetValueOrDefault(state);

    /// <summary>Every parameter name the transitions use, so content can be checked.</summary>
    public IEnumerable<string> Parameters() =>
        _transitions.Select(t => t.Trigger ?? t.Flag?.Name).OfType<string>().Distinct(StringComparer.Ordinal);

    private AnimatorController Add(AnimTransition t)
    {
        foreach (var state in new[] { t.From, t.To })
        {
            if (state is not null && !_states.ContainsKey(state))
                throw new InvalidOperationException($"transition names state '{state}', which is not declared");
        }
        _transitions.Add(t);
        return this;
    }
}

public sealed record AnimTransition(string? From, string To, string? Trigger, (string Name, bool Value)? Flag, bool AfterClip);
