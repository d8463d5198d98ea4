using System.Drawing;
using System.Numerics;
using Platform.Core;
using Platform.Input;
using Platform.Physics;
using Platform.Services;
using Platform.UI;

namespace Game.Hosting;

/// <summary>
/// What takes input right now, found afresh before every monkey event among what the world lists: the
/// rectangles (screen pixels) of active buttons and drag elements, of plain colliders on screen, or only
/// the advert's close button while the full-window advert is up.
/// </summary>
internal sealed class MonkeyTargets
{
    private readonly List<GameObject> _takers = [];
    private HierarchyOrder? _order;
    private World? _world;

    /// <summary>Each target's rectangle, and its object (none for the advert's close button).</summary>
    public List<(RectangleF Rect, GameObject? Obj)> Found { get; } = [];

    public void Find(World world)
    {
        Found.Clear();
        var screen = world.Screen.Size;
        if (world.Ads.Overlay != HouseOverlay.None)
        {
            Found.Add((HouseAdLayout.CloseButton(screen), null));
            return;
        }
        FindElements(world);
        if (Camera.Main(world) is { } camera)
            FindColliders(world, camera, screen);
    }

    private void FindElements(World world)
    {
        if (_world != world)
            (_world, _order) = (world, new HierarchyOrder(world));
        var order = _order!;
        _takers.Clear();
        var takers = world.PointerTakers;
        for (var i = 0; i < takers.Count; i++)
        {
            var obj = takers[i].GameObject;
            if (obj.ActiveInHierarchy && TakesPointer(obj) && order.InTree(obj))
                _takers.Add(obj);
        }
        // In the order of a walk of the tree, as it was found before the world kept the list: the same seed
        // picks the same targets.
        _takers.Sort(order);
        for (var i = 0; i < _takers.Count; i++)
        {
            var obj = _takers[i];
            if ((i > 0 && _takers[i - 1] == obj) || obj.GetComponent<UIElement>() is not { Enabled: true } element || Canvas.Of(obj) is not { } canvas)
                continue;
            var (min, max) = element.CanvasRect;
            Add(obj, canvas.CanvasToScreen(new Vector2(min.X, max.Y)), canvas.CanvasToScreen(new Vector2(max.X, min.Y)));
        }
    }

    private static bool TakesPointer(GameObject obj) =>
        obj.GetComponent<Button>() is { Enabled: true, Interactable: true } || obj.GetComponent<DragTrigger>() is { Enabled: true };

    private void FindColliders(World world, Camera camera, Vector2 screen)
    {
        var colliders = world.Physics.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.IsTrigger || !c.Enabled || !c.GameObject.ActiveInHierarchy)
                continue;
            var bounds = c.WorldBounds;
            var a = camera.WorldToScreen(new Vector2(bounds.Min.X, bounds.Max.Y));
            var b = camera.WorldToScreen(new Vector2(bounds.Max.X, bounds.Min.Y));
            // A partial overlap is enough, and the rectangle is not clipped: x from -30 to 10
            // stays, x from -30 to -1 goes.
            if (b.X >= 0 && b.Y >= 0 && a.X <= screen.X && a.Y <= screen.Y)
                Add(c.GameObject, a, b);
        }
    }

    private void Add(GameObject obj, Vector2 topLeft, Vector2 bottomRight) =>
        Found.Add((new RectangleF(topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y), obj));
}
