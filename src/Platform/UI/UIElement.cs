using System.Numerics;
using Platform.Core;

namespace Platform.UI;

/// <summary>A rectangle of the user interface, centred on its object, in canvas units.</summary>
public abstract class UIElement : Component
{
    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>Takes presses: nothing behind it (another element or the world) sees them.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Corners in canvas space, after the transforms of the object and its parents.</summary>
    public (Vector2 Min, Vector2 Max) CanvasRect
    {
        get
        {
            var m = Transform.WorldMatrix;
            var a = Vector2.Transform(-Size / 2f, m);
            var b = Vector2.Transform(Size / 2f, m);
            return (Vector2.Min(a, b), Vector2.Max(a, b));
        }
    }

    public bool ContainsCanvasPoint(Vector2 p)
    {
        var (min, max) = CanvasRect;
        return p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y;
    }
}
