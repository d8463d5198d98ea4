using System.Drawing;
using System.Numerics;
using Desktop.Text;
using Platform.Rendering;
using Color = Platform.Core.Color;

namespace Desktop.Drawing;

/// <summary>
/// Draws the game's view into the window. A frame is first recorded as outlines and texts; only the
/// parts that differ from the last frame are painted again, into a kept picture of the view, which is then
/// copied to the window. So a frame costs what changed. Nothing here allocates in a steady frame.
/// </summary>
/// <remarks>
/// From the step to the screen: <see cref="Begin"/> waits for what is still painted behind the last frame,
/// then the host's render records each call as a command of a <see cref="DrawList"/>. <see cref="End"/>
/// (painted at once) or <see cref="EndAhead"/> (painted behind) hands it with the last frame's list to
/// <see cref="FrameCache.Present"/> or <see cref="FrameCache.PresentAhead"/>: the commands that differ
/// mark dirty regions, the leading still ones are kept as a backdrop picture (<see cref="KeptBackdrop"/>),
/// and <see cref="BandPainter"/> paints the commands after it in those regions, on the painters' threads,
/// at once or while the window shows the last frame. The painted regions go up into one of
/// <see cref="ViewPicture"/>'s two GL textures, which is drawn into the window with the frame's cover over
/// it; the window library's end of drawing puts it on the screen.
/// </remarks>
internal sealed class RecordingSurface(FontSet fonts) : IDrawSurface, IDisposable
{
    private readonly FrameCache _cache = new(fonts);
    private readonly Vector2[] _ring = new Vector2[Curves.MaxSegments + 4];
    private DrawList _frame = new();
    private DrawList _last = new();
    private ViewLayout _view;
    private Vector2? _cursor;

    public Vector2 Size => _view.Size;

    /// <summary>Where the last frame was drawn in the window.</summary>
    public ViewLayout View => _view;

    /// <summary>The texts from the next frame on are in this language, whose forms of Han characters the fonts take.</summary>
    public void PreferLanguage(string code) => fonts.PreferLanguage(code);

    /// <summary>Starts recording a frame of the view.</summary>
    public void Begin(ViewLayout view)
    {
        _view = view;
        _cache.FinishPainting();
        fonts.BeginFrame();
        _frame.Reset();
        _cursor = null;
    }

    /// <summary>Puts the pointer on top, paints what changed into the kept picture and copies it into the window.</summary>
    public void End()
    {
        AddCursor();
        _cache.Present(_frame, _last, _view);
        NextFrame();
    }

    /// <summary>
    /// Puts the pointer on top and shows the frame before this one, painted while this one was stepped and
    /// recorded; this one is painted behind, while the driver shows that, to be shown by the next end.
    /// </summary>
    public void EndAhead()
    {
        AddCursor();
        _cache.PresentAhead(_frame, _last, _view);
        NextFrame();
    }

    /// <summary>The last frame into the window again, unchanged; one painted ahead is shown once done.</summary>
    public void ShowAgain() => _cache.ShowAgain(_view);

    /// <summary>The driven pointer, drawn over the frame: a dark ring with a light centre, seen on any background.</summary>
    public void Cursor(Vector2 at) => _cursor = at;

    public void Clear(Color color) => FillRect(new RectangleF(0, 0, _view.Width, _view.Height), color);

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        if (radius <= 0f)
            return;
        AddShape(Circle(center, radius), color);
    }

    public void FillRect(RectangleF rect, Color color)
    {
        if (rect.Width <= 0f || rect.Height <= 0f)
            return;
        _ring[0] = new Vector2(rect.Left, rect.Top);
        _ring[1] = new Vector2(rect.Right, rect.Top);
        _ring[2] = new Vector2(rect.Right, rect.Bottom);
        _ring[3] = new Vector2(rect.Left, rect.Bottom);
        AddShape(_ring.AsSpan(0, 4), color);
    }

    public void FillRoundRect(RectangleF rect, float radius, Color color)
    {
        radius = Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2f);
        if (radius < 0.5f)
        {
            FillRect(rect, color);
            return;
        }
        // The outline runs through four quarter circles.
        var k = Curves.Segments(radius) / 4;
        var n = 0;
        for (var corner = 0; corner < 4; corner++)
        {
            var c = corner switch
            {
                0 => new Vector2(rect.Right - radius, rect.Bottom - radius),
                1 => new Vector2(rect.Left + radius, rect.Bottom - radius),
                2 => new Vector2(rect.Left + radius, rect.Top + radius),
                _ => new Vector2(rect.Right - radius, rect.Top + radius),
            };
            for (var i = 0; i <= k; i++)
            {
                var (sin, cos) = MathF.SinCos((corner + (i / (float)k)) * (MathF.PI / 2f));
                _ring[n++] = c + new Vector2(cos * radius, sin * radius);
            }
        }
        AddShape(_ring.AsSpan(0, n), color);
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length >= 3)
            AddShape(points, color);
    }

    public void Line(Vector2 from, Vector2 to, float thickness, Color color)
    {
        var d = to - from;
        var length = d.Length();
        if (length < 1e-4f)
            return;
        var side = new Vector2(-d.Y, d.X) * (Math.Max(thickness, 1f) / 2f / length);
        _ring[0] = from + side;
        _ring[1] = from - side;
        _ring[2] = to - side;
        _ring[3] = to + side;
        AddShape(_ring.AsSpan(0, 4), color);
    }

    public void Text(string text, Vector2 position, float size, Color color)
    {
        if (text.Length == 0)
            return;
        _frame.AddText(text, position, size, fonts.LayOut(text, position, size), color);
    }

    public Vector2 MeasureText(string text, float size) => fonts.MeasureText(text, size);

    public void BeginClip(RectangleF rect) => _frame.AddClip(rect);

    public void EndClip() => _frame.AddEndClip();

    public void Dispose() => _cache.Dispose();

    private void AddCursor()
    {
        if (_cursor is not { } at)
            return;
        var r = Math.Max(_view.Height / 60f, 8f);
        FillCircle(at, r * 1.25f, new Color(30, 30, 40, 200));
        FillCircle(at, r, new Color(255, 255, 255, 230));
        FillCircle(at, r * 0.35f, new Color(230, 57, 70));
    }

    /// <summary>This frame becomes the last; the next is recorded into the other list, which the painters do not read.</summary>
    private void NextFrame()
    {
        (_frame, _last) = (_last, _frame);
        _frame.MakeRoomFor(_last);
    }

    private void AddShape(ReadOnlySpan<Vector2> points, Color color)
    {
        if (color.A == 0)
            return;
        points.CopyTo(_frame.Reserve(points.Length));
        _frame.AddShape(points.Length, color);
    }

    private ReadOnlySpan<Vector2> Circle(Vector2 center, float radius)
    {
        var n = Curves.Segments(radius);
        for (var i = 0; i < n; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / n);
            _ring[i] = center + new Vector2(cos * radius, sin * radius);
        }
        return _ring.AsSpan(0, n);
    }
}
