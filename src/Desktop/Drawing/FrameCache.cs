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
        // Something came or went: what both frames start and end with stays.
        var shared = Math.Min(frame.Count, last.Count);
        var head = 0;
        while (head < shared && frame.Same(last, head, head))
            head++;
        var tail = 0;
        while (tail < shared - head && frame.Same(last, frame.Count - 1 - tail, last.Count - 1 - tail))
            tail++;
        var lastEnd = last.Count - tail;
        if (kept > head && kept < lastEnd)
        {
            // The kept commands end among the changed ones: everything between is taken as new, and the
            // backdrop is cut back to the shared start, where it still looks as this frame's.
            for (var i = head; i < frame.Count - tail; i++)
                _dirty.Add(frame[i].Bounds, whole);
            for (var i = head; i < lastEnd; i++)
                _dirty.Add(last[i].Bounds, whole);
            return (head, head > 0 && KeptBackdrop.Unclipped(frame, head) ? head : -1);
        }
        var changed = MarkAroundRun(frame, last, head, frame.Count - tail, lastEnd, whole);
        // Kept commands that reach into the shared end are the same run of this frame, shifted along.
        return (changed, kept >= lastEnd ? kept + frame.Count - last.Count : kept);
    }

    /// <summary>
    /// Marks the changes between two frames' commands <paramref name="head"/> up to their ends, taken as
    /// one run that came or went and the rest paired: before the run at the same index, after it shifted
    /// by the difference. The run is put where the most pairs are unchanged, so animated puppets beside a
    /// line of text that came mark only themselves. Returns the first command that changed.
    /// </summary>
    private int MarkAroundRun(DrawList frame, DrawList last, int head, int frameEnd, int lastEnd, RectangleF whole)
    {
        var shift = frame.Count - last.Count;
        var came = Math.Max(shift, 0);
        var pairs = frameEnd - head - came;

        // Unchanged pairs with the run at head, then moving it along one pair at a time.
        var after = 0;
        for (var i = head + came; i < frameEnd; i++)
            after += frame.Same(last, i, i - shift) ? 1 : 0;
        var before = 0;
        var (run, best) = (head, after);
        for (var k = head; k < head + pairs; k++)
        {
            before += frame.Same(last, k, k) ? 1 : 0;
            after -= frame.Same(last, k + came, k + came - shift) ? 1 : 0;
            if (before + after > best)
                (run, best) = (k + 1, before + after);
        }

        var first = run;
        for (var i = head; i < run; i++)
        {
            if (frame.Same(last, i, i))
                continue;
            first = Math.Min(first, i);
            _dirty.Add(frame[i].Bounds, whole);
            _dirty.Add(last[i].Bounds, whole);
        }
        for (var i = run; i < run + came; i++)
            _dirty.Add(frame[i].Bounds, whole);
        for (var i = run; i < run - shift; i++)
            _dirty.Add(last[i].Bounds, whole);
        for (var i = run + came; i < frameEnd; i++)
        {
            if (frame.Same(last, i, i - shift))
                continue;
            _dirty.Add(frame[i].Bounds, whole);
            _dirty.Add(last[i - shift].Bounds, whole);
        }
        return first;
    }
}
