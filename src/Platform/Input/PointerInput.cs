using System.Numerics;

namespace Platform.Input;

/// <summary>
/// The one pointer (mouse or finger) in screen pixels, y down. The host reports presses, releases and
/// moves as they happen; each frame sees what happened since the last one, so a press and a release
/// between two frames are both seen, in the order they came.
/// </summary>
public sealed class PointerInput
{
    private bool _pendingPress;
    private bool _pendingRelease;
    private bool _pendingReleaseFirst;
    private Vector2 _pendingReleasePosition;

    public Vector2 Position { get; private set; }
    public bool IsDown { get; private set; }
    public bool PressedThisFrame { get; private set; }
    public bool ReleasedThisFrame { get; private set; }

    /// <summary>Where the latest press of this frame happened (a release may already have moved on).</summary>
    public Vector2 PressPosition { get; private set; }

    /// <summary>This frame's release ended an earlier press before this frame's press began.</summary>
    public bool ReleasedBeforePress { get; private set; }

    /// <summary>Where that earlier press was released.</summary>
    internal Vector2 EarlierReleasePosition { get; private set; }

    /// <summary>Told of each press as it is given, after the pointer took it.</summary>
    public event Action<Vector2>? Pressed;

    /// <summary>Told of each release as it is given, after the pointer took it.</summary>
    public event Action<Vector2>? Released;

    /// <summary>Told of a move to another place, after the pointer took it; a move to where it is already is none.</summary>
    public event Action<Vector2>? Moved;

    public void MoveTo(Vector2 position)
    {
        if (position == Position)
            return;
        Position = position;
        Moved?.Invoke(position);
    }

    public void Press(Vector2 position)
    {
        Position = position;
        PressPosition = position;
        IsDown = true;
        _pendingPress = true;
        Pressed?.Invoke(position);
    }

    public void Release(Vector2 position)
    {
        if (!_pendingPress && !_pendingRelease)
        {
            _pendingReleaseFirst = true;
            _pendingReleasePosition = position;
        }
        Position = position;
        IsDown = false;
        _pendingRelease = true;
        Released?.Invoke(position);
    }

    internal void BeginFrame()
    {
        PressedThisFrame = _pendingPress;
        ReleasedThisFrame = _pendingRelease;
        ReleasedBeforePress = _pendingReleaseFirst && _pendingPress;
        EarlierReleasePosition = _pendingReleasePosition;
        _pendingPress = false;
        _pendingRelease = false;
        _pendingReleaseFirst = false;
    }
}
