using Platform.Core;

namespace Platform.Sequences;

/// <summary>
/// Advances step sequences once a frame, after Update. A sequence started during the frame has run its
/// first step already and is first resumed on a later frame.
/// </summary>
public sealed class SequenceRunner
{
    // A clock that adds up 1/60 s steps lands a hair short of round numbers; this keeps "1 s" on frame 60.
    private const double Tolerance = 1e-6;

    private readonly Clock _clock;
    private readonly List<StepSequence> _running = [];
    private readonly List<StepSequence> _started = [];

    internal SequenceRunner(Clock clock) => _clock = clock;

    public int Count => _running.Count + _started.Count;

    internal StepSequence Start(Component owner, IEnumerator<Wait> steps)
    {
        var sequence = new StepSequence(owner, steps);
        owner.RunningSequences++;
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            // An inactive object runs nothing, as component engines refuse such a start.
            sequence.Stop();
            return sequence;
        }
        if (Advance(sequence))
            _started.Add(sequence);
        return sequence;
    }

    internal void StopAll(Component owner)
    {
        if (owner.RunningSequences == 0)
            return;
        StopOwned(_running, owner);
        StopOwned(_started, owner);
    }

    internal void Step()
    {
        var now = _clock.Time + Tolerance;
        _running.AddRange(_started);
        _started.Clear();
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var s = _running[i];
            if (s.IsRunning && s.ResumeAt <= now && _clock.FrameCount >= s.ResumeFrame)
                Advance(s);
            if (s.IsRunning)
                _running[kept++] = s;
        }
        _running.RemoveRange(kept, _running.Count - kept);
    }

    /// <summary>Runs one step; false when the sequence has ended.</summary>
    private bool Advance(StepSequence s)
    {
        bool more;
        try
        {
            more = s.Steps.MoveNext();
        }
        catch
        {
            s.Stop();
            throw;
        }
        if (!s.IsRunning)
            return false;
        if (!more)
        {
            s.Stop();
            return false;
        }
        var wait = s.Steps.Current ?? Wait.NextFrame;
        // Every wait ends on a later frame; a wait shorter than a frame ends on the next one.
        s.ResumeAt = _clock.Time + wait.Duration;
        s.ResumeFrame = _clock.FrameCount + 1;
        return true;
    }

    private static void StopOwned(List<StepSequence> list, Component owner)
    {
        foreach (var s in list)
        {
            if (s.Owner == owner)
                s.Stop();
        }
    }
}
