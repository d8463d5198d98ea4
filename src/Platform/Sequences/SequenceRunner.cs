using System.Runtime.InteropServices;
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

    /// <summary>Sequences still running.</summary>
    public int Count
    {
        get
        {
            var count = 0;
            for (var i = 0; i < _running.Count; i++)
                count += _running[i].IsRunning ? 1 : 0;
            for (var i = 0; i < _started.Count; i++)
                count += _started[i].IsRunning ? 1 : 0;
            return count;
        }
    }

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
        // Listed before its first step, so a step that deactivates the owner's object ends it too.
        _started.Add(sequence);
        try
        {
            Advance(sequence, _clock);
        }
        catch
        {
            Fail(sequence);
            throw;
        }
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
        if (_started.Count > 0)
        {
            _running.AddRange(_started);
            _started.Clear();
        }
        try
        {
            AdvanceDue(_clock);
        }
        catch
        {
            // The step that threw is the one still marked as in its step; it ends there. The others
            // stay, and the ended ones are dropped on the next frame.
            foreach (var s in CollectionsMarshal.AsSpan(_running))
            {
                if (s.InStep)
                    Fail(s);
            }
            throw;
        }
        DropEnded();
    }

    private void AdvanceDue(Clock clock)
    {
        var now = clock.Time + Tolerance;
        var uiNow = clock.UiTime + Tolerance;
        // Steps start new sequences in _started and stop others by flag, so this list keeps its shape.
        foreach (var s in CollectionsMarshal.AsSpan(_running))
        {
            if (s.IsRunning && s.ResumeAt <= (s.ResumesOnUiClock ? uiNow : now) && clock.FrameCount >= s.ResumeFrame)
                Advance(s, clock);
        }
    }

    private void DropEnded()
    {
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var s = _running[i];
            if (!s.IsRunning)
                continue;
            if (kept != i)
                _running[kept] = s;
            kept++;
        }
        if (kept < _running.Count)
            _running.RemoveRange(kept, _running.Count - kept);
    }

    /// <summary>Runs one step and schedules the next; a sequence that ends or is stopped is disposed.</summary>
    private static void Advance(StepSequence s, Clock clock)
    {
        s.InStep = true;
        var more = s.Steps.MoveNext();
        s.InStep = false;
        if (!s.IsRunning)
        {
            s.Steps.Dispose();
            return;
        }
        if (!more)
        {
            s.Stop();
            return;
        }
        // Every wait ends on a later frame; a wait shorter than a frame ends on the next one.
        var wait = s.Steps.Current;
        s.ResumesOnUiClock = wait.OnUiClock;
        s.ResumeAt = (wait.OnUiClock ? clock.UiTime : clock.Time) + wait.Duration;
        s.ResumeFrame = clock.FrameCount + 1;
    }

    /// <summary>A step threw: its sequence ends there.</summary>
    private static void Fail(StepSequence s)
    {
        s.InStep = false;
        s.Stop();
    }

    private static void StopOwned(List<StepSequence> list, Component owner)
    {
        // Index loop: stopping disposes an iterator, whose finally blocks may start new sequences.
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].Owner == owner)
                list[i].Stop();
        }
    }
}
