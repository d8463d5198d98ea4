using Platform.Animation;
using Platform.Core;

namespace Game.Content.Kit;

/// <summary>
/// A clip built over a resting pose: every channel the pose names is keyed in every clip, at its resting
/// value unless the clip moves it, so no state leaves a limb where the one before put it.
/// </summary>
internal sealed class ClipMaker
{
    private readonly Pose _rest;
    private readonly Dictionary<(string, TrackProperty), (float, float)[]> _floats = [];
    private readonly Dictionary<string, (float, bool)[]> _shown = [];
    private readonly Dictionary<string, (float, Color)[]> _tints = [];
    private readonly List<(float Time, string Name, Action<GameObject> Operation)> _events = [];

    public ClipMaker(Pose rest) => _rest = rest;

    public ClipMaker Key(string path, TrackProperty property, params (float, float)[] keys)
    {
        _floats[(path, property)] = keys;
        return this;
    }

    /// <summary>Shown from the start (or between the given times).</summary>
    public ClipMaker Show(string path, params (float, bool)[] keys)
    {
        _shown[path] = keys.Length == 0 ? [(0f, true)] : keys;
        return this;
    }

    public ClipMaker Hide(string path)
    {
        _shown[path] = [(0f, false)];
        return this;
    }

    public ClipMaker Tint(string path, params (float, Color)[] keys)
    {
        _tints[path] = keys;
        return this;
    }

    public ClipMaker Event(float time, string name, Action<GameObject> operation)
    {
        _events.Add((time, name, operation));
        return this;
    }

    /// <summary>Copies the channels of another clip-in-making, except those this one keys already.</summary>
    public ClipMaker Under(ClipMaker other)
    {
        foreach (var (k, v) in other._floats)
            _floats.TryAdd(k, v);
        foreach (var (k, v) in other._shown)
            _shown.TryAdd(k, v);
        foreach (var (k, v) in other._tints)
            _tints.TryAdd(k, v);
        return this;
    }

    public AnimationClip Build(string name, float length, bool loop)
    {
        var clip = new AnimationClip(name, length, loop);
        foreach (var (channel, rest) in _rest.Floats)
            clip.Add(new FloatTrack(channel.Path, channel.Property, _floats.TryGetValue(channel, out var k) ? k : [(0f, rest)]));
        foreach (var (path, rest) in _rest.Shown)
            clip.Add(new ActiveTrack(path, _shown.TryGetValue(path, out var k) ? k : [(0f, rest)]));
        foreach (var (path, rest) in _rest.Tints)
            clip.Add(new ColorTrack(path, _tints.TryGetValue(path, out var k) ? k : [(0f, rest)]));
        foreach (var (channel, keys) in _floats)
        {
            if (!_rest.Floats.ContainsKey(channel))
                clip.Add(new FloatTrack(channel.Item1, channel.Item2, keys));
        }
        foreach (var (path, keys) in _shown)
        {
            if (!_rest.Shown.ContainsKey(path))
                clip.Add(new ActiveTrack(path, keys));
        }
        foreach (var (time, eventName, operation) in _events)
            clip.Event(time, eventName, operation);
        return clip;
    }
}

/// <summary>The resting values of every channel a puppet's clips key.</summary>
internal sealed class Pose
{
    public Dictionary<(string Path, TrackProperty Property), float> Floats { get; } = [];
    public Dictionary<string, bool> Shown { get; } = [];
    public Dictionary<string, Color> Tints { get; } = [];

    public float this[string path, TrackProperty property] => Floats[(path, property)];
}
