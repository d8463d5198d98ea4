using System.Numerics;
using Platform.Core;

namespace Platform.UI;

/// <summary>
/// The root of a user interface drawn over the world. Below it, positions and sizes are in reference
/// pixels (origin at the centre, y up), scaled to fit the screen.
/// </summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceSize { get; set; } = new(1080, 1920);

    // The elements below it under active objects, in hierarchy order, as the world's tree last stood.
    internal List<UIElement> Shown { get; } = [];
    internal int ShownAt { get; set; } = -1;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor => World.Screen.Size.Y / ReferenceSize.Y;

    /// <summary>Screen pixels (y down) to canvas units.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        var size = World.Screen.Size;
        var k = ScaleFactor;
        return new Vector2((screen.X - size.X / 2f) / k, (size.Y / 2f - screen.Y) / k);
    }

    public Vector2 CanvasToScreen(Vector2 canvas)
    {
        var size = World.Screen.Size;
        var k = ScaleFactor;
        return new Vector2(size.X / 2f + canvas.X * k, size.Y / 2f - canvas.Y * k);
    }

    /// <summary>The point in this canvas's local space under a screen position.</summary>
    public Vector2 ScreenPointToLocal(Vector2 screen)
    {
        System.Numerics.Matrix3x2.Invert(Transform.WorldMatrix, out var inverse);
        return Vector2.Transform(ScreenToCanvas(screen), inverse);
    }

    /// <summary>The canvas an object draws on, if any.</summary>
    public static Canvas? Of(GameObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            var canvas = o.GetComponent<Canvas>();
            if (canvas is not null)
                return canvas;
        }
        return null;
    }
}
