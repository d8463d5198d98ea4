using System.Drawing;
using Desktop.Text;
using Color = Platform.Core.Color;

namespace Desktop.Drawing;

/// <summary>
/// A kept picture of the view. Each frame the commands that differ from the last frame's mark their old
/// and new pixels; only those regions are painted again. The leading commands that have not changed for a
/// while are kept as a backdrop picture, so a region starts as a copy of it and only the commands after it
/// are painted. A new size paints the whole view. A cover over the whole view is painted only under what
/// is drawn over it, and laid over the rest of the picture as it is shown, so a fade costs only what changes.
/// A frame can be painted ahead: behind, while the driver shows the frame before it, to be shown next.
/// </summary>
internal sealed class FrameCache : IDisposable
{
    private readonly BandPainter _painters;
    private readonly KeptBackdrop _backdrop;
    private readonly DirtyRegions _dirty = new();
    private readonly ViewPicture _picture = new();
    private readonly RectangleF[] _regions = new RectangleF[DirtyRegions.Max];

    // Painted ahead and not gone up yet: its regions and its cover.
    private readonly RectangleF[] _aheadRegions = new RectangleF[DirtyRegions.Max];
    private int _aheadCount;
    private bool _ahead;
    private Cover _aheadCover;

    // What went up last went into the shown texture only: a frame's regions, and those of a frame painted
    // ahead that it overtook.
    private readonly RectangleF[] _lastRegions = new RectangleF[2 * DirtyRegions.Max];
    private int _lastCount;

    // The shown picture's cover.
    private Cover _cover;

    public FrameCache(FontSet fonts)
    {
        _painters = new BandPainter(fonts);
        _backdrop = new KeptBackdrop(_painters);
    }

    /// <summary>
    /// Paints what changed and shows this frame. A frame painted ahead that it overtakes is not shown: its
    /// regions go up with this frame's, into the same texture.
    /// </summary>
    public void Present(DrawList frame, DrawList last, ViewLayout view)
    {
        var overtaken = _picture.Fits(view) && TakeAhead() ? _aheadCount : 0;
        var (count, cover) = Paint(frame, last, view, ahead: false);
        GoUp(_regions, count, overtaken, cover);
        _picture.Show(view, _cover.Color, _cover.Painted);
    }

    /// <summary>
    /// Shows what was painted ahead of the last frame, and starts painting this one ahead, to be shown by the
    /// next present (with no painter's thread to paint behind, it is painted here, and still shown next). A
    /// new size is painted and shown at once.
    /// </summary>
    public void PresentAhead(DrawList frame, DrawList last, ViewLayout view)
    {
        if (!_picture.Fits(view))
        {
            Present(frame, last, view);
            return;
        }
        GoUpAhead();
        var (count, cover) = Paint(frame, last, view, ahead: true);
        Array.Copy(_regions, _aheadRegions, count);
        (_aheadCount, _aheadCover, _ahead) = (count, cover, true);
        _picture.Show(view, _cover.Color, _cover.Painted);
    }

    /// <summary>Waits for what is painted behind the last frame; before a frame's texts are laid out and its commands recorded.</summary>
    public void FinishPainting() => _painters.Finish();

    /// <summary>The last frame's picture into the window again, if there is one of this view's size; one painted ahead is finished first.</summary>
    public void ShowAgain(ViewLayout view)
    {
        if (!_picture.Fits(view))
            return;
        GoUpAhead();
        _picture.Show(view, _cover.Color, _cover.Painted);
    }

    public void Dispose()
    {
        _painters.Dispose();
        _picture.Dispose();
    }

    /// <summary>
    /// Marks this frame's changes and follows them with the backdrop, then paints the commands after the
    /// backdrop in the changed regions, at once or behind, and starts the backdrop's next slices behind.
    /// Returns the regions' count and the frame's cover.
    /// </summary>
    private (int Count, Cover Cover) Paint(DrawList frame, DrawList last, ViewLayout view, bool ahead)
    {
        var whole = new RectangleF(0, 0, view.Width, view.Height);
        var (color, painted) = frame.CutCover(whole);
        _dirty.Clear();
        var (firstChange, keptNow) = FirstChange(frame, last, whole, view);
        var count = _dirty.Count;
        for (var r = 0; r < count; r++)
            _regions[r] = DrawList.WholePixels(_dirty[r], whole);
        _backdrop.Follow(frame, firstChange, keptNow, _regions, count);
        var kept = _backdrop.Kept;
        if (ahead)
            _painters.Queue(frame, kept, frame.Count, _regions, count, toBackdrop: false, copyBackdrop: kept > 0, clear: false, cut: true);
        else
            _painters.Paint(frame, kept, frame.Count, _regions, count, toBackdrop: false, copyBackdrop: kept > 0);
        _backdrop.QueueNextSlices(frame, whole);
        _painters.StartBehind();
        return (count, new Cover(color, painted));
    }

    /// <summary>What was painted ahead goes up, once it is done.</summary>
    private void GoUpAhead()
    {
        if (TakeAhead())
            GoUp(_aheadRegions, _aheadCount, 0, _aheadCover);
    }

    /// <summary>Waits for what is painted ahead, if anything is; true when there was such a frame.</summary>
    private bool TakeAhead()
    {
        if (!_ahead)
            return false;
        _painters.Finish();
        _ahead = false;
        return true;
    }

    /// <summary>
    /// Turns to the other texture and brings it up to the picture: these regions, the first
    /// <paramref name="overtaken"/> regions painted ahead, and the ones that last went into the other only.
    /// </summary>
    private void GoUp(RectangleF[] regions, int count, int overtaken, Cover cover)
    {
        _picture.NextTexture();
        for (var r = 0; r < count; r++)
            _picture.Upload(regions[r]);
        for (var r = 0; r < overtaken; r++)
            _picture.Upload(_aheadRegions[r]);
        for (var r = 0; r < _lastCount; r++)
            _picture.Upload(_lastRegions[r]);
        Array.Copy(regions, _lastRegions, count);
        Array.Copy(_aheadRegions, 0, _lastRegions, count, overtaken);
        (_lastCount, _cover) = (count + overtaken, cover);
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
            (_lastCount, _ahead) = (0, false);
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

    /// <summary>A cover laid over the picture as it is shown, but where it is painted; clear when there is none.</summary>
    private readonly record struct Cover(Color Color, RectangleF Painted);
}
