using System.Drawing;
using Desktop.Text;
using SkiaSharp;

namespace Desktop.Drawing;

/// <summary>
/// Paints the changed regions of a frame on several cores at once, each painter with a canvas and paint of
/// its own. A small region is painted whole, as each shape drawn costs a setup whatever its size; a large
/// one is cut into stripes of rows, always at the same rows of the view. Each painter takes the next part
/// not yet taken until none is left, so a part dense with shapes holds up nobody. Parts share no pixels, so
/// nothing is locked while they paint. The calling thread takes parts too, and returns once every part is
/// done; it never waits for a thread that has not woken by then (a busy machine). Work can also be queued
/// and painted behind, by the threads alone while the caller goes on. Threads wait on semaphores, so a
/// frame allocates nothing.
/// </summary>
internal sealed class BandPainter : IDisposable
{
    // Fewer changed pixels than this are painted by one thread alone: waking the others costs more.
    private const float SharedFrom = 64 * 1024;

    // A region this large is cut into stripes.
    private const float CutFrom = 128 * 1024;

    public const int Stripes = 16;

    // Jobs queued at once: a frame's regions and the backdrop's next slices.
    private const int MaxJobs = 2;
    private const int MaxParts = MaxJobs * DirtyRegions.Max * Stripes;

    private readonly Band[] _bands;
    private readonly Job[] _jobs = new Job[MaxJobs];
    private int _jobCount;
    private readonly RectangleF[] _parts = new RectangleF[MaxParts];
    private readonly int[] _partJobs = new int[MaxParts];
    private int _partCount;
    private int _nextPart;
    private readonly SemaphoreSlim _done = new(0);
    private ViewPicture _picture = null!;
    private DrawList _frame = null!;
    private volatile bool _stopping;

    // The work in hand: the threads woken for it, whether it is still to be finished, and what the caller met.
    private int _woken;
    private bool _pending;
    private Exception? _callerFault;

