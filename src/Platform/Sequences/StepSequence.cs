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
    internal long ResumeFrame { get; set; }

    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        Owner.RunningSequences--;
        Steps.Dispose();
    }
}
