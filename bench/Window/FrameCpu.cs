using System.Diagnostics;

namespace WindowBench;

/// <summary>The process's CPU time (every thread, the GL driver's too) over a run of frames after a warm-up.</summary>
internal sealed class FrameCpu(int warmFrames, int frames)
{
    private int _frame;
    private TimeSpan _start;

    public TimeSpan Used { get; private set; }

    public int Frames => frames;

    /// <summary>Counts one frame; false once the measured frames are over.</summary>
    public bool Next()
    {
        _frame++;
        if (_frame == warmFrames)
            _start = Process.GetCurrentProcess().TotalProcessorTime;
        if (_frame < warmFrames + frames)
            return true;
        Used = Process.GetCurrentProcess().TotalProcessorTime - _start;
        return false;
    }

    public double SecondsPer1000 => Used.TotalSeconds * 1000 / frames;
}
