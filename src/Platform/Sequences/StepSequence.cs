using Platform.Core;

namespace Platform.Sequences;

/// <summary>The handle of a running step sequence.</summary>
public sealed class StepSequence
{
    internal StepSequence(Component owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        Steps = steps;
    }

    public Component Owner { get; }
    public bool IsRunning { get; private set; } = true;
    internal IEnumerator<Wait> Steps { get; }
    internal double ResumeAt { get; set; }

    /// <summary>Its wait counts the screens' time, not the scaled clock's.</summary>
    internal bool ResumesOnUiClock { get; set; }
    internal long ResumeFrame { get; set; }

    /// <summary>True while one of its steps runs; a stop from inside that step disposes it once the step returns.</summary>
    internal bool InStep { get; set; }

    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        Owner.RunningSequences--;
        if (!InStep)
            Steps.Dispose();
    }
}
