using System.Runtime.CompilerServices;
using Platform.Core;

namespace Platform.Physics;

/// <summary>
/// Tracks which trigger areas overlap which colliders, from the first frame both are live, and tells a
/// collider's object when an area it overlapped no longer does. The trigger colliders of one object make one
/// area, whatever its shape: it is left only once none of them overlaps. A pair where either side is not live
/// is forgotten without a report.
/// </summary>
public sealed class Physics2D
{
    private readonly List<Collider2D> _colliders = [];
    // Pairs and areas are told apart by identity alone: the pass asks for them thousands of times a step.
    private HashSet<(GameObject Area, Collider2D Other)> _overlapping = new(PairIdentity.Instance);
    private HashSet<(GameObject Area, Collider2D Other)> _now = new(PairIdentity.Instance);
    private readonly Dictionary<GameObject, Collider2D> _liveAreas = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Collider2D Area, Collider2D Other)> _left = [];
    private readonly List<ColliderShape> _live = [];

    public IReadOnlyList<Collider2D> Colliders => _colliders;

    internal void Add(Collider2D c) => _colliders.Add(c);

    internal void Remove(Collider2D c)
    {
        _colliders.Remove(c);
        _overlapping.RemoveWhere(p => p.Area == c.GameObject || p.Other == c);
    }

    internal void Step()
    {
        if (!AnyLiveArea())
        {
            // Nothing to overlap and nothing to leave: any pair still known is forgotten, as a pass would,
            // and nothing of a scene taken down is held on to.
            _overlapping.Clear();
            _now.Clear();
            _liveAreas.Clear();
            _live.Clear();
            return;
        }
        _now.Clear();
        _liveAreas.Clear();
        // Each live collider's shape is found once a step, not once for every area it is tested against.
        _live.Clear();
        for (var i = 0; i < _colliders.Count; i++)
        {
            if (_colliders[i].Live)
                _live.Add(ColliderShape.Of(_colliders[i]));
        }
        for (var i = 0; i < _live.Count; i++)
        {
            var area = _live[i];
            if (!area.Collider.IsTrigger)
                continue;
            _liveAreas.TryAdd(area.Collider.GameObject, area.Collider);
            for (var j = 0; j < _live.Count; j++)
            {
                var other = _live[j];
                if (other.Collider.GameObject != area.Collider.GameObject && area.Overlaps(other))
                    _now.Add((area.Collider.GameObject, other.Collider));
            }
        }
        foreach (var pair in _overlapping)
        {
            if (!_now.Contains(pair) && pair.Other.Live && _liveAreas.TryGetValue(pair.Area, out var area))
                _left.Add((area, pair.Other));
        }
        (_overlapping, _now) = (_now, _overlapping);
        foreach (var (area, other) in _left)
        {
            var components = other.GameObject.Components;
            for (var k = 0; k < components.Count; k++)
            {
                if (components[k].Live)
                    components[k].OnTriggerAreaLeft(area);
            }
        }
        _left.Clear();
    }

    private bool AnyLiveArea()
    {
        for (var i = 0; i < _colliders.Count; i++)
        {
            if (_colliders[i] is { IsTrigger: true, Live: true })
                return true;
        }
        return false;
    }

    private sealed class PairIdentity : IEqualityComparer<(GameObject Area, Collider2D Other)>
    {
        public static readonly PairIdentity Instance = new();

        public bool Equals((GameObject Area, Collider2D Other) x, (GameObject Area, Collider2D Other) y) =>
            ReferenceEquals(x.Area, y.Area) && ReferenceEquals(x.Other, y.Other);

        public int GetHashCode((GameObject Area, Collider2D Other) pair) =>
            HashCode.Combine(RuntimeHelpers.GetHashCode(pair.Area), RuntimeHelpers.GetHashCode(pair.Other));
    }
}
