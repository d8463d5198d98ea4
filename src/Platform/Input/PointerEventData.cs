using System.Numerics;

namespace Platform.Input;

/// <summary>What a drag event carries: the pointer in screen pixels.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public Vector2 Delta { get; internal set; }
}
