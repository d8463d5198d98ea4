using System.Drawing;
using SkiaSharp;

namespace Desktop.Window;

/// <summary>
/// Paints the changed regions of a frame on several cores at once, each painter with a canvas and paint of
/// its own. A small region is painted whole by one painter, as each shape drawn costs a setup whatever its
/// size; a large one is cut into stripes of rows, always at the same rows of the view, which the painters
/// share out. Parts share no pixels, so nothing is locked while they paint. The calling thread paints too,
/// and paints the share of any thread that has not woken by then; it returns once every part is done.
/// Threads wait on semaphores, so a frame allocates nothing.
/// </summary>
internal sealed class BandPainter : IDisposable
{
    // Fewer changed pixels than this are painted by the calling thread alone: waking the others costs more.
    private const float SharedFrom = 64 * 1024;

    // A region this large is cut into stripes.
    private const float CutFrom = 128 * 1024;

    public const int Stripes = 8;

    private readonly Band[] _bands;
    private readonly RectangleF[] _parts = new RectangleF[DirtyRegions.Max * Stripes];
    private readonly int[] _partShares = new int[DirtyRegions.Max * Stripes];
    private readonly float[] _shareAreas;
    private int _partCount;
    private readonly SemaphoreSlim _done = new(0);
    private ViewPicture _picture = null!;
    private DrawList _frame = null!;
    private int _from;
    private int _to;
    private bool _toBackdrop;
    private bool _copyBackdrop;
    private bool _clear;
    private volatile bool _stopping;

