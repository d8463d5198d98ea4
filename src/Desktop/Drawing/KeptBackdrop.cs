using System.Drawing;

namespace Desktop.Drawing;

/// <summary>
/// The leading commands that have not changed for a while, kept painted in the picture's backdrop. A kept
/// backdrop is never painted again as a whole: where a frame changes something in it, only those regions
/// are painted again, and more settled commands are added in slices of rows, a few a frame, painted behind
/// the frame while the driver shows it, so no frame waits for them.
/// </summary>
internal sealed class KeptBackdrop(BandPainter painters)
{
    // Frames the commands must stay as they are before they are kept, the fewest commands worth adding,
    // and how many frames adding them is spread over.
    private const int SettleFrames = 10;
    private const int MinBackdrop = 16;
    private const int Slices = 8;
    private const int StripesPerSlice = BandPainter.Stripes / Slices;

    private readonly RectangleF[] _slices = new RectangleF[Slices];

    // The first changed command of each of the last frames, round a ring; how many of them are known yet.
    private readonly int[] _firstChanges = new int[SettleFrames];
    private int _nextChange;
    private int _known;

    // Frames in a row that changed a kept command: the backdrop's regions were painted again in each.
    private int _changedInside;

    // While commands _buildingFrom.._building-1 are added slice by slice, the backdrop is not used.
    private int _building;
    private int _buildingFrom;
    private int _nextSlice;

    /// <summary>Commands 0..Kept-1 are in the backdrop, all over the view; 0 when it is not to be used.</summary>
    public int Kept { get; private set; }

    /// <summary>A new size: the backdrop's pixels hold nothing.</summary>
    public void Forget()
    {
        Kept = 0;
        _building = 0;
        _known = 0;
    }

    /// <summary>
    /// Follows a frame whose first changed command is <paramref name="firstChange"/> and whose changes lie
    /// in <paramref name="regions"/>. The kept commands are the first <paramref name="keptNow"/> of this
    /// frame, or no longer a run at its start (-1).
    /// </summary>
    public void Follow(DrawList frame, int firstChange, int keptNow, RectangleF[] regions, int count)
    {
        _firstChanges[_nextChange] = firstChange;
        _nextChange = (_nextChange + 1) % SettleFrames;
        _known = Math.Min(_known + 1, SettleFrames);
        if (_building > 0 && firstChange < _building)
        {
            // Part of what was being added has changed: start again once things settle.
            _building = 0;
            _buildingFrom = 0;
        }
        if (Kept == 0 || firstChange >= Kept)
        {
            _changedInside = 0;
        }
        else
        {
            _changedInside++;
            Kept = Math.Max(keptNow, 0);
            if (Kept > 0)
                painters.Paint(frame, 0, Kept, regions, count, toBackdrop: true, clear: true);
        }
        if (_known == SettleFrames)
            Settle(frame);
    }

    /// <summary>
    /// Queues the next slices of what is being added, one for each painter that paints behind the frame;
    /// they are painted behind it, and finished before the next frame is painted.
    /// </summary>
    public void QueueNextSlices(DrawList frame, RectangleF view)
    {
        if (_building == 0)
            return;
        // Cut where the stripes are cut, so the slices' soft edges match.
        var rows = painters.StripeHeight * StripesPerSlice;
        var count = 0;
        while (count < painters.BehindCount && _nextSlice < Slices)
        {
            _slices[count++] = RectangleF.FromLTRB(view.Left, Math.Min(_nextSlice * rows, view.Bottom), view.Right, Math.Min((_nextSlice + 1) * rows, view.Bottom));
            _nextSlice++;
        }
        painters.Queue(frame, _buildingFrom, _building, _slices, count, toBackdrop: true, copyBackdrop: false, clear: _buildingFrom == 0, cut: false);
        if (_nextSlice < Slices)
            return;
        Kept = _building;
        _building = 0;
    }

    /// <summary>
    /// Starts adding the leading commands that did not change over the last frames, if they are more than
    /// kept now; or, when kept commands changed in every one of those frames, starts the backdrop again
    /// with only the ones that did not.
    /// </summary>
    private void Settle(DrawList frame)
    {
        if (_building > 0)
            return;
        var keep = frame.Count;
        foreach (var first in _firstChanges)
            keep = Math.Min(keep, first);
        var cutBack = _changedInside >= SettleFrames;
        if (!cutBack && keep < Kept + MinBackdrop)
            return;
        // The backdrop ends outside any clip, so the commands after it start unclipped.
        var depth = 0;
        var closed = 0;
        for (var i = 0; i < keep; i++)
        {
            depth += Depth(frame[i].Kind);
            if (depth == 0)
                closed = i + 1;
        }
        if (cutBack)
        {
            _changedInside = 0;
            (_building, _buildingFrom, _nextSlice, Kept) = (closed >= MinBackdrop ? closed : 0, 0, 0, 0);
            return;
        }
        if (closed < Kept + MinBackdrop)
            return;
        (_building, _buildingFrom, _nextSlice) = (closed, Kept, 0);
        Kept = 0;
    }

    /// <summary>True when command <paramref name="index"/> of the frame starts outside any clip.</summary>
    public static bool Unclipped(DrawList frame, int index)
    {
        var depth = 0;
        for (var i = 0; i < index; i++)
            depth += Depth(frame[i].Kind);
        return depth == 0;
    }

    private static int Depth(DrawKind kind) => kind switch { DrawKind.Clip => 1, DrawKind.EndClip => -1, _ => 0 };
}
