using System.Drawing;
using System.Numerics;
using Color = Platform.Core.Color;

namespace Desktop.Drawing;

internal enum DrawKind : byte
{
    Shape,
    Text,
    Clip,
    EndClip,
}

/// <summary>One recorded primitive: a convex outline, a text, or the start or end of a clip.</summary>
internal struct DrawCommand
{
    public DrawKind Kind;
    public Color Color;
    public int First;
    public int Count;
    public string? Text;
    public Vector2 At;
    public float Size;

    /// <summary>The pixels the command can touch, its soft edge included; a clip's rectangle.</summary>
    public RectangleF Bounds;
}

/// <summary>
/// A frame's drawing as a list, so that it can be compared with the last frame's and only what changed is
/// drawn again. Its arrays grow to the largest frame seen and are then reused.
/// </summary>
internal sealed class DrawList
{
    // Room for the soft edge, and for rounding to whole pixels.
    private const float Margin = 2f;

    private DrawCommand[] _commands = new DrawCommand[256];
    private Vector2[] _points = new Vector2[4096];
    private int _pointCount;

    public int Count { get; private set; }

    public ref readonly DrawCommand this[int index] => ref _commands[index];

    public ReadOnlySpan<Vector2> Points(in DrawCommand command) => _points.AsSpan(command.First, command.Count);

    public void Reset()
    {
        Count = 0;
        _pointCount = 0;
    }

    /// <summary>Room for <paramref name="count"/> points of the next shape, to be filled before <see cref="AddShape"/>.</summary>
    public Span<Vector2> Reserve(int count)
    {
        if (_pointCount + count > _points.Length)
            Array.Resize(ref _points, Math.Max(_points.Length * 2, _pointCount + count));
        return _points.AsSpan(_pointCount, count);
    }

    public void AddShape(int count, Color color)
    {
        var points = _points.AsSpan(_pointCount, count);
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        Add(new DrawCommand
        {
            Kind = DrawKind.Shape,
            Color = color,
            First = _pointCount,
            Count = count,
            Bounds = RectangleF.FromLTRB(min.X - Margin, min.Y - Margin, max.X + Margin, max.Y + Margin),
        });
        _pointCount += count;
    }

    /// <param name="ink">the pixels the text's glyphs can touch</param>
    public void AddText(string text, Vector2 at, float size, RectangleF ink, Color color) => Add(new DrawCommand
    {
        Kind = DrawKind.Text,
        Color = color,
        Text = text,
        At = at,
        Size = size,
        Bounds = RectangleF.Inflate(ink, Margin, Margin),
    });

    public void AddClip(RectangleF rect) => Add(new DrawCommand { Kind = DrawKind.Clip, Bounds = rect });

    public void AddEndClip() => Add(new DrawCommand { Kind = DrawKind.EndClip });

    /// <summary>
    /// Finds the last unclipped rectangle of one colour over the whole view with something under it (a fade's
    /// cover), and cuts it down to the pixels the commands after it touch, so that the rest of it can be laid
    /// over the picture instead of painted into it. Returns its colour (clear if none) and where it is still painted.
    /// </summary>
    public (Color Color, RectangleF Painted) CutCover(RectangleF view)
    {
        var cover = -1;
        var depth = 0;
        for (var i = 0; i < Count; i++)
        {
            ref readonly var c = ref _commands[i];
            if (c.Kind == DrawKind.Clip)
                depth++;
            else if (c.Kind == DrawKind.EndClip)
                depth = Math.Max(depth - 1, 0);
            else if (i > 0 && depth == 0 && c.Kind == DrawKind.Shape && c.Count == 4 && CoversView(Points(c), view))
                cover = i;
        }
        if (cover < 0)
            return (Color.Clear, RectangleF.Empty);
        var above = RectangleF.Empty;
        for (var i = cover + 1; i < Count; i++)
        {
            if (_commands[i].Kind != DrawKind.EndClip)
                above = above.IsEmpty ? _commands[i].Bounds : RectangleF.Union(above, _commands[i].Bounds);
        }
        above = WholePixels(above, view);
        ref var command = ref _commands[cover];
        var p = _points.AsSpan(command.First, 4);
        (p[0], p[1], p[2], p[3]) = (new(above.Left, above.Top), new(above.Right, above.Top), new(above.Right, above.Bottom), new(above.Left, above.Bottom));
        // On whole pixels its edges are sharp: it touches nothing outside.
        command.Bounds = above;
        return (command.Color, above);
    }

    /// <summary>Out to whole pixels, inside <paramref name="within"/>.</summary>
    public static RectangleF WholePixels(RectangleF r, RectangleF within)
    {
        var left = MathF.Floor(Math.Max(r.Left, within.Left));
        var top = MathF.Floor(Math.Max(r.Top, within.Top));
        var right = MathF.Ceiling(Math.Min(r.Right, within.Right));
        var bottom = MathF.Ceiling(Math.Min(r.Bottom, within.Bottom));
        return RectangleF.FromLTRB(left, top, Math.Max(left, right), Math.Max(top, bottom));
    }

    /// <summary>Grows to hold what <paramref name="other"/> holds, so the next frame like it allocates nothing.</summary>
    public void MakeRoomFor(DrawList other)
    {
        if (_commands.Length < other._commands.Length)
            Array.Resize(ref _commands, other._commands.Length);
        if (_points.Length < other._points.Length)
            Array.Resize(ref _points, other._points.Length);
    }

    /// <summary>True when command <paramref name="index"/> draws the same here as <paramref name="otherIndex"/> in <paramref name="other"/>.</summary>
    public bool Same(DrawList other, int index, int otherIndex)
    {
        ref readonly var a = ref _commands[index];
        ref readonly var b = ref other._commands[otherIndex];
        return a.Kind == b.Kind
            && a.Color == b.Color
            && a.Bounds == b.Bounds
            && a.At == b.At
            && a.Size == b.Size
            && string.Equals(a.Text, b.Text, StringComparison.Ordinal)
            && Points(a).SequenceEqual(other.Points(b));
    }

    /// <summary>True for a rectangle laid out as a filled rectangle is, from its top left, reaching over every edge of the view.</summary>
    private static bool CoversView(ReadOnlySpan<Vector2> p, RectangleF view) =>
        p[0].Y == p[1].Y && p[1].X == p[2].X && p[2].Y == p[3].Y && p[3].X == p[0].X
        && p[0].X <= view.Left && p[0].Y <= view.Top && p[2].X >= view.Right && p[2].Y >= view.Bottom;

    private void Add(in DrawCommand command)
    {
        if (Count == _commands.Length)
            Array.Resize(ref _commands, Count * 2);
        _commands[Count++] = command;
    }
}
