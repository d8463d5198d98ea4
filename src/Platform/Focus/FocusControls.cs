/*
 * Works out which objects the keys can focus right now, and where each sits in screen pixels. Find
 * gathers candidates from the world's pointer takers and physics colliders, while Of starts from
 * one object; both leave the decision to ButtonControl and PropControl. Nothing is cached, so a
 * result describes the world only at the moment of the call.
 */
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
        var takers = world.PointerTakers;
        for (var i = 0; i < takers.Count; i++)
        {
            if (takers[i] is Button button && ButtonControl(world, button) is { } control)
                found.Add(control);
        }
        // Without a live camera a prop has no screen position, so only buttons are listed.
        if (Camera.Main(world) is { } camera)
        {
            foreach (var collider in world.Physics.Colliders)
            {
                if (PropControl(world, camera, collider) is { } control)
                    found.Add(control);
            }
        }
        return ReadingOrder.Sort(found);
    }

    /// <summary>The control one object is now, if it is one, as <see cref="Find"/> would list it, without finding the rest.</summary>
    public static FocusControl? Of(World world, GameObject obj)
    {
        if (!obj.ActiveInHierarchy)
            return null;
        // A button settles the answer alone: if it fails its test the result is null, and the
        // object's colliders are not tried as a prop.
        if (obj.GetComponent<Button>() is { } button)
            return ButtonControl(world, button);
        if (Camera.Main(world) is not { } camera)
            return null;
        foreach (var component in obj.Components)
        {
            if (component is Collider2D collider && PropControl(world, camera, collider) is { } prop)
                return prop;
        }
        return null;
    }

    private static FocusControl? ButtonControl(World world, Button button)
    {
        // A null Graphic fails the pattern too, so element and canvas are both set below.
        if (button is not { Live: true, Interactable: true, Graphic: { Live: true, RaycastTarget: true } element }
            || Canvas.Of(button.GameObject) is not { Live: true } canvas)
            return null;
        var (min, max) = element.CanvasRect;
        var topLeft = canvas.CanvasToScreen(new Vector2(min.X, max.Y));
        var bottomRight = canvas.CanvasToScreen(new Vector2(max.X, min.Y));
        var rect = RectangleF.FromLTRB(topLeft.X, topLeft.Y, bottomRight.X, bottomRight.Y);
        // Only the centre is tested, so a button partly covered or partly off screen still counts.
        if (OnScreen(world, rect) && world.Input.IsOnTopAt(button, Centre(rect)))
            return new FocusControl(button.GameObject, rect, button, null);
        return null;
    }

    private static FocusControl? PropControl(World world, Camera camera, Collider2D collider)
    {
        if (!collider.Live || collider.IsTrigger || collider.GetComponent<IKeyCarried>() is not { CanPickUp: true } prop)
            return null;
        var rect = ScreenRect(camera, collider);
        if (!OnScreen(world, rect) || world.Input.HitElement(Centre(rect)) is not null)
            return null;
        // Objects are compared, not colliders, so a hit on another collider of the same object
        // still passes.
        return world.Input.HitCollider(collider.WorldBounds.Center)?.GameObject == collider.GameObject ? new FocusControl(collider.GameObject, rect, null, prop) : null;
    }

    /// <summary>
    /// World y runs up and screen y down, so the top edge comes from Max.Y. With an 800 by 600
    /// screen, size 3 and the camera at the origin, bounds (0,0) to (1,1) give left 400, top 200,
    /// right 500, bottom 300.
    /// </summary>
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
}
