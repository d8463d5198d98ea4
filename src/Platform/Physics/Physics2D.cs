namespace Platform.Physics;

/// <summary>
/// Tracks which trigger areas overlap which colliders, from the first frame both are live, and tells a
/// collider's object when an area it overlapped no longer does. A pair where either side is not live is
/// forgotten without a report.
/// </summary>
public sealed class Physics2D
{
    private readonly List<Collider2D> _colliders = [];
    private readonly HashSet<(Collider2D Area, Collider2D Other)> _overlapping = [];
    private readonly List<(Collider2D Area, Collider2D Other)> _left = [];

    public IReadOnlyList<Collider2D> Colliders => _colliders;

    internal void Add(Collider2D c) => _colliders.Add(c);

    internal void Remove(Collider2D c)
    {
        _colliders.Remove(c);
        _overlapping.RemoveWhere(p => p.Area == c || p.Other == c);
    }

    internal void Step()
    {
        for (var i = 0; i < _colliders.Count; i++)
        {
            var area = _colliders[i];
            if (!area.IsTrigger)
                continue;
            for (var j = 0; j < _colliders.Count; j++)
            {
                var other = _colliders[j];
                if (i == j || other.GameObject == area.GameObject)
                    continue;
                var pair = (area, other);
                if (!area.Live || !other.Live)
                {
                    _overlapping.Remove(pair);
                    continue;
                }
                if (area.Overlaps(other))
                    _overlapping.Add(pair);
                else if (_overlapping.Remove(pair))
                    _left.Add(pair);
            }
        }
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
}
