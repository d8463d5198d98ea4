using System.Numerics;
using Platform.Input;

namespace Game.Hosting;

/// <summary>
/// One monkey event on the pointer, a frame at a time: a press, a slide over some frames, a hold, the
/// release, then a few frames without input. A tap without hold presses and releases between two frames.
/// A key's event leaves the pointer alone and is only its frames without input.
/// </summary>
internal sealed class MonkeyGesture
{
    private Vector2 _from;
    private Vector2 _to;
    private int _moveFrames;
    private int _releaseFrame;
    private int _lastFrame;
    private int _frame;
    private bool _keyOnly;

    /// <summary>Frames of this event are still to come.</summary>
    public bool Busy => _frame <= _lastFrame;

    public Vector2 Position { get; private set; }

    public void Begin(Vector2 from, Vector2 to, int moveFrames, int holdFrames, int gapFrames)
    {
        _from = from;
        _to = to;
        _moveFrames = moveFrames;
        _releaseFrame = moveFrames + holdFrames;
        _lastFrame = _releaseFrame + gapFrames;
        _frame = 0;
        _keyOnly = false;
    }

    /// <summary>The frames after a key, the pointer left where it is.</summary>
    public void BeginKey(int gapFrames)
    {
        _lastFrame = gapFrames;
        _frame = 0;
        _keyOnly = true;
    }

    /// <summary>Gives this frame's part of the gesture to the pointer; true when that includes the release.</summary>
    public bool Feed(PointerInput pointer)
    {
        if (_keyOnly)
        {
            _frame++;
            return false;
        }
        if (_frame == 0)
            Move(pointer, _from, press: true);
        else if (_frame <= _moveFrames)
            Move(pointer, Vector2.Lerp(_from, _to, _frame / (float)_moveFrames), press: false);
        var release = _frame == _releaseFrame;
        if (release)
        {
            Position = _to;
            pointer.Release(_to);
        }
        _frame++;
        return release;
    }

    private void Move(PointerInput pointer, Vector2 at, bool press)
    {
        Position = at;
        if (press)
            pointer.Press(at);
        else
            pointer.MoveTo(at);
    }
}
