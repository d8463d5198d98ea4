/*
 * Builds the second contract's scene root, with a backdrop of three shop fronts and two tutorial
 * hands. Build makes the root first, since the backdrop and the hands need it, and leaves the
 * hands on the handler. Backdrop lays the wall and ceiling lights, lets Shop add each front to the
 * same builder, and ends with the floor and plants so that these stand in front.
 */
using System.Numerics;
using Game.Content.Kit;
using Game.Flow;
using Platform.Core;
using Platform.Rendering;

namespace Game.Content.Missions;

/// <summary>Contract 2: a shopping corridor under a security camera, where a cleaner mops.</summary>
public static class Contract2
{
    private const float Floor = -1.2f;

    public static GameObject Build(World world, MyGameHandler handler)
    {
        // Here the selector equals the contract number, but the hands below go into M3T_Pos;
        // M2T_Pos is filled by contract 6.
        var root = MissionRoot.Create(world, 2, tutorialSelector: 2);
        Scenery.Backdrop(root, Backdrop());
        // First play: where the camera cannot see, then the bin to tap.
        handler.M3T_Pos =
        [
            Pointers.Hand(root, "M3T_Pos0", new Vector3(-1.9f, -1.6f, 0), 1f),
            Pointers.Hand(root, "M3T_Pos1", new Vector3(-1.0f, -2.4f, 0), 1f),
        ];
        return root;
    }

    private static Sprite Backdrop()
    {
        var b = new SpriteBuilder("shopping corridor")
            .Strip(Scenery.Top, 3.3f, Color.Hex("#B8A19B"))
            .Strip(3.3f, Floor, Scenery.WallLight);
        for (var x = -2.2f; x < 2.8f; x += 1.45f)
            b.Rect(new Vector2(x, 3.5f), new Vector2(0.9f, 0.12f), Color.Hex("#FFF8E1"), Scenery.Rim);
        // The fronts are 1.6 wide and 1.9 apart, which leaves gaps of 0.3. The plants at -0.95 and
        // 0.95 stand in the middle of those gaps, so moving a shop means moving them too.
        Shop(b, -1.9f, Scenery.Coral, Scenery.Sand);
        Shop(b, 0f, Scenery.Teal, Scenery.Peach);
        Shop(b, 1.9f, Scenery.Sand, Scenery.Coral);
        return b.Tiles(Floor, Color.Hex("#E6DDD6"), Color.Hex("#D3C6BE"), 0.6f)
            .Skirting(Floor, Scenery.WallWarm)
            .PottedPlant(new Vector2(-0.95f, Floor), 0.8f)
            .PottedPlant(new Vector2(0.95f, Floor), 0.8f)
            .Build();
    }

    private static void Shop(SpriteBuilder b, float x, Color awning, Color sign)
    {
        const float w = 1.6f;
        // The front spans y = -1.2 to 3.0. Its foot matches Floor but is written as plain numbers,
        // so a change to Floor does not move the shops.
        b.Rect(new Vector2(x, 0.9f), new Vector2(w, 4.2f), Scenery.WallWarm, Scenery.Rim)
            .Rect(new Vector2(x, 2.55f), new Vector2(w - 0.2f, 0.4f), sign, Scenery.Rim)
            .Rect(new Vector2(x, 2.55f), new Vector2(w - 0.8f, 0.08f), Color.White.WithAlpha(0.8f), 0);
        for (var i = 0; i < 4; i++)
        {
            // Centres of four stripes, each a quarter of w wide. For x = 0 they are -0.6, -0.2,
            // 0.2 and 0.6, and with 0.2 to either side they fill -0.8 to 0.8 without a gap.
            var sx = x - (w / 2f) + (w / 8f) + (i * w / 4f);
            b.Polygon(i % 2 == 0 ? awning : Color.White, Scenery.Rim,
                new(sx - (w / 8f), 2.2f), new(sx + (w / 8f), 2.2f), new(sx + (w / 8f) + 0.04f, 1.85f), new(sx - (w / 8f) - 0.04f, 1.85f));
        }
        b.Rect(new Vector2(x - 0.25f, 0.45f), new Vector2(0.85f, 2.3f), Color.Hex("#BDE0EE"), Scenery.Rim)
            .Rect(new Vector2(x - 0.45f, -0.2f), new Vector2(0.25f, 0.3f), awning, Scenery.Rim)
            .Rect(new Vector2(x - 0.1f, -0.25f), new Vector2(0.28f, 0.2f), sign, Scenery.Rim)
            .Rect(new Vector2(x - 0.25f, 0.9f), new Vector2(0.6f, 0.04f), Scenery.Outline, 0)
            .Rect(new Vector2(x - 0.4f, 1.1f), new Vector2(0.2f, 0.3f), sign, Scenery.Rim)
            .Rect(new Vector2(x + 0.52f, -0.15f), new Vector2(0.45f, 2.1f), Color.Hex("#9BC7D9"), Scenery.Rim)
            .Rect(new Vector2(x + 0.4f, -0.15f), new Vector2(0.04f, 0.25f), Scenery.Outline, 0);
    }
}
