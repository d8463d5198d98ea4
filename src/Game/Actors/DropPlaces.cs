using System.Numerics;
using Platform.Core;
using Platform.Physics;

namespace Game.Actors;

/// <summary>
/// Where keys can jump a prop so that it leaves its drop zone: just past each edge of each of the zone's
/// boxes (and halfway between such lines, which finds the middle of a gap), wherever the prop's grip then
/// overlaps none of them and stays within reach. The nearest few, apart from each other, nearest first.
/// </summary>
internal static class DropPlaces
{
    private const float Margin = 0.05f;
    private const float Apart = 0.6f;
    private const int Most = 4;

    public static List<Vector2> Around(GameObject zone, Collider2D grip, Bounds2D reach)
    {
        var boxes = zone.GetComponents<Collider2D>().Select(c => c.WorldBounds).ToList();
        var here = grip.Transform.Position;
        var pivot = new Vector2(here.X, here.Y);
        var bounds = grip.WorldBounds;
        var below = pivot - bounds.Min;
        var above = bounds.Max - pivot;
        var xs = Lines(pivot.X, boxes.SelectMany(b => new[] { b.Min.X - above.X - Margin, b.Max.X + below.X + Margin }));
        var ys = Lines(pivot.Y, boxes.SelectMany(b => new[] { b.Min.Y - above.Y - Margin, b.Max.Y + below.Y + Margin }));
        var free = new List<Vector2>();
        foreach (var x in xs)
        {
            foreach (var y in ys)
            {
                var at = new Vector2(x, y);
                var held = new Bounds2D(at - below, at + above);
                if (Within(held, reach) && !boxes.Any(held.Overlaps))
                    free.Add(at);
            }
        }
        var places = new List<Vector2>();
        foreach (var at in free.OrderBy(p => Vector2.Distance(p, pivot)))
        {
            if (places.Count < Most && places.All(p => Vector2.Distance(p, at) >= Apart))
                places.Add(at);
        }
        return places;
    }

    private static List<float> Lines(float own, IEnumerable<float> edges)
    {
        var lines = edges.Append(own).Order().ToList();
        var between = lines.Zip(lines.Skip(1), (a, b) => (a + b) / 2f).ToList();
        return [.. lines, .. between];
    }

    private static bool Within(Bounds2D inner, Bounds2D outer) =>
        inner.Min.X >= outer.Min.X && inner.Min.Y >= outer.Min.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;
}
