/*
 * Asks for the element at the centre of the screen again and again while the tree changes between
 * the calls. FullView makes images large enough to cover that point, so the answer depends only on
 * which of them are active, under the canvas and on top.
 */
using System.Numerics;
using Platform.Core;
using Platform.Tests.Core;
using Platform.UI;

namespace Platform.Tests.Input;

/// <summary>A hit test sees the tree as it stands at the call, however many were asked before it in the frame.</summary>
public sealed class HitElementTests
{
    private static readonly Vector2 Centre = new(270, 480);

    [Fact]
    public void AHitTestSeesEachChangeMadeSinceTheLastOneAtOnce()
    {
        GameObject canvas = null!, under = null!;
        var world = Worlds.Make(w =>
        {
            canvas = w.Create("Canvas");
            canvas.Add<Canvas>();
            under = FullView(canvas, "Under");
        });
        // The one frame of the test. Each later change must show without another, so a result
        // remembered for the frame would fail.
        world.Frames(1);
        Assert.Same(under, Hit(world));

        var over = FullView(canvas, "Over");
        Assert.Same(over, Hit(world));
        over.SetActive(false);
        Assert.Same(under, Hit(world));
        over.SetActive(true);
        Assert.Same(over, Hit(world));

        // Still active, but no longer under a canvas, so neither can be hit.
        under.Transform.SetParent(null);
        over.Transform.SetParent(null);
        Assert.Null(Hit(world));
        var holder = canvas.CreateChild("Holder");
        var inside = FullView(holder, "Inside");
        Assert.Same(inside, Hit(world));
        holder.SetActive(false);
        Assert.Null(Hit(world));
        holder.SetActive(true);

        // The last child, but it has no image yet, so the hit falls through to Inside.
        var plain = canvas.CreateChild("Plain");
        Assert.Same(inside, Hit(world));
        plain.Add<Image>(i => i.Size = new Vector2(2000, 2000));
        Assert.Same(plain, Hit(world));
    }

    private static GameObject? Hit(World world) => world.Input.HitElement(Centre)?.GameObject;

    private static GameObject FullView(GameObject parent, string name)
    {
        var obj = parent.CreateChild(name);
        obj.Add<Image>(i => i.Size = new Vector2(2000, 2000));
        return obj;
    }
}
