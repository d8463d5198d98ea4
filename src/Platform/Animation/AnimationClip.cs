using System.Runtime.InteropServices;
using Platform.Core;

namespace Platform.Animation;

/// <summary>
/// Timed changes to an object and its children (positions, turns, scales, colours, visibility, sprites)
/// and events that call an operation at a moment of the clip.
/// </summary>
public sealed class AnimationClip(string name, float length, bool loop = false)
{
    private List<ClipTrack> _tracks = [];
    private List<ClipEvent> _events = [];
    // A copy shares the lists of the clip it was made from until one of the two is added to: most of the
    // copies a scene build makes are never changed.
    private bool _sharesLists;
    private ClipPlan? _plan;

    public string Name { get; } = name;
    public float Length { get; } = Math.Max(length, 1e-3f);
    public bool Loop { get; } = loop;
    public IReadOnlyList<ClipTrack> Tracks => _tracks;
    public IReadOnlyList<ClipEvent> Events => _events;

    /// <summary>What each track asks of an animator, worked out once for the tracks (copies that share them share it).</summary>
    internal ClipPlan Plan => _plan ??= ClipPlan.Of(CollectionsMarshal.AsSpan(_tracks));

    public AnimationClip Add(ClipTrack track)
    {
        OwnLists();
        _tracks.Add(track);
        _plan = null;
        return this;
    }

    /// <summary>A clip of its own with the same tracks and events, to add to without touching this one.</summary>
    public AnimationClip Copy()
    {
        _sharesLists = true;
        return new AnimationClip(Name, Length, Loop) { _tracks = _tracks, _events = _events, _sharesLists = true, _plan = Plan };
    }

    /// <summary>At <paramref name="time"/> into the clip, call <paramref name="operation"/>, known by <paramref name="name"/>.</summary>
    public AnimationClip Event(float time, string name, Action<GameObject> operation)
    {
        OwnLists();
        _events.Add(new ClipEvent(time, name, operation));
        _events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    private void OwnLists()
    {
        if (!_sharesLists)
            return;
        _tracks = [.. _tracks];
        _events = [.. _events];
        _sharesLists = false;
    }
}

/// <summary>An animation event: the operation receives the animated object.</summary>
public sealed record ClipEvent(float Time, string Name, Action<GameObject> Operation);
