/*
 * Builds the ninth contract's scene root and paints its park as one backdrop sprite. Build creates
 * the root and hands it the sprite from Backdrop, which draws everything on a single builder. Sky,
 * trees and house come first, standing on Ground, then the grass, and after it the fence and path
 * that lie in front.
 */
using System.Numerics;
using Game.Flow;
using Platform.Core;
using Platform.Rendering;

namespace Game.Content.Missions;

/// <summary>Contract 9: a park by day: trees, a path, a fence, and a house with a window on the right.</summary>
public static class Contract9
{
    private const float Ground = -0.5f;

    public static GameObject Build(World world, MyGameHandler handler)
    {
        var root = MissionRoot.Create(world, 9, tutorialSelector: 9);
        Scenery.Backdrop(root, Backdrop());
        return root;
    }

    private static Sprite Backdrop()
    {
        var b = new SpriteBuilder("park")
            .Bands(Scenery.Top, Ground, Color.Hex("#6FB7DA"), Color.Hex("#D4EEF7"), 8)
            .Cloud(new Vector2(-1.4f, 2.3f), 1f)
            .Cloud(new Vector2(0.9f, 2.7f), 0.7f)
            .Tree(new Vector2(-2.2f, Ground), 1.1f, Color.Hex("#6A994E"))
            .Tree(new Vector2(-0.6f, Ground), 0.9f, Color.Hex("#588157"));
        // The house whose window looks over the path.
        b.Rect(new Vector2(1.85f, Ground + 1.5f), new Vector2(2f, 3f), Scenery.WallWarm, Scenery.Rim)
            .Polygon(Scenery.Coral, Scenery.Rim, new(0.7f, Ground + 3f), new(3f, Ground + 3f), new(2.5f, Ground + 3.6f), new(1.2f, Ground + 3.6f))
            .Window(new Vector2(1.55f, Ground + 2.1f), new Vector2(0.6f, 0.7f), Color.Hex("#BDE0EE"), Scenery.WoodDark)
            .Rect(new Vector2(2.3f, Ground + 0.55f), new Vector2(0.55f, 1.1f), Scenery.Navy, Scenery.Rim);
        b.Strip(Ground, Scenery.Bottom, Scenery.Grass)
            .Rect(new Vector2(0, Ground), new Vector2(Scenery.Width, 0.05f), Scenery.Outline, 0);
        // Posts stop before x = 0.7, which keeps the fence clear of the house wall at 0.85. The
        // rail below spans from Scenery.Left to that same 0.7, so the three uses of it must change
        // together.
        for (var x = Scenery.Left + 0.1f; x < 0.7f; x += 0.35f)
            b.Rect(new Vector2(x, Ground + 0.25f), new Vector2(0.08f, 0.5f), Color.White, Scenery.Rim);
        b.Rect(new Vector2((Scenery.Left + 0.7f) / 2f, Ground + 0.38f), new Vector2(0.7f - Scenery.Left, 0.07f), Color.White, Scenery.Rim)
            .Polygon(Scenery.Sand, Scenery.Rim, new(-1.0f, Ground - 0.02f), new(0.4f, Ground - 0.02f), new(2.9f, -3.6f), new(-1.6f, -3.6f));
        foreach (var (x, y) in new[] { (-2.3f, -1.6f), (-1.9f, -3.2f), (2.3f, -1.4f), (2.5f, -3.0f) })
            b.Add(Scenery.Oval(new Vector2(x, y), new Vector2(0.7f, 0.35f), Color.Hex("#7FA36B"), 0));
        return b.Build();
    }
}
