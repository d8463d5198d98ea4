/*
 * Builds the fifth contract's scene root and paints its office as one backdrop sprite. Build
 * creates the root and passes it the result of Backdrop, which has no helpers and adds each piece
 * of furniture to a single builder. The wall comes first, then what hangs on it or stands against
 * it, and the floor, skirting and plant close the picture.
 */
using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Game.Content.Missions;

/// <summary>Contract 5: an office under a camera, where two men work.</summary>
public static class Contract5
{
    private const float Floor = -1.3f;

    public static GameObject Build(World world)
    {
        var root = MissionRoot.Create(world, 5, tutorialSelector: 5);
        Scenery.Backdrop(root, Backdrop());
        return root;
    }

    private static Sprite Backdrop()
    {
        var b = new SpriteBuilder("office")
            .Strip(Scenery.Top, Floor, Color.Hex("#DCD3C6"))
            .Strip(Scenery.Top, 3.4f, Color.Hex("#C4B8A8"));
        // Window with the blinds half down.
        var window = new Vector2(-1.2f, 1.2f);
        b.Window(window, new Vector2(1.8f, 1.7f), Scenery.Sky, Color.White);
        // The window reaches from 0.35 to 2.05. Slats start at 2.0 and stop above the centre at
        // 1.2, which gives seven, the last at 1.22; each is 0.08 thick with 0.05 of sky between.
        for (var y = window.Y + 0.8f; y > window.Y; y -= 0.13f)
            b.Rect(new Vector2(window.X, y), new Vector2(1.8f, 0.08f), Color.Hex("#F2E9E4"), 0);
        // A wall clock and a chart that only goes up.
        b.Add(Scenery.Octagon(new Vector2(1.1f, 2.3f), 0.3f, Color.White));
        // Both hands start at the centre of the clock face, so the three positions must move
        // together. The chart's line climbs to 1.0, dips to 0.9 and ends at 1.35, inside its
        // sheet.
        b.Line(new Vector2(1.1f, 2.3f), new Vector2(1.1f, 2.5f), 0.04f, Scenery.Outline, 0)
            .Line(new Vector2(1.1f, 2.3f), new Vector2(1.24f, 2.26f), 0.04f, Scenery.Outline, 0)
            .Rect(new Vector2(1.3f, 1.05f), new Vector2(1.1f, 0.85f), Color.White, Scenery.Rim)
            .Line(new Vector2(0.85f, 0.75f), new Vector2(1.15f, 1.0f), 0.05f, Scenery.Teal, 0)
            .Line(new Vector2(1.15f, 1.0f), new Vector2(1.35f, 0.9f), 0.05f, Scenery.Teal, 0)
            .Line(new Vector2(1.35f, 0.9f), new Vector2(1.7f, 1.35f), 0.05f, Scenery.Teal, 0);
        // Filing cabinet.
        b.Rect(new Vector2(2.35f, Floor + 0.75f), new Vector2(0.7f, 1.5f), Color.Hex("#8D99AE"), Scenery.Rim);
        // The handles sit 0.3, 0.78 and 1.26 above Floor, within the cabinet's height of 1.5.
        for (var i = 0; i < 3; i++)
            b.Rect(new Vector2(2.35f, Floor + 0.3f + (i * 0.48f)), new Vector2(0.3f, 0.06f), Scenery.Outline, 0);
        return b.Strip(Floor, Scenery.Bottom, Color.Hex("#7D8A96"))
            .Skirting(Floor, Color.Hex("#5C677D"))
            .PottedPlant(new Vector2(-2.4f, Floor), 0.9f)
            .Build();
    }
}
