/*
 * Builds the third contract's scene root and paints its parking place into one backdrop sprite.
 * Build creates the root and passes it the sprite that Backdrop returns. The picture is laid from
 * the sky forward: garage block, poles and wire, then the kerb, asphalt and bay markings. Pole
 * adds to the same builder, and the wire's ends rely on where it puts the crossbars.
 */
using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Game.Content.Missions;

/// <summary>Contract 3: a parking place by day, with a wire for a bird between two poles.</summary>
public static class Contract3
{
    private const float Ground = -0.6f;

    public static GameObject Build(World world)
    {
        var root = MissionRoot.Create(world, 3, tutorialSelector: 3);
        Scenery.Backdrop(root, Backdrop());
        return root;
    }

    private static Sprite Backdrop()
    {
        var b = new SpriteBuilder("parking place")
            .Bands(Scenery.Top, Ground, Color.Hex("#6FB7DA"), Color.Hex("#D4EEF7"), 8)
            .Cloud(new Vector2(-1.6f, 2.4f), 1f)
            .Cloud(new Vector2(1.5f, 1.6f), 0.8f);
        // A garage block along the back.
        b.Rect(new Vector2(0, Ground + 0.9f), new Vector2(Scenery.Width, 1.8f), Scenery.WallWarm, Scenery.Rim);
        // Four garage doors, at -2.1, -0.7, 0.7 and 2.1. The bay lines further down use the same
        // start and step, so each line begins below the middle of a door.
        for (var x = -2.1f; x < 2.8f; x += 1.4f)
        {
            b.Rect(new Vector2(x, Ground + 0.7f), new Vector2(1.1f, 1.2f), Color.Hex("#ADB5BD"), Scenery.Rim);
            // The slats stay on the door, which covers 0.1 to 1.3 above Ground: they run from 0.25
            // to 1.15 in six steps, and the next, at 1.33, would be past its top.
            for (var y = Ground + 0.25f; y < Ground + 1.3f; y += 0.18f)
                b.Rect(new Vector2(x, y), new Vector2(1.1f, 0.025f), Scenery.Stone, 0);
        }
        b.Rect(new Vector2(0, Ground + 1.85f), new Vector2(Scenery.Width, 0.14f), Scenery.Coral, Scenery.Rim);
        Pole(b, -2.45f);
        Pole(b, 2.45f);
        // Three straight pieces stand in for a sagging wire. Its ends match the poles' x and the
        // crossbar height of 2.35, and the level middle piece hangs at 2.12.
        b.Line(new Vector2(-2.45f, 2.35f), new Vector2(-0.8f, 2.12f), 0.035f, Scenery.Outline, 0)
            .Line(new Vector2(-0.8f, 2.12f), new Vector2(0.8f, 2.12f), 0.035f, Scenery.Outline, 0)
            .Line(new Vector2(0.8f, 2.12f), new Vector2(2.45f, 2.35f), 0.035f, Scenery.Outline, 0);
        b.Strip(Ground, Ground - 0.2f, Color.Hex("#CED4DA"), Scenery.Rim)
            .Strip(Ground - 0.2f, Scenery.Bottom, Scenery.Stone);
        for (var x = -2.1f; x < 2.8f; x += 1.4f)
            b.Polygon(Color.White.WithAlpha(0.85f), 0, new(x - 0.04f, Ground - 0.3f), new(x + 0.04f, Ground - 0.3f), new(x + 0.26f, -3.2f), new(x + 0.14f, -3.2f));
        return b.Rect(new Vector2(0, -3.3f), new Vector2(Scenery.Width, 0.06f), Color.White.WithAlpha(0.85f), 0).Build();
    }

    private static void Pole(SpriteBuilder b, float x)
    {
        // The post spans y = -0.6 to 2.5, so its foot meets Ground only while Ground stays at
        // -0.6.
        b.Rect(new Vector2(x, 0.95f), new Vector2(0.12f, 3.1f), Scenery.WoodDark, Scenery.Rim)
            .Rect(new Vector2(x, 2.35f), new Vector2(0.5f, 0.08f), Scenery.WoodDark, Scenery.Rim);
    }
}
