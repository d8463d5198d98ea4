using System.Numerics;
using Platform.Core;

namespace Platform.Scripting;

/// <summary>
/// Press, slide from one point to another over a time, one step a frame, and release once the slide has
/// arrived (at the earliest the frame after, so the last step is seen while still pressed) and the hold
/// time has passed. Drags and swipes.
/// </summary>
internal sealed class GlideActivity(Vector2 from, Vector2 to, double moveSeconds, double releaseAfter) : IScriptActivity
{
    public const double DragSeconds = 0.5;

    private double? _start;
    private bool _arrived;

    public bool Advance(World world, ScriptFinger finger)
    {
        var now = world.Clock.RealTime;
        if (_start is not { } start)
        {
            _start = now;
            finger.Press(world, from);
            return true;
        }
        var t = now - start + WaitActivity.Tolerance;
        if (_arrived && t >= releaseAfter)
        {
            finger.Release(world, to);
            return false;
        }
        var f = (float)Math.Min(1.0, t / moveSeconds);
        finger.MoveTo(world, Vector2.Lerp(from, to, f));
        _arrived = f >= 1f;
        return true;
    }

    /// <summary>A drag from <paramref name="from"/> to <paramref name="to"/> over half a second.</summary>
    public static GlideActivity Drag(Vector2 from, Vector2 to) => new(from, to, DragSeconds, DragSeconds);

    /// <summary>80 pixels sideways within 0.05 s from the middle of the screen, released after 0.2 s.</summary>
    public static GlideActivity Swipe(World world, int direction)
    {
        var from = world.Screen.Size / 2f;
        return new GlideActivity(from, from + new Vector2(80f * direction, 0f), 0.05, 0.2);
    }
}
