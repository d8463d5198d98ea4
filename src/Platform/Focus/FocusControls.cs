using System.Drawing;
using System.Numerics;
using Platform.Core;
using Platform.Input;
using Platform.Physics;
using Platform.UI;

namespace Platform.Focus;

/// <summary>
/// Every control a screen offers to the keys, in reading order: each live button that takes input and
/// shows uncovered at its centre, and each prop keys can pick up that lies on screen with nothing over it.
/// </summary>
internal static class FocusControls
{
    public static List<FocusControl> Find(World world)
    {
        var found = new List<FocusControl>();
        AddButtons(world, found);
        if (Camera.Main(world) is { } camera)
            AddProps(world, camera, found);
        return ReadingOrder.Sort(found);
    }

    private static void AddButtons(World world, List<FocusControl> into)
    {
        var takers = world.PointerTakers;
        for (var i = 0; i < takers.Count; i++)
        {
            if (takers[i] is not Button { Live: true, Interactable: true, Graphic: { Live: true, RaycastTarget: true } element } button
                || Canvas.Of(button.GameObject) is not { Live: true } canvas)
                continue;
            var (min, max) = element.CanvasRect;
            var topLeft = canvas.CanvasToScreen(new Vector2(min.X, max.Y));
            var bottomRight = canvas.CanvasToScreen(new Vector2(max.X, min.Y));
            var rect = RectangleF.FromLTRB(topLeft.X, topLeft.Y, bottomRight.X, bottomRight.Y);
            if (OnScreen(world, rect) && world.Input.HitElement(Centre(rect)) is { } hit && Owner(hit.GameObject) == button)
                into.Add(new FocusControl(button.GameObject, rect, button, null));
        }
    }

    private static void AddProps(World world, Camera camera, List<FocusControl> into)
    {
        foreach (var collider in world.Physics.Colliders)
        {
            if (!collider.Live || collider.IsTrigger || collider.GetComponent<IKeyCarried>() is not { CanPickUp: true } prop)
                continue;
            var rect = ScreenRect(camera, collider);
            if (!OnScreen(world, rect) || world.Input.HitElement(Centre(rect)) is not null)
                continue;
            if (world.Input.HitCollider(collider.WorldBounds.Center)?.GameObject == collider.GameObject)
                into.Add(new FocusControl(collider.GameObject, rect, null, prop));
        }
    }

    public static RectangleF ScreenRect(Camera camera, Collider2D collider)
    {
        var b = collider.WorldBounds;
        var topLeft = camera.WorldToScreen(new Vector2(b.Min.X, b.Max.Y));
        var bottomRight = camera.WorldToScreen(new Vector2(b.Max.X, b.Min.Y));
        return RectangleF.FromLTRB(topLeft.X, topLeft.Y, bottomRight.X, bottomRight.Y);
    }

    public static Vector2 Centre(RectangleF r) => new(r.X + (r.Width / 2f), r.Y + (r.Height / 2f));

    private static bool OnScreen(World world, RectangleF rect)
    {
        var c = Centre(rect);
        var size = world.Screen.Size;
        return c.X >= 0 && c.Y >= 0 && c.X <= size.X && c.Y <= size.Y;
    }

    private static Button? Owner(GameObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Button>() is { Live: true } button)
                return button;
        }
        return null;
    }
}
