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

    public void AddText(string text, Vector2 at, float size, Vector2 measured, Color color) => Add(new DrawCommand
    {
        Kind = DrawKind.Text,
        Color = color,
        Text = text,
        At = at,
        Size = size,
        Bounds = new RectangleF(at.X - Margin, at.Y - Margin, measured.X + (2 * Margin) + size, measured.Y + (2 * Margin)),
    });

    public void AddClip(RectangleF rect) => Add(new DrawCommand { Kind = DrawKind.Clip, Bounds = rect });

    public void AddEndClip() => Add(new DrawCommand { Kind = DrawKind.EndClip });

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

    private void Add(in DrawCommand command)
    {
        if (Count == _commands.Length)
            Array.Resize(ref _commands, Count * 2);
        _commands[Count++] = command;
    }
}