    public BandPainter(FontSet fonts)
    {
        var count = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);
        _bands = new Band[count];
        _shareAreas = new float[count];
        for (var b = 0; b < count; b++)
            _bands[b] = new Band(this, fonts, b);
        for (var b = 1; b < count; b++)
            _bands[b].Start();
    }

    /// <summary>Makes each band's canvases for the picture's pixels; after every resize of the picture.</summary>
    public void Bind(ViewPicture picture)
    {
        _picture = picture;
        StripeHeight = Math.Max((picture.Height + Stripes - 1) / Stripes, 1);
        foreach (var band in _bands)
            band.Bind(picture);
    }

    /// <summary>The rows of a stripe: stripe k starts at row k times this.</summary>
    public int StripeHeight { get; private set; } = 1;

    /// <summary>Lets go of the picture's pixels, before they are resized.</summary>
    public void Unbind()
    {
        foreach (var band in _bands)
            band.Unbind();
    }

    /// <summary>
    /// Paints commands <paramref name="from"/> up to <paramref name="to"/> inside each region, into the
    /// picture or into its backdrop; into the picture, each region can start as a copy of the backdrop;
    /// into the backdrop, as nothing.
    /// </summary>
    public void Paint(DrawList frame, int from, int to, RectangleF[] regions, int regionCount, bool toBackdrop, bool copyBackdrop = false, bool clear = false)
    {
        (_frame, _from, _to, _toBackdrop, _copyBackdrop, _clear) = (frame, from, to, toBackdrop, copyBackdrop, clear);
        var area = 0f;
        for (var r = 0; r < regionCount; r++)
            area += regions[r].Width * regions[r].Height;
        var shared = area >= SharedFrom ? _bands.Length : 1;
        ShareOut(regions, regionCount, shared);
        for (var b = 1; b < shared; b++)
        {
            if (_shareAreas[b] > 0f)
                _bands[b].Offer();
        }
        var fault = _bands[0].PaintShare(0);
        // A share whose thread has not woken yet (a busy machine) is painted here rather than waited for.
        var claimed = 0;
        for (var b = 1; b < shared; b++)
        {
            if (_shareAreas[b] <= 0f)
                continue;
            if (_bands[b].TakeBack())
                fault ??= _bands[0].PaintShare(b);
            else
                claimed++;
        }
        for (var b = 0; b < claimed; b++)
            _done.Wait();
        for (var b = 1; b < shared; b++)
            fault ??= _bands[b].TakeFault();
        if (fault is not null)
            throw new InvalidOperationException("a painter failed", fault);
    }

    /// <summary>Cuts the large regions into stripes and gives each part to the share with the least area so far.</summary>
    private void ShareOut(RectangleF[] regions, int regionCount, int shared)
    {
        Array.Clear(_shareAreas);
        _partCount = 0;
        for (var r = 0; r < regionCount; r++)
        {
            var region = regions[r];
            if (shared == 1 || region.Width * region.Height < CutFrom)
            {
                AddPart(region, shared);
                continue;
            }
            var rows = StripeHeight;
            for (var stripe = (int)(region.Top / rows); stripe * rows < region.Bottom; stripe++)
                AddPart(RectangleF.FromLTRB(region.Left, Math.Max(region.Top, stripe * rows), region.Right, Math.Min(region.Bottom, (stripe + 1) * rows)), shared);
        }
    }

    private void AddPart(RectangleF part, int shared)
    {
        if (part.Height <= 0f || part.Width <= 0f)
            return;
        var share = 0;
        for (var b = 1; b < shared; b++)
        {
            if (_shareAreas[b] < _shareAreas[share])
                share = b;
        }
        _shareAreas[share] += part.Width * part.Height;
        _parts[_partCount] = part;
        _partShares[_partCount++] = share;
    }

    public void Dispose()
    {
        _stopping = true;
        foreach (var band in _bands)
            band.Dispose();
        _done.Dispose();
    }

    /// <summary>One painter: its thread (none for the first, which is the caller's), canvases and paint.</summary>
    private sealed class Band(BandPainter owner, FontSet fonts, int index) : IDisposable
    {
        private readonly CommandPainter _painter = new(fonts);
        private readonly SemaphoreSlim _go = new(0);
        private Thread? _thread;
        private SKCanvas? _canvas;
        private SKCanvas? _backdropCanvas;
        // Who paints the share offered last: not settled yet, this band's thread, or the caller.
        private const int Offered = 0;
        private const int Claimed = 1;
        private const int TakenBack = 2;

        private int _claim = TakenBack;
        private Exception? _fault;

        public void Start()
        {
            _thread = new Thread(Loop) { IsBackground = true, Name = "painter " + index };
            _thread.Start();
        }

        public void Bind(ViewPicture picture)
        {
            _canvas = picture.NewCanvas();
            _backdropCanvas = picture.NewBackdropCanvas();
        }

        public void Unbind()
        {
            _canvas?.Dispose();
            _backdropCanvas?.Dispose();
            (_canvas, _backdropCanvas) = (null, null);
        }

        /// <summary>Offers this band's share of a job to its thread.</summary>
        public void Offer()
        {
            Volatile.Write(ref _claim, Offered);
            _go.Release();
        }

        /// <summary>Takes the share back for the caller to paint, unless the thread has claimed it.</summary>
        public bool TakeBack() => Interlocked.CompareExchange(ref _claim, TakenBack, Offered) == Offered;

        public Exception? TakeFault()
        {
            var fault = _fault;
            _fault = null;
            return fault;
        }

        /// <summary>Paints the parts given to share <paramref name="share"/>.</summary>
        public Exception? PaintShare(int share)
        {
            try
            {
                var canvas = owner._toBackdrop ? _backdropCanvas! : _canvas!;
                for (var p = 0; p < owner._partCount; p++)
                {
                    if (owner._partShares[p] != share)
                        continue;
                    var part = owner._parts[p];
                    if (owner._copyBackdrop)
                        owner._picture.CopyBackdrop(part);
                    _painter.Paint(canvas, owner._frame, owner._from, owner._to, part, owner._clear);
                }
                return null;
            }
            catch (Exception e)
            {
                return e;
            }
        }

        public void Dispose()
        {
            _go.Release();
            _thread?.Join();
            _go.Dispose();
            Unbind();
            _painter.Dispose();
        }

        private void Loop()
        {
            fonts.WarmUpThisThread();
            while (true)
            {
                _go.Wait();
                if (owner._stopping)
                    return;
                // Woken late, the share may have been painted already.
                if (Interlocked.CompareExchange(ref _claim, Claimed, Offered) != Offered)
                    continue;
                _fault = PaintShare(index);
                owner._done.Release();
            }
        }
    }
}
