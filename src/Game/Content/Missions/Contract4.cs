/*
 * Builds the fourth contract's scene root and paints a rooftop with the city behind it. Build
 * creates the root and gives it the sprite from Backdrop, which does all the drawing on one
 * builder. The sky and towers come first and the roof is laid over them, so the towers stay
 * visible below roof level only to the right of Edge. What stands on the roof is added last and
 * measured up from Roof.
 */
using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Game.Content.Missions;

/// <summary>Contract 4: a rooftop above the city, a stair house with a ledge, the edge to the right.</summary>
public static class Contract4
{
    /// <summary>
    /// Height of the roof surface. The stair house, tank legs and vent have their centres half
    /// their own height above it, which puts their feet on it.
    /// </summary>
    private const float Roof = -1.3f;
    /// <summary>
    /// The x where the roof stops; the slab and its seams run from Scenery.Left to here.
    /// </summary>
    private const float Edge = 1.9f;

    public static GameObject Build(World world)
    {
        var root = MissionRoot.Create(world, 4, tutorialSelector: 4);
        Scenery.Backdrop(root, Backdrop());
        return root;
    }

    private static Sprite Backdrop()
    {
        // The strip repeats the lower colour of the bands, so the sky carries on below y = -0.6
        // without a visible step.
        var b = new SpriteBuilder("rooftop")
            .Bands(Scenery.Top, -0.6f, Color.Hex("#79BBDD"), Color.Hex("#F6D7B0"), 8)
            .Strip(-0.6f, Scenery.Bottom, Color.Hex("#F6D7B0"))
            .Cloud(new Vector2(0.6f, 2.5f), 1.1f);
        var far = Color.Hex("#A7B9CC");
        foreach (var (x, w, h) in new[] { (-2.3f, 0.9f, 1.4f), (-1.3f, 0.7f, 2.2f), (-0.4f, 0.9f, 1.1f), (0.5f, 0.6f, 1.8f), (1.3f, 0.9f, 1.3f), (2.3f, 0.8f, 2.4f) })
        {
            // The towers reach down past the roof's edge: the street is far below.
            var top = -0.6f + h;
            // Centre and height both come from the two ends, so a tower fills everything from its
            // top to Scenery.Bottom. With h = 1.4 the top is at 0.8.
            b.Rect(new Vector2(x, (top + Scenery.Bottom) / 2f), new Vector2(w, top - Scenery.Bottom), far, 0);
            for (var wy = top - 0.3f; wy > Scenery.Bottom; wy -= 0.35f)
                b.Rect(new Vector2(x, wy), new Vector2(w * 0.6f, 0.08f), Color.Hex("#C9D6E3"), 0);
        }
        // The roof ends at the edge; beyond it the street lies far below.
        b.Rect(new Vector2((Scenery.Left + Edge) / 2f, (Roof + Scenery.Bottom) / 2f), new Vector2(Edge - Scenery.Left + 0.1f, Roof - Scenery.Bottom), Scenery.Stone, Scenery.Rim)
            .Rect(new Vector2((Scenery.Left + Edge) / 2f, Roof), new Vector2(Edge - Scenery.Left + 0.1f, 0.16f), Color.Hex("#ADB5BD"), Scenery.Rim);
        // The seams end exactly at Edge, while the slab is 0.1 wider and so reaches 0.05 beyond
        // them at either end.
        for (var y = Roof - 0.6f; y > Scenery.Bottom; y -= 0.6f)
            b.Rect(new Vector2((Scenery.Left + Edge) / 2f, y), new Vector2(Edge - Scenery.Left, 0.025f), Color.Hex("#5A6268"), 0);
        // Stair house with a window ledge.
        b.Rect(new Vector2(-2.15f, Roof + 1.35f), new Vector2(1.45f, 2.7f), Scenery.WallWarm, Scenery.Rim)
            .Rect(new Vector2(-2.15f, Roof + 2.75f), new Vector2(1.65f, 0.14f), Scenery.Coral, Scenery.Rim)
            .Rect(new Vector2(-2.3f, Roof + 0.6f), new Vector2(0.6f, 1.2f), Scenery.Navy, Scenery.Rim)
            .Window(new Vector2(-1.85f, Roof + 2f), new Vector2(0.45f, 0.5f), Color.Hex("#BDE0EE"), Scenery.WoodDark);
        // Water tank and a vent.
        b.Rect(new Vector2(0.9f, Roof + 0.35f), new Vector2(0.08f, 0.7f), Scenery.Outline, 0)
            .Rect(new Vector2(1.35f, Roof + 0.35f), new Vector2(0.08f, 0.7f), Scenery.Outline, 0)
            .RoundRect(new Vector2(1.12f, Roof + 1.05f), new Vector2(0.8f, 0.8f), 0.1f, Scenery.WoodDark, Scenery.Rim)
            .Rect(new Vector2(1.12f, Roof + 1.05f), new Vector2(0.8f, 0.05f), Scenery.Outline, 0);
        return b.Rect(new Vector2(-0.6f, Roof + 0.2f), new Vector2(0.35f, 0.4f), Color.Hex("#CED4DA"), Scenery.Rim).Build();
    }
}
