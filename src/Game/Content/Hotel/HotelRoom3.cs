/*
 * Builds hotel room 3 from a `ContractScene` with tutorial selector 13, whose backdrop is one warm
 * wall strip from top to bottom, and returns the scene's root.
 */
using Game.Content.Missions;
using Game.Flow;
using Platform.Core;
using Platform.Rendering;

namespace Game.Content.Hotel;

/// <summary>Hotel room 3.</summary>
public static class HotelRoom3
{
    public static GameObject Build(World world, MyGameHandler handler)
    {
        var scene = new ContractScene(world, handler, "HotelRoom3", tutorialSelector: 13, Backdrop());
        return scene.Root;
    }

    private static Sprite Backdrop() => new SpriteBuilder("hotel room 3").Strip(Scenery.Top, Scenery.Bottom, Scenery.WallWarm).Build();
}
