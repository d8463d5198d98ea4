/*
 * Builds the sixth contract's scene root, with a hotel lobby backdrop and the two hands its
 * tutorial points with. Build needs the root before anything else, then attaches the backdrop and
 * leaves the hands on the handler in the order they are to be shown. Backdrop works forward from
 * the wall to the windows, the pillars and chandelier, and last the floor and rug; Pillar adds to
 * the same builder.
 */
using System.Numerics;
using Game.Content.Kit;
using Game.Flow;
using Platform.Core;
using Platform.Rendering;

namespace Game.Content.Missions;

/// <summary>Contract 6: a hotel lobby with warm panelled walls, pillars and a chequered floor.</summary>
public static class Contract6
{
    private const float Floor = -1.4f;

    public static GameObject Build(World world, MyGameHandler handler)
    {
        // Its devil tutorial is started by the scene content once the contract's props exist.
        var root = MissionRoot.Create(world, 6, tutorialSelector: 1);
        Scenery.Backdrop(root, Backdrop());
        // The devil's tutorial points at the picture frame, then at the glass.
        handler.M2T_Pos =
        [
            Pointers.Hand(root, "M2T_Pos0", new Vector3(0f, 0.9f, 0), 1f),
            Pointers.Hand(root, "M2T_Pos1", new Vector3(1.2f, -1.8f, 0), 1f),
        ];
        return root;
    }

    private static Sprite Backdrop()
    {
        var wall = Color.Hex("#EBD9A6");
        var panel = Scenery.WoodDark;
        var b = new SpriteBuilder("hotel lobby")
            .Strip(Scenery.Top, Floor, wall)
            .Strip(Floor + 1.1f, Floor, panel, Scenery.Rim)
            .Strip(3.5f, 3.3f, panel, Scenery.Rim);
        // Five panels at a step of 1.05, each 0.75 wide, so 0.3 of dark wood shows between them.
        // Their centre is half the height of the 1.1 wainscot, which leaves equal margins above
        // and below.
        for (var x = -2.1f; x < 2.8f; x += 1.05f)
            b.Rect(new Vector2(x, Floor + 0.55f), new Vector2(0.75f, 0.75f), Color.Hex("#A86B3C"), Scenery.Rim);
        b.Window(new Vector2(-1.15f, 1.35f), new Vector2(1.0f, 1.6f), Color.Hex("#2E2856"), Scenery.WoodDark)
            .Window(new Vector2(1.15f, 1.35f), new Vector2(1.0f, 1.6f), Color.Hex("#2E2856"), Scenery.WoodDark);
        Pillar(b, -2.45f);
        Pillar(b, 2.45f);
        // Chandelier.
        b.Rect(new Vector2(0, 3.1f), new Vector2(0.03f, 0.5f), Scenery.Outline, 0)
            .Polygon(Scenery.Lit, Scenery.Rim, new(-0.45f, 2.85f), new(0.45f, 2.85f), new(0.25f, 2.6f), new(-0.25f, 2.6f))
            .Polygon(Scenery.Lit.WithAlpha(0.12f), 0, new(-0.4f, 2.6f), new(0.4f, 2.6f), new(1.2f, 0.3f), new(-1.2f, 0.3f));
        // The rug must follow the tiles or they would cover it. It is three nested shapes, each
        // wider towards the viewer, and the border grows with them: 0.2 at the back and 0.3 at the
        // front for the outer one.
        b.Tiles(Floor, Color.Hex("#F2E9E4"), Color.Hex("#C9ADA7"), 0.55f)
            .Polygon(Scenery.Coral, Scenery.Rim, new(-1.2f, Floor - 0.4f), new(1.2f, Floor - 0.4f), new(1.8f, -3.6f), new(-1.8f, -3.6f))
            .Polygon(Color.Hex("#F4A261"), 0, new(-1.0f, Floor - 0.55f), new(1.0f, Floor - 0.55f), new(1.5f, -3.45f), new(-1.5f, -3.45f))
            .Polygon(Scenery.Coral, 0, new(-0.8f, Floor - 0.7f), new(0.8f, Floor - 0.7f), new(1.25f, -3.3f), new(-1.25f, -3.3f));
        return b.Build();
    }

    private static void Pillar(SpriteBuilder b, float x)
    {
        // The shaft spans y = -1.4 to 3.3, from Floor to the underside of the upper rail. Only the
        // base is computed from Floor, so a new floor height needs a new shaft centre and length
        // here.
        b.Rect(new Vector2(x, 0.95f), new Vector2(0.45f, 4.7f), Scenery.WallLight, Scenery.Rim)
            .Rect(new Vector2(x, 3.3f), new Vector2(0.6f, 0.18f), Scenery.WallWarm, Scenery.Rim)
            .Rect(new Vector2(x, Floor + 0.09f), new Vector2(0.6f, 0.18f), Scenery.WallWarm, Scenery.Rim);
    }
}
