using System.Drawing;

namespace Desktop.Drawing;

/// <summary>
/// The few rectangles of the view that changed since the last frame. Far-apart changes keep rectangles of
/// their own; past <see cref="Max"/> the two that grow least when joined are joined.
/// </summary>
internal sealed class DirtyRegions
{
    public const int Max = 8;

    private readonly RectangleF[] _rects = new RectangleF[Max + 1];

    public int Count { get; private set; }

    public RectangleF this[int index] => _rects[index];

    public void Clear() => Count = 0;

    public void Add(RectangleF rect, RectangleF view)
    {
        rect = RectangleF.Intersect(rect, view);
        if (rect.Width <= 0f || rect.Height <= 0f)
            return;
        _rects[Count++] = rect;
        JoinOverlaps();
        if (Count > Max)
            JoinCheapest();
    }

    private void JoinCheapest()
    {
        var best = (A: 0, B: 1);
        var bestGrowth = float.MaxValue;
        for (var a = 0; a < Count; a++)
        {
            for (var b = a + 1; b < Count; b++)
            {
                var growth = Area(RectangleF.Union(_rects[a], _rects[b])) - Area(_rects[a]) - Area(_rects[b]);
                if (growth < bestGrowth)
                    (best, bestGrowth) = ((a, b), growth);
            }
        }
        Join(best.A, best.B);
        JoinOverlaps();
    }

    /// <summary>Overlapping rectangles would draw their common pixels twice; joined, they draw them once.</summary>
    private void JoinOverlaps()
    {
        for (var i = 0; i < Count - 1; i++)
        {
            if (_rects[i].IntersectsWith(_rects[Count - 1]))
            {
                Join(i, Count - 1);
                i = -1;
            }
        }
    }

    /// <summary>Puts the union of a and b last, in place of both.</summary>
    private void Join(int a, int b)
    {
        var union = RectangleF.Union(_rects[a], _rects[b]);
        var keep = 0;
        for (var i = 0; i < Count; i++)
        {
            if (i != a && i != b)
                _rects[keep++] = _rects[i];
        }
        _rects[keep++] = union;
        Count = keep;
    }

    private static float Area(RectangleF r) => r.Width * r.Height;
}
