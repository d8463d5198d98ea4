/*
 * Builds the eighth contract's scene root and paints its living room as one backdrop sprite. Build
 * creates the root and passes it the sprite from Backdrop. The patterned wall is laid first, then
 * the window, pictures and lamp over it, and finally the boards with the rug on top. Picture adds
 * to the builder it receives, so its calls must come after the wallpaper.
 */
using System.Numerics;
using Game.Flow;
using Platform.Core;
using Platform.Rendering;

namespace Game.Content.Missions;

/// <summary>Contract 8: a living room with green wallpaper, a window, pictures and a standing lamp.</summary>
public static class Contract8
{
    private const float Floor = -1.4f;

    public static GameObject Build(World world, MyGameHandler handler)
    {
        var root = MissionRoot.Create(world, 8, tutorialSelector: 8);
        Scenery.Backdrop(root, Backdrop());
        return root;
    }

    private static Sprite Backdrop()
    {
        var b = new SpriteBuilder("living room").Strip(Scenery.Top, Floor, Color.Hex("#CAD2C5"));
        for (var x = Scenery.Left + 0.3f; x < Scenery.Right; x += 0.6f)
        {
            // Rows run from 3.2 down in steps of 0.6 and stop 0.3 above Floor, so the lowest of
            // the eight is at -1.0 and no diamond touches the floor.
            for (var y = 3.2f; y > Floor + 0.3f; y -= 0.6f)
                b.Polygon(Color.Hex("#B7C4B1"), 0, new(x, y + 0.08f), new(x + 0.06f, y), new(x, y - 0.08f), new(x - 0.06f, y));
        }
        // The cloud follows the window so that it shows on the pane, and the curtains follow both
        // so that they overlap the upper edges of the glass.
        b.Window(new Vector2(0f, 1.3f), new Vector2(1.3f, 1.4f), Scenery.Sky, Color.White)
            .Cloud(new Vector2(0.15f, 1.6f), 0.45f)
            .Polygon(Scenery.Teal, Scenery.Rim, new(-1.1f, 2.2f), new(-0.55f, 2.2f), new(-0.7f, 0.35f), new(-1.1f, 0.35f))
            .Polygon(Scenery.Teal, Scenery.Rim, new(0.55f, 2.2f), new(1.1f, 2.2f), new(1.1f, 0.35f), new(0.7f, 0.35f))
            .Rect(new Vector2(0, 2.25f), new Vector2(2.4f, 0.08f), Scenery.WoodDark, Scenery.Rim);
        Picture(b, new Vector2(-2f, 1.6f), new Vector2(0.7f, 0.55f), Scenery.Peach);
        Picture(b, new Vector2(2f, 1.8f), new Vector2(0.55f, 0.7f), Scenery.Sand);
        // Standing lamp in the corner.
        b.Rect(new Vector2(2.35f, Floor + 0.9f), new Vector2(0.06f, 1.8f), Scenery.Outline, 0)
            .Polygon(Scenery.Sand, Scenery.Rim, new(2.15f, Floor + 2.1f), new(2.55f, Floor + 2.1f), new(2.65f, Floor + 1.7f), new(2.05f, Floor + 1.7f))
            .Rect(new Vector2(2.35f, Floor + 0.03f), new Vector2(0.4f, 0.06f), Scenery.Outline, 0);
        // The rug's two ovals share one centre, and the larger goes in first so that the smaller
        // leaves a border around it.
        return b.Boards(Floor, Color.Hex("#C08A5B"), Color.Hex("#9C6B43"))
            .Skirting(Floor, Color.White)
            .Add(Scenery.Oval(new Vector2(0, -3.0f), new Vector2(3.6f, 0.9f), Scenery.Sand))
            .Add(Scenery.Oval(new Vector2(0, -3.0f), new Vector2(2.9f, 0.6f), Scenery.Peach, 0))
            .Build();
    }

    private static void Picture(SpriteBuilder b, Vector2 c, Vector2 size, Color art)
    {
        // The size excludes the frame, which adds 0.06 on each side: a 0.7 by 0.55 picture takes
        // up 0.82 by 0.67 of wall. The triangle is scaled from size and stays inside the white
        // sheet whatever its proportions.
        b.Rect(c, size + new Vector2(0.12f), Scenery.WoodDark, Scenery.Rim)
            .Rect(c, size, Color.White, 0)
            .Polygon(art, 0, c + new Vector2(-size.X * 0.4f, -size.Y * 0.35f), c + new Vector2(0, size.Y * 0.3f), c + new Vector2(size.X * 0.4f, -size.Y * 0.35f));
    }
}
