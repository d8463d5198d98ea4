/*
 * Builds the seventh contract's scene root and paints its restaurant into one backdrop sprite.
 * Build creates the root and gives it the sprite from Backdrop. The wallpaper goes down first and
 * the wainscot covers its lower part, then Curtained adds the two windows, and the lamps and floor
 * boards follow on the same builder.
 */
using System.Numerics;
using Game.Flow;
using Platform.Core;
using Platform.Rendering;

namespace Game.Content.Missions;

/// <summary>Contract 7: a restaurant with striped wallpaper, curtained windows and hanging lamps.</summary>
public static class Contract7
{
    private const float Floor = -1.5f;

    public static GameObject Build(World world, MyGameHandler handler)
    {
        var root = MissionRoot.Create(world, 7, tutorialSelector: 7);
        Scenery.Backdrop(root, Backdrop());
        return root;
    }

    private static Sprite Backdrop()
    {
        var b = new SpriteBuilder("restaurant").Strip(Scenery.Top, Floor, Color.Hex("#F2E2DA"));
        // Stripes are 0.3 wide on a step of 0.6, so stripe and bare wall are equally wide. The
        // offset of 0.15 is half a stripe and puts the first one's edge exactly on Scenery.Left.
        for (var x = Scenery.Left + 0.15f; x < Scenery.Right; x += 0.6f)
            b.Rect(new Vector2(x, 1.8f), new Vector2(0.3f, 6.6f), Color.Hex("#E8CFC4"), 0);
        b.Strip(Floor + 1.0f, Floor, Scenery.WoodDark, Scenery.Rim)
            .Strip(Floor + 1.05f, Floor + 0.95f, Color.Hex("#A86B3C"), 0);
        Curtained(b, -1.5f);
        Curtained(b, 1.5f);
        b.HangingLamp(-1.5f, Scenery.Top, 2.1f, Scenery.Teal)
            .HangingLamp(0f, Scenery.Top, 2.4f, Scenery.Teal)
            .HangingLamp(1.5f, Scenery.Top, 2.1f, Scenery.Teal);
        return b.Boards(Floor, Scenery.Wood, Color.Hex("#8F6240")).Build();
    }

    private static void Curtained(SpriteBuilder b, float x)
    {
        var c = new Vector2(x, 1.1f);
        // Everything is placed relative to c, so the group moves as one. The curtains come after
        // the window to overlap the glass, which ends 0.5 from c: they cover 0.2 of it on each
        // side at the top and narrow to 0.05 near the bottom.
        b.Window(c, new Vector2(1.0f, 1.3f), Color.Hex("#2E2856"), Scenery.WoodDark)
            .Add(Scenery.Octagon(c + new Vector2(0.2f, 0.3f), 0.09f, Color.Hex("#FFF1C1"), 0))
            .Polygon(Scenery.Coral, Scenery.Rim, c + new Vector2(-0.7f, 0.8f), c + new Vector2(-0.3f, 0.8f), c + new Vector2(-0.45f, -0.8f), c + new Vector2(-0.7f, -0.8f))
            .Polygon(Scenery.Coral, Scenery.Rim, c + new Vector2(0.3f, 0.8f), c + new Vector2(0.7f, 0.8f), c + new Vector2(0.7f, -0.8f), c + new Vector2(0.45f, -0.8f))
            .Rect(c + new Vector2(0, 0.85f), new Vector2(1.6f, 0.08f), Scenery.WoodDark, Scenery.Rim);
    }
}
