using System.Drawing;
using Desktop.Text;
using Desktop.Window;
using Color = Platform.Core.Color;

namespace Desktop.Drawing;

/// <summary>
/// A kept picture of the view. Each frame the commands that differ from the last frame's mark their old
/// and new pixels; only those regions are painted again. The leading commands that have not changed for a
/// while are kept as a backdrop picture, so a region starts as a copy of it and only the commands after it
/// are painted. A new size paints the whole view. A cover over the whole view is painted only under what
/// is drawn over it, and laid over the rest of the picture as it is shown, so a fade costs only what changes.
/// </summary>
internal sealed class FrameCache : IDisposable
{
    private readonly BandPainter _painters;
    private readonly KeptBackdrop _backdrop;
    private readonly DirtyRegions _dirty = new();
    private readonly ViewPicture _picture = new();
    private readonly RectangleF[] _regions = new RectangleF[DirtyRegions.Max];

    // What changed in the last frame went up into the other texture only.
    private readonly RectangleF[] _lastRegions = new RectangleF[DirtyRegions.Max];
    private int _lastCount;

    // Laid over the picture as it is shown, but where it is painted; clear when there is none.
    private Color _cover;
    private RectangleF _coverPainted;

    public FrameCache(FontSet fonts)
    {
        _painters = new BandPainter(fonts);
        _backdrop = new KeptBackdrop(_painters);
    }

    public void Present(DrawList frame, DrawList last, ViewLayout view)
    {
        var whole = new RectangleF(0, 0, view.Width, view.Height);
        (_cover, _coverPainted) = frame.CutCover(whole);
        _dirty.Clear();
        var (firstChange, keptNow) = FirstChange(frame, last, whole, view);
        for (var r = 0; r < _dirty.Count; r++)
            _regions[r] = DrawList.WholePixels(_dirty[r], whole);
        _backdrop.Follow(frame, firstChange, keptNow, _regions, _dirty.Count);
        var kept = _backdrop.Kept;
        _painters.Paint(frame, kept, frame.Count, _regions, _dirty.Count, toBackdrop: false, copyBackdrop: kept > 0);
        _backdrop.PaintNextSlices(frame, whole);
        _picture.NextTexture();
        for (var r = 0; r < _dirty.Count; r++)
            _picture.Upload(_regions[r]);
        for (var r = 0; r < _lastCount; r++)
            _picture.Upload(_lastRegions[r]);
        Array.Copy(_regions, _lastRegions, _dirty.Count);
        _lastCount = _dirty.Count;
        _picture.Show(view, _cover, _coverPainted);
    }

    /// <summary>Waits for what is painted behind the last frame; before a frame's texts are laid out and its commands recorded.</summary>
    public void FinishPainting() => _painters.Finish();

    /// <summary>The last frame's picture into the window again, if there is one of this view's size.</summary>
    public void ShowAgain(ViewLayout view)
    {
        if (_picture.Fits(view))
            _picture.Show(view, _cover, _coverPainted);
    }

    public void Dispose()
    {
        _painters.Dispose();
        _picture.Dispose();
    }

    /// <summary>
    /// Marks what changed as dirty; returns the index of the first command that changed, and how many of
    /// this frame's commands are the ones the backdrop keeps (-1: they are no longer a run at its start).
    /// </summary>
    private (int First, int KeptNow) FirstChange(DrawList frame, DrawList last, RectangleF whole, ViewLayout view)
    {
        var kept = _backdrop.Kept;
        if (!_picture.Fits(view))
        {
            _painters.Unbind();
            _picture.Resize(view);
            _painters.Bind(_picture);
            _backdrop.Forget();
            _lastCount = 0;
            _dirty.Add(whole, whole);
            return (0, 0);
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
            return (first, kept);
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
        // Outside the dirty regions the kept commands look as the same run of this frame: shifted along
        // when they reach into the shared end, cut back to the shared start when they end among the new.
        if (kept >= last.Count - tail)
            return (head, kept + frame.Count - last.Count);
        return (head, head > 0 && KeptBackdrop.Unclipped(frame, head) ? head : -1);
    }
}
