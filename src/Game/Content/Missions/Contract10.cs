/*
 * Builds the scene root of the tenth contract and paints its hall as a single backdrop sprite.
 * Build makes the root, then hands it the sprite from Backdrop. The wall, lights, doors and
 * picture go onto one builder in that order, and Door adds to the builder it is given rather than
 * returning anything. Most heights are offsets from Floor, so the doors follow when that value
 * changes.
 */
using System.Numerics;
using Game.Flow;
using Platform.Core;
using Platform.Rendering;

namespace Game.Content.Missions;

/// <summary>Contract 10: an apartment hall with numbered doors, ceiling lights and a tiled floor.</summary>
public static class Contract10
{
    private const float Floor = -1.3f;

    public static GameObject Build(World world, MyGameHandler handler)
    {
        var root = MissionRoot.Create(world, 10, tutorialSelector: 10);
        Scenery.Backdrop(root, Backdrop());
        return root;
    }

    private static Sprite Backdrop()
    {
        var b = new SpriteBuilder("apartment hall")
            .Strip(Scenery.Top, Floor, Scenery.WallLight)
            .Strip(Floor + 1.2f, Floor, Color.Hex("#DCC8C0"), Scenery.Rim)
            .Strip(Scenery.Top, 3.4f, Scenery.WallWarm, Scenery.Rim);
        // Gives lamps at -1.8, 0 and 1.8. Each cone widens from 0.6 at the lamp to 1.8 at the
        // floor, the same as the step, so neighbouring pools of light just meet.
        for (var x = -1.8f; x < 2.8f; x += 1.8f)
            b.Rect(new Vector2(x, 3.3f), new Vector2(0.6f, 0.1f), Color.Hex("#FFF8E1"), Scenery.Rim)
                .Polygon(Scenery.Lit.WithAlpha(0.1f), 0, new(x - 0.3f, 3.25f), new(x + 0.3f, 3.25f), new(x + 0.9f, Floor), new(x - 0.9f, Floor));
        Door(b, -1.9f, Scenery.Navy);
        Door(b, 1.9f, Scenery.Teal);
        // The canvas is 0.07 smaller than the frame on each side. The hill's base at y = 1.27 is
        // the canvas's lower edge, 1.5 - 0.23.
        b.Rect(new Vector2(0, 1.5f), new Vector2(0.8f, 0.6f), Scenery.WoodDark, Scenery.Rim)
            .Rect(new Vector2(0, 1.5f), new Vector2(0.66f, 0.46f), Scenery.Sky, 0)
            .Polygon(Scenery.Grass, 0, new(-0.33f, 1.27f), new(0f, 1.6f), new(0.33f, 1.27f));
        return b.Tiles(Floor, Color.Hex("#ADB5BD"), Color.Hex("#CED4DA"), 0.5f)
            .Skirting(Floor, Scenery.WoodDark)
            .Build();
    }

    private static void Door(SpriteBuilder b, float x, Color color)
    {
        // The frame and the leaf both rest on Floor, each centre being half its height above it.
        // The leaf is 0.1 lower and 0.18 narrower, which leaves the frame showing at the top and
        // sides but not below.
        b.Rect(new Vector2(x, Floor + 1.2f), new Vector2(1.0f, 2.4f), Scenery.WoodDark, Scenery.Rim)
            .Rect(new Vector2(x, Floor + 1.15f), new Vector2(0.82f, 2.3f), color, 0)
            .Rect(new Vector2(x, Floor + 1.7f), new Vector2(0.55f, 0.7f), Color.Lerp(color, Color.White, 0.15f), Scenery.Rim)
            .Rect(new Vector2(x, Floor + 0.6f), new Vector2(0.55f, 0.7f), Color.Lerp(color, Color.White, 0.15f), Scenery.Rim)
            .Add(Scenery.Octagon(new Vector2(x + 0.3f, Floor + 1.1f), 0.06f, Scenery.Lit))
            .Rect(new Vector2(x, Floor + 2.2f), new Vector2(0.28f, 0.16f), Scenery.Lit, Scenery.Rim)
            .Rect(new Vector2(x, Floor - 0.15f), new Vector2(0.9f, 0.16f), Scenery.Coral, 0);
    }
}
