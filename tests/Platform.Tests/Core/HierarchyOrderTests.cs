/*
 * Checks two views the engine gives of a world's objects: HierarchyOrder, which sorts them by
 * where a depth-first walk meets them, and PointerTakers, the live list of buttons and drag
 * triggers. Each test builds its world through Worlds.Make, which runs the callback before it
 * returns, so the captured locals are set by then.
 */
using Platform.Core;
using Platform.UI;

namespace Platform.Tests.Core;

public sealed class HierarchyOrderTests
{
    [Fact]
    public void ObjectsSortAsAWalkOfTheTreeMeetsThemAndADetachedOneIsOutOfIt()
    {
        GameObject[] walk = [];
        GameObject detached = null!;
        var world = Worlds.Make(w =>
        {
            var a = w.Create("A");
            var a1 = a.CreateChild("A1");
            var a1x = a1.CreateChild("A1x");
            var a2 = a.CreateChild("A2");
            var b = w.Create("B");
            var b1 = b.CreateChild("B1");
            walk = [a, a1, a1x, a2, b, b1];
            detached = b1.CreateChild("Gone");
            detached.Transform.SetParent(null);
        });
        var order = new HierarchyOrder(world);
        // No object stands at its own index here, so the sort has to move all six.
        var shuffled = new List<GameObject> { walk[5], walk[2], walk[0], walk[4], walk[3], walk[1] };

        shuffled.Sort(order);

        Assert.Equal(walk, shuffled);
        Assert.All(walk, o => Assert.True(order.InTree(o)));
        Assert.False(order.InTree(detached));
    }

    [Fact]
    public void TheWorldListsEveryButtonAndDragTriggerTillItsObjectIsDestroyed()
    {
        Button button = null!;
        DragTrigger drag = null!;
        var world = Worlds.Make(w =>
        {
            // An inactive object's button is listed too: the list goes by existence, not by
            // activity.
            button = w.Create("Off", active: false).Add<Button>();
            var lid = w.Create("Lid");
            drag = lid.Add<DragTrigger>();
            lid.Add<Image>();
        });
        Assert.Equal<Component>([button, drag], world.PointerTakers);

        // Destruction waits for a frame, hence the step before the second look.
        world.Destroy(button.GameObject);
        world.Frames(1);

        Assert.Equal<Component>([drag], world.PointerTakers);
    }
}
