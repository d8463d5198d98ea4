/*
 * Builds hotel room 1 by giving a `ContractScene` the world, the handler, tutorial selector 11 and
 * a single warm wall strip as backdrop, then returns its root object.
 */
using Game.Content.Missions;
using Game.Flow;
using Platform.Core;
using Platform.Rendering;

namespace Game.Content.Hotel;

/// <summary>Hotel room 1.</summary>
public static class HotelRoom1
{
    public static GameObject Build(World world, MyGameHandler handler)
    {
        var scene = new ContractScene(world, handler, "HotelRoom1", tutorialSelector: 11, Backdrop());
        return scene.Root;
    }

    private static Sprite Backdrop() => new SpriteBuilder("hotel room 1").Strip(Scenery.Top, Scenery.Bottom, Scenery.WallWarm).Build();
}
