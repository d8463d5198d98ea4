/*
 * Builds hotel room 4 from a `ContractScene` with tutorial selector 14, whose backdrop is one warm
 * wall strip from top to bottom, and returns the scene's root.
 */
using Game.Content.Missions;
using Game.Flow;
using Platform.Core;
using Platform.Rendering;

namespace Game.Content.Hotel;

/// <summary>Hotel room 4.</summary>
public static class HotelRoom4
{
    public static GameObject Build(World world, MyGameHandler handler)
    {
        var scene = new ContractScene(world, handler, "HotelRoom4", tutorialSelector: 14, Backdrop());
        return scene.Root;
    }

    private static Sprite Backdrop() => new SpriteBuilder("hotel room 4").Strip(Scenery.Top, Scenery.Bottom, Scenery.WallWarm).Build();
}
