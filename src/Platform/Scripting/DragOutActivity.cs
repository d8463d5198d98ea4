using System.Numerics;
using Platform.Core;
using Platform.Physics;

namespace Platform.Scripting;

/// <summary>
/// Press on a prop and move it, a step a frame, straight away from the centre of the drop zone it lies in,
/// until it overlaps no drop zone (a trigger area tagged "PosCheck") or has gone 4 world units; then release.
/// </summary>
internal sealed class DragOutActivity : IScriptActivity
{
    public const string DropZoneTag = "PosCheck";
    public const float MaxDistance = 4f;
    public const float StepPerFrame = 0.1f;

    private readonly Collider2D _prop;
    private readonly Vector2 _from;
    private readonly Vector2 _direction;
    private Vector2 _pressedAt;
    private Vector2 _at;
    private float _moved = -1f;

    public DragOutActivity(GameObject prop)
    {
        _prop = TargetPoint.Collider(prop) ?? throw new ScriptFailure($"{prop.Path} has no collider to drag out of a drop zone");
        var zone = OverlappedZone(_prop) ?? throw new ScriptFailure($"{prop.Path} lies in no active \"{DropZoneTag}\" area");
        _from = _prop.WorldBounds.Center;
        var away = _from - zone.WorldBounds.Center;
        _direction = away.LengthSquared() > 1e-8f ? Vector2.Normalize(away) : Vector2.UnitY;
    }

    public bool Advance(World world, ScriptFinger finger)
    {
        var camera = TargetPoint.MainCamera(world);
        if (_moved < 0f)
        {
            _moved = 0f;
            _pressedAt = TargetPoint.Of(_prop.GameObject);
            _at = _pressedAt;
            finger.Press(world, _at);
            return true;
        }
        if (!_prop.Live || OverlappedZone(_prop) is null || _moved >= MaxDistance - 1e-4f)
        {
            finger.Release(world, _at);
            return false;
        }
        _moved = Math.Min(MaxDistance, _moved + StepPerFrame);
        _at = _pressedAt + camera.WorldToScreen(_from + _direction * _moved) - camera.WorldToScreen(_from);
        finger.MoveTo(world, _at);
        return true;
    }

    private static Collider2D? OverlappedZone(Collider2D prop)
    {
        foreach (var area in prop.World.Physics.Colliders)
        {
            if (area.IsTrigger && area.Live && area.GameObject != prop.GameObject && area.GameObject.Tag == DropZoneTag && area.Overlaps(prop))
                return area;
        }
        return null;
    }
}
