/*
 * Builds the first contract's scene root, its backdrop picture and the two hands of its tutorial.
 * Build creates the root first because the backdrop and the hands are given it, then stores the
 * hands on the handler and returns the root. Backdrop paints from far to near on one
 * SpriteBuilder, and House and Lamp add to that same builder, so the order of the calls decides
 * which shape covers which.
 */
using System.Numerics;
using Game.Content.Kit;
using Game.Flow;
using Platform.Core;
using Platform.Rendering;

namespace Game.Content.Missions;

/// <summary>Contract 1: a street at dusk, the target by an open manhole.</summary>
public static class Contract1
{
    public static GameObject Build(World world, MyGameHandler handler)
    {
        // The selector is not the contract number: this contract passes 0, while selector 1 is the
        // one contract 6 passes.
        var root = MissionRoot.Create(world, 1, tutorialSelector: 0);
        Scenery.Backdrop(root, Backdrop());
        // First play: drag the manhole lid, then blow the horn.
        handler.M1T_Pos =
        [
            Pointers.Hand(root, "M1T_Pos0", new Vector3(0.7f, -2.5f, 0), 1f),
            Pointers.Hand(root, "M1T_Pos1", new Vector3(-1.6f, -3.2f, 0), 1f),
        ];
        return root;
    }

    private static Sprite Backdrop()
    {
        var b = new SpriteBuilder("street at dusk")
            .Bands(Scenery.Top, 2.2f, Color.Hex("#2E2856"), Scenery.Dusk, 5)
            .Bands(2.2f, 0f, Scenery.Dusk, Color.Hex("#D08C8C"), 5)
            .Strip(0.35f, 0f, Color.Hex("#F4A261").WithAlpha(0.7f));
        b.Circle(new Vector2(1.9f, 2.5f), 0.26f, Color.Hex("#FFF1C1"), Scenery.Rim);
        foreach (var (x, w, h) in new[] { (-2.4f, 0.8f, 1.6f), (-1.6f, 0.7f, 2.1f), (-0.8f, 0.9f, 1.4f), (0.1f, 0.7f, 1.9f), (0.9f, 0.8f, 1.3f), (1.8f, 0.7f, 2f), (2.5f, 0.6f, 1.5f) })
        {
            b.Rect(new Vector2(x, h / 2f), new Vector2(w, h), Color.Hex("#463F73"), 0);
            // Each block stands on y = 0 because its centre is at h / 2. Windows start 0.3 below
            // its top and stop above 0.2, so a block with h = 1.6 gets them at 1.3, 0.9 and 0.5.
            for (var wy = h - 0.3f; wy > 0.2f; wy -= 0.4f)
                b.Rect(new Vector2(x - (w * 0.2f), wy), new Vector2(0.1f, 0.14f), Scenery.Lit.WithAlpha(0.6f), 0);
        }
        House(b, -1.55f, 2.1f, Scenery.WallWarm, Color.Hex("#9C7E8C"));
        House(b, 1.6f, 1.9f, Scenery.Sand, Color.Hex("#B7906A"));
        b.Strip(-0.5f, -1.8f, Color.Hex("#9A8C98"))
            .Strip(-1.8f, -1.97f, Scenery.WallWarm, Scenery.Rim)
            .Strip(-1.97f, Scenery.Bottom, Color.Hex("#4A4E69"));
        // These joints are 1.3 tall around y = -1.15, which is exactly the pavement strip from
        // -0.5 to -1.8. If the strip moves, they must move with it.
        for (var x = -2.6f; x < 2.8f; x += 0.65f)
            b.Rect(new Vector2(x, -1.15f), new Vector2(0.02f, 1.3f), Color.Hex("#8A7C8A"), 0);
        for (var x = -2.4f; x < 2.8f; x += 1.4f)
            b.Rect(new Vector2(x, -3.4f), new Vector2(0.7f, 0.1f), Scenery.WallLight.WithAlpha(0.5f), 0);
        return Lamp(b, 0.1f).Build();
    }

    private static void House(SpriteBuilder b, float x, float width, Color wall, Color trim)
    {
        // Equals the top of the pavement strip in Backdrop, so the walls and the door stand on the
        // pavement.
        const float baseY = -0.5f;
        const float height = 2.3f;
        b.Rect(new Vector2(x, baseY + (height / 2f)), new Vector2(width, height), wall, Scenery.Rim)
            .Rect(new Vector2(x, baseY + height + 0.08f), new Vector2(width + 0.2f, 0.16f), trim, Scenery.Rim)
            .Window(new Vector2(x - (width * 0.25f), baseY + 1.55f), new Vector2(0.45f, 0.55f), Scenery.Lit, trim)
            .Window(new Vector2(x + (width * 0.25f), baseY + 1.55f), new Vector2(0.45f, 0.55f), Scenery.Lit, trim)
            .Rect(new Vector2(x, baseY + 0.42f), new Vector2(0.45f, 0.84f), Scenery.Navy, Scenery.Rim);
    }

    private static SpriteBuilder Lamp(SpriteBuilder b, float x)
    {
        const float top = 1.9f;
        // The glow goes in first so that the post and head lie over it. The post runs from the
        // kerb at -1.8 up to top: its centre is (1.9 - 1.8) / 2 = 0.05 and its height 3.7.
        return b.Polygon(Scenery.Lit.WithAlpha(0.1f), 0, new(x - 0.12f, top - 0.1f), new(x + 0.12f, top - 0.1f), new(x + 0.8f, -1.8f), new(x - 0.8f, -1.8f))
            .Rect(new Vector2(x, (top - 1.8f) / 2f), new Vector2(0.09f, top + 1.8f), Scenery.Outline, 0)
            .Rect(new Vector2(x, top + 0.08f), new Vector2(0.32f, 0.14f), Scenery.Outline, 0)
            .Add(Scenery.Octagon(new Vector2(x, top - 0.04f), 0.13f, Color.Hex("#FFF1C1")));
    }
}
