using Platform.Core;

namespace Platform.Animation;

/// <summary>
/// Timed changes to an object and its children (positions, turns, scales, colours, visibility, sprites)
/// and events that call an operation at a moment of the clip.
/// </summary>
public sealed class AnimationClip(string name, float length, bool loop = false)
{
    private readonly List<ClipTrack> _tracks = [];
    private readonly List<ClipEvent> _events = [];

    public string Name { get; } = name;
    public float Length { get; } = Math.Max(length, 1e-3f);
    public bool Loop { get; } = loop;
    public IReadOnlyList<ClipTrack> Tracks => _tracks;
    public IReadOnlyList<ClipEvent> Events => _events;

    public AnimationClip Add(ClipTrack track)
    {
        _tracks.Add(track);
        return this;
    }

    /// <summary>A clip of its own with the same tracks and events, to add to without touching this one.</summary>
    public AnimationClip Copy()
    {
        var copy = new AnimationClip(Name, Length, Loop);
        copy._tracks.AddRange(_tracks);
        copy._events.AddRange(_events);
        return copy;
    }

    /// <summary>At <paramref name="time"/> into the clip, call <paramref name="operation"/>, known by <paramref name="name"/>.</summary>
    public AnimationClip Event(float time, string name, Action<GameObject> operation)
    {
        _events.Add(new ClipEvent(time, name, operation));
        _events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return this;
    }
}

/// <summary>An animation event: the operation receives the animated object.</summary>
public sealed record ClipEvent(float Time, string Name, Action<GameObject> Operation);
