using System.Numerics;
using Platform.Core;

namespace Platform.Tests.Scripting;

/// <summary>Notes where the pointer went down, where it was a tenth of a second later, and where it came up.</summary>
public sealed class PointerLog : Component
{
    private double _downAt;

    public Vector2 PressedAt { get; private set; }
    public Vector2 AfterTenthOfASecond { get; private set; }
    public Vector2 ReleasedAt { get; private set; }
    public double HeldFor { get; private set; }

    /// <summary>Frames that saw a release and a press both; a finger needs a frame in between.</summary>
    public int ReleaseAndPressFrames { get; private set; }

    protected internal override void Update()
    {
        var pointer = World.Pointer;
        var now = World.Clock.RealTime;
        if (pointer.PressedThisFrame && pointer.ReleasedThisFrame)
            ReleaseAndPressFrames++;
        if (pointer.PressedThisFrame)
        {
            PressedAt = pointer.PressPosition;
            _downAt = now;
        }
        if (pointer.IsDown && now - _downAt <= 0.1 + 1e-6)
            AfterTenthOfASecond = pointer.Position;
        if (pointer.ReleasedThisFrame)
        {
            ReleasedAt = pointer.Position;
            HeldFor = now - _downAt;
        }
    }
}