    public BandPainter(FontSet fonts)
    {
        // Two cores are left to the game and the GL driver, which run beside the painters.
        var count = Math.Clamp(Environment.ProcessorCount - 2, 1, 6);
        _bands = new Band[count];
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

    /// <summary>Whether there are threads to paint behind the caller; with none, what is queued is painted at its start.</summary>
    private bool CanPaintBehind => _bands.Length > 1;

    /// <summary>The painters that can paint behind the caller: every one but the caller's own.</summary>
    public int BehindCount => Math.Max(_bands.Length - 1, 1);

    /// <summary>Lets go of the picture's pixels, before they are resized.</summary>
    public void Unbind()
    {
        Finish();
        foreach (var band in _bands)
            band.Unbind();
    }

    /// <summary>
    /// Paints commands <paramref name="from"/> up to <paramref name="to"/> inside each region, into the
    /// picture or into its backdrop, and returns when it is done; into the picture, each region can start
    /// as a copy of the backdrop; into the backdrop, as nothing.
    /// </summary>
    public void Paint(DrawList frame, int from, int to, RectangleF[] regions, int regionCount, bool toBackdrop, bool copyBackdrop = false, bool clear = false)
    {
        var helpers = Area(regions, regionCount) >= SharedFrom ? _bands.Length - 1 : 0;
        Queue(frame, from, to, regions, regionCount, toBackdrop, copyBackdrop, clear, cut: helpers > 0);
        Start(helpers);
        _callerFault = _bands[0].TakeParts();
        Finish();
    }

    /// <summary>
    /// Queues commands <paramref name="from"/> up to <paramref name="to"/> of the frame to be painted inside
    /// each region, as <see cref="Paint"/> paints them, once <see cref="StartBehind"/> is called. A region is
    /// cut into stripes if asked; never where a cut would fall across a soft edge that must match another.
    /// </summary>
    public void Queue(DrawList frame, int from, int to, RectangleF[] regions, int regionCount, bool toBackdrop, bool copyBackdrop, bool clear, bool cut)
    {
        Finish();
        _frame = frame;
        var job = _jobCount++;
        _jobs[job] = new Job(from, to, toBackdrop, copyBackdrop, clear);
        for (var r = 0; r < regionCount; r++)
        {
            var region = regions[r];
            if (!cut || region.Width * region.Height < CutFrom)
            {
                AddPart(region, job);
                continue;
            }
            var rows = StripeHeight;
            for (var stripe = (int)(region.Top / rows); stripe * rows < region.Bottom; stripe++)
                AddPart(RectangleF.FromLTRB(region.Left, Math.Max(region.Top, stripe * rows), region.Right, Math.Min(region.Bottom, (stripe + 1) * rows)), job);
        }
    }

    /// <summary>
    /// Starts painting what is queued on the painters' threads alone and returns while they paint, so the
    /// caller can go on with the driver's work meanwhile. <see cref="Finish"/> ends it, and must come before
    /// anything else is painted or the frame's commands change. The queued jobs must share no pixels: the
    /// picture's parts read the backdrop only while nothing is being added to it.
    /// </summary>
    public void StartBehind()
    {
        if (_partCount == 0)
        {
            _jobCount = 0;
            return;
        }
        var helpers = Area(_parts, _partCount) >= SharedFrom ? _partCount : 1;
        Start(Math.Min(helpers, _bands.Length - 1));
        if (!CanPaintBehind)
            Finish();
    }

    /// <summary>
    /// Ends the painting in hand: the caller takes what no painter has taken yet, then waits for the threads
    /// that are still painting; one that has not woken yet is not waited for.
    /// </summary>
    public void Finish()
    {
        if (!_pending)
            return;
        _pending = false;
        var fault = _callerFault ?? _bands[0].TakeParts();
        _callerFault = null;
        var claimed = 0;
        for (var b = 1; b <= _woken; b++)
        {
            if (!_bands[b].TakeBack())
                claimed++;
        }
        for (var b = 0; b < claimed; b++)
            _done.Wait();
        for (var b = 1; b <= _woken; b++)
            fault ??= _bands[b].TakeFault();
        (_partCount, _jobCount) = (0, 0);
        if (fault is not null)
            throw new InvalidOperationException("a painter failed", fault);
    }

    /// <summary>Wakes the threads of the first <paramref name="helpers"/> painters after the caller's for what is queued.</summary>
    private void Start(int helpers)
    {
        (_nextPart, _woken, _pending) = (0, helpers, true);
        for (var b = 1; b <= helpers; b++)
            _bands[b].Offer();
    }

    /// <summary>The next part no painter has taken, or -1 when none is left.</summary>
    private int TakePart()
    {
        var part = Interlocked.Increment(ref _nextPart) - 1;
        return part < _partCount ? part : -1;
    }

    private static float Area(RectangleF[] rects, int count)
    {
        var area = 0f;
        for (var r = 0; r < count; r++)
            area += rects[r].Width * rects[r].Height;
        return area;
    }

    private void AddPart(RectangleF part, int job)
    {
        if (part.Height <= 0f || part.Width <= 0f)
            return;
        _parts[_partCount] = part;
        _partJobs[_partCount++] = job;
    }

    public void Dispose()
    {
        Finish();
        _stopping = true;
        foreach (var band in _bands)
            band.Dispose();
        _done.Dispose();
    }

    /// <summary>What a queued part paints: which commands, into which pixels, and from what it starts.</summary>
    private readonly record struct Job(int From, int To, bool ToBackdrop, bool CopyBackdrop, bool Clear);

    /// <summary>One painter: its thread (none for the first, which is the caller's), canvases and paint.</summary>
    private sealed class Band(BandPainter owner, FontSet fonts, int index) : IDisposable
    {
        private readonly CommandPainter _painter = new(fonts);
        private readonly SemaphoreSlim _go = new(0);
        private Thread? _thread;
        private SKCanvas? _canvas;
        private SKCanvas? _backdropCanvas;
        // Who answers the last offer: not settled yet, this band's thread, or nobody (the caller took it all).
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

        /// <summary>Wakes this band's thread to take parts.</summary>
        public void Offer()
        {
            Volatile.Write(ref _claim, Offered);
            _go.Release();
        }

        /// <summary>Withdraws the offer, unless the thread has claimed it: then it is to be waited for.</summary>
        public bool TakeBack() => Interlocked.CompareExchange(ref _claim, TakenBack, Offered) == Offered;

        public Exception? TakeFault()
        {
            var fault = _fault;
            _fault = null;
            return fault;
        }

        /// <summary>Paints parts as they come, until none is left.</summary>
        public Exception? TakeParts()
        {
            try
            {
                for (var p = owner.TakePart(); p >= 0; p = owner.TakePart())
                {
                    var part = owner._parts[p];
                    var job = owner._jobs[owner._partJobs[p]];
                    if (job.CopyBackdrop)
                        owner._picture.CopyBackdrop(part);
                    _painter.Paint(job.ToBackdrop ? _backdropCanvas! : _canvas!, owner._frame, job.From, job.To, part, job.Clear);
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
                // Woken late, the parts may all be painted already.
                if (Interlocked.CompareExchange(ref _claim, Claimed, Offered) != Offered)
                    continue;
                _fault = TakeParts();
                owner._done.Release();
            }
        }
    }
}
