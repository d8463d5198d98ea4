using System.Drawing;
using SkiaSharp;

namespace Desktop.Window;

/// <summary>
/// A kept picture of the view. Each frame the commands that differ from the last frame's mark their old
/// and new pixels; only those regions are painted again. The leading commands that have not changed for a
/// while (the backdrop) are kept as a second picture, so a region starts as a copy of it and only the
/// commands after it are painted. A new size paints the whole view.
/// </summary>
internal sealed class FrameCache(FontSet fonts) : IDisposable
{
    // Frames the backdrop must stay as it is before it is kept, and the fewest commands worth keeping.
    private const int SettleFrames = 30;
    private const int MinBackdrop = 16;

    private readonly CommandPainter _painter = new(fonts);
    private readonly DirtyRegions _dirty = new();
    private readonly ViewPicture _picture = new();

    // Commands 0.._kept-1 are in the backdrop picture; 0 when it holds nothing.
    private int _kept;
    private int _unchangedSince = int.MaxValue;
    private int _settling;

    public void Present(DrawList frame, DrawList last, ViewLayout view)
    {
        var whole = new RectangleF(0, 0, view.Width, view.Height);
        _dirty.Clear();
        var firstChange = FirstChange(frame, last, whole, view);
        if (firstChange < _kept)
            _kept = 0;
        _unchangedSince = Math.Min(_unchangedSince, firstChange);
        if (++_settling >= SettleFrames)
            Settle(frame, whole);
        for (var r = 0; r < _dirty.Count; r++)
        {
            var region = Pixels(_dirty[r], whole);
            if (_kept > 0)
                _picture.CopyBackdrop(region);
            _painter.Paint(_picture.Canvas, frame, _kept, frame.Count, region);
            _picture.Upload(region);
        }
        _picture.Show(view);
    }

    public void Dispose()
    {
        _picture.Dispose();
        _painter.Dispose();
    }

    /// <summary>Marks what changed as dirty; returns the index of the first command that changed.</summary>
    private int FirstChange(DrawList frame, DrawList last, RectangleF whole, ViewLayout view)
    {
        if (!_picture.Fits(view))
        {
            _picture.Resize(view);
            _kept = 0;
            _dirty.Add(whole, whole);
            return 0;
        }
        if (frame.Count == last.Count)
        {
            var first = int.MaxValue;
            for (var i = 0; i < frame.Count; i++)
            {
                if (frame.Same(last, i, i))
                    continue;
                first = Math.Min(first, i);
                _dirty.Add(frame[i].Bounds, whole);
                _dirty.Add(last[i].Bounds, whole);
            }
            return first;
        }
        // Something came or went: what both frames start and end with stays, everything between is new.
        var shared = Math.Min(frame.Count, last.Count);
        var head = 0;
        while (head < shared && frame.Same(last, head, head))
            head++;
        var tail = 0;
        while (tail < shared - head && frame.Same(last, frame.Count - 1 - tail, last.Count - 1 - tail))
            tail++;
        for (var i = head; i < frame.Count - tail; i++)
            _dirty.Add(frame[i].Bounds, whole);
        for (var i = head; i < last.Count - tail; i++)
            _dirty.Add(last[i].Bounds, whole);
        return head;
    }

    /// <summary>Keeps as backdrop the leading commands that did not change over the last frames, if they are more than kept now.</summary>
    private void Settle(DrawList frame, RectangleF whole)
    {
        var keep = Math.Min(_unchangedSince, frame.Count);
        _settling = 0;
        _unchangedSince = int.MaxValue;
        // The backdrop ends outside any clip, so the commands after it start unclipped.
        var depth = 0;
        var closed = 0;
        for (var i = 0; i < keep; i++)
        {
            depth += frame[i].Kind switch { DrawKind.Clip => 1, DrawKind.EndClip => -1, _ => 0 };
            if (depth == 0)
                closed = i + 1;
        }
        if (closed < _kept + MinBackdrop)
            return;
        _picture.BackdropCanvas.Clear(SKColors.Transparent);
        _painter.Paint(_picture.BackdropCanvas, frame, 0, closed, whole);
        _kept = closed;
    }

    /// <summary>Out to whole pixels, inside <paramref name="within"/>.</summary>
    private static RectangleF Pixels(RectangleF r, RectangleF within)
    {
        var left = MathF.Floor(Math.Max(r.Left, within.Left));
        var top = MathF.Floor(Math.Max(r.Top, within.Top));
        var right = MathF.Ceiling(Math.Min(r.Right, within.Right));
        var bottom = MathF.Ceiling(Math.Min(r.Bottom, within.Bottom));
        return RectangleF.FromLTRB(left, top, Math.Max(left, right), Math.Max(top, bottom));
    }
}
