using System.Numerics;
using Platform.Core;
using Platform.Input;
using Platform.Physics;
using Platform.UI;

namespace Platform.Scripting;

/// <summary>Where a finger goes to touch an object: the centre of its UI rectangle, else of its collider, else its world position.</summary>
internal static class TargetPoint
{
    public static Vector2 Of(GameObject obj)
    {
        if (Element(obj) is { } element)
        {
            var canvas = Canvas.Of(obj) ?? throw new ScriptFailure($"{obj.Path} is a UI element outside any canvas");
            var (min, max) = element.CanvasRect;
            return canvas.CanvasToScreen((min + max) / 2f);
        }
        if (Collider(obj) is { } collider)
            return MainCamera(obj.World).WorldToScreen(collider.WorldBounds.Center);
        if (Canvas.Of(obj) is null)
        {
            // A figure of the world without a collider still has a place: its position.
            var at = obj.Transform.Position;
            return MainCamera(obj.World).WorldToScreen(new Vector2(at.X, at.Y));
        }
        throw new ScriptFailure($"{obj.Path} has no UI element or collider to touch");
    }

    /// <summary>The object's collider that takes presses, else its first one.</summary>
    public static Collider2D? Collider(GameObject obj)
    {
        Collider2D? any = null;
        foreach (var c in obj.Components)
        {
            if (c is Collider2D collider)
            {
                if (!collider.IsTrigger)
                    return collider;
                any ??= collider;
            }
        }
        return any;
    }

    public static Camera MainCamera(World world) =>
        Camera.Main(world) ?? throw new ScriptFailure("the scene has no active camera to turn world units into screen pixels");

    /// <summary>The element that takes presses, else the first one (a label under a finger still has a place).</summary>
    private static UIElement? Element(GameObject obj)
    {
        UIElement? any = null;
        foreach (var c in obj.Components)
        {
            if (c is UIElement element)
            {
                if (element.RaycastTarget)
                    return element;
                any ??= element;
            }
        }
        return any;
    }
}
