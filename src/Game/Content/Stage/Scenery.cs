using Game.Content.Kit;
using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Game.Content.Stage;

/// <summary>
/// Pieces of the contract backdrops, in world units: the view is 5.625 wide and 10 high around the
/// origin. Backdrops are mostly rectangles and polygons, which cost little to draw.
/// </summary>
internal static class Scenery
{
    public const float Rim = 0.04f;
    public const float Left = -2.82f;
    public const float Right = 2.82f;
    public const float Width = 5.7f;
    public const float Top = 5.05f;
    public const float Bottom = -5.05f;

    /// <summary>Behind every character and prop of its contract.</summary>
    public const int BackdropOrder = -100;

    public static readonly Color Outline = KitPalette.Outline;
    public static readonly Color Sky = KitPalette.Sky;
    public static readonly Color Dusk = KitPalette.Dusk;
    public static readonly Color WallLight = KitPalette.WallLight;
    public static readonly Color WallWarm = KitPalette.WallDark;
    public static readonly Color Grass = KitPalette.Grass;
    public static readonly Color Stone = KitPalette.Stone;
    public static readonly Color Wood = KitPalette.Wood;
    public static readonly Color WoodDark = KitPalette.SkinDark;
    public static readonly Color Teal = KitPalette.Teal;
    public static readonly Color Sand = KitPalette.Sand;
    public static readonly Color Coral = KitPalette.Coral;
    public static readonly Color Navy = KitPalette.Navy;
    public static readonly Color Peach = KitPalette.Apricot;
    public static readonly Color Lit = KitPalette.Coin;

    /// <summary>An empty point under the root that a walker walks to.</summary>
    public static Transform Way(GameObject root, string name, Vector2 at) => root.CreateChild(name, new Vector3(at, 0f)).Transform;

    /// <summary>Puts the drawing behind everything else under the mission root.</summary>
    /// <summary>A still piece of a scene: a sprite on its own object at a sorting order.</summary>
    public static GameObject Part(GameObject parent, string name, Vector2 at, Sprite sprite, int order)
    {
        var obj = parent.CreateChild(name, new Vector3(at, 0f));
        obj.Add<SpriteRenderer>(r =>
        {
            r.Sprite = sprite;
            r.SortingOrder = order;
        });
        return obj;
    }

    public static GameObject Backdrop(GameObject root, Sprite sprite)
    {
        var obj = root.CreateChild("Backdrop");
        obj.Add<SpriteRenderer>(r =>
        {
            r.Sprite = sprite;
            r.SortingOrder = BackdropOrder;
        });
        return obj;
    }

    /// <summary>Horizontal bands from <paramref name="top"/> to <paramref name="bottom"/>, blending two colours.</summary>
    public static SpriteBuilder Bands(this SpriteBuilder b, float top, float bottom, Color from, Color to, int count)
    {
        var h = (top - bottom) / count;
        for (var i = 0; i < count; i++)
        {
            var t = count == 1 ? 0f : i / (float)(count - 1);
            b.Rect(new Vector2(0, top - ((i + 0.5f) * h)), new Vector2(Width, h + 0.01f), Color.Lerp(from, to, t), 0);
        }
        return b;
    }

    /// <summary>A band across the whole view.</summary>
    public static SpriteBuilder Strip(this SpriteBuilder b, float top, float bottom, Color color, float rim = 0) =>
        b.Rect(new Vector2(0, (top + bottom) / 2f), new Vector2(Width + (rim * 2), top - bottom), color, rim);

    /// <summary>A window with a frame, a cross bar and a sill.</summary>
    public static SpriteBuilder Window(this SpriteBuilder b, Vector2 center, Vector2 size, Color glass, Color frame)
    {
        b.Rect(center, size + new Vector2(0.12f), frame, Rim)
            .Rect(center, size, glass, 0)
            .Rect(center, new Vector2(0.05f, size.Y), frame, 0)
            .Rect(center, new Vector2(size.X, 0.05f), frame, 0)
            .Polygon(Color.White.WithAlpha(0.35f), 0,
                center + new Vector2(-size.X * 0.45f, -size.Y * 0.1f), center + new Vector2(-size.X * 0.2f, size.Y * 0.45f),
                center + new Vector2(-size.X * 0.05f, size.Y * 0.45f), center + new Vector2(-size.X * 0.3f, -size.Y * 0.1f));
        return b.Rect(center - new Vector2(0, (size.Y / 2f) + 0.1f), new Vector2(size.X + 0.3f, 0.1f), frame, Rim);
    }

    /// <summary>Floorboards from <paramref name="top"/> down, with their seams.</summary>
    public static SpriteBuilder Boards(this SpriteBuilder b, float top, Color color, Color seam)
    {
        b.Strip(top, Bottom, color).Rect(new Vector2(0, top), new Vector2(Width, 0.05f), Outline, 0);
        for (var y = top - 0.45f; y > Bottom; y -= 0.45f)
            b.Rect(new Vector2(0, y), new Vector2(Width, 0.025f), seam, 0);
        var row = 0;
        for (var y = top; y > Bottom; y -= 0.45f, row++)
        {
            for (var x = Left + ((row % 2) * 0.6f); x < Right; x += 1.2f)
                b.Rect(new Vector2(x, y - 0.225f), new Vector2(0.025f, 0.45f), seam, 0);
        }
        return b;
    }

    /// <summary>Square floor tiles from <paramref name="top"/> down, in two alternating colours.</summary>
    public static SpriteBuilder Tiles(this SpriteBuilder b, float top, Color a, Color c, float size = 0.7f)
    {
        b.Strip(top, Bottom, a).Rect(new Vector2(0, top), new Vector2(Width, 0.05f), Outline, 0);
        var row = 0;
        for (var y = top - (size / 2f); y > Bottom - size; y -= size, row++)
        {
            for (var x = Left + (size / 2f) + ((row % 2) * size); x < Right + size; x += size * 2)
                b.Rect(new Vector2(x, y), new Vector2(size, size), c, 0);
        }
        return b;
    }

    /// <summary>A skirting board along the foot of a wall.</summary>
    public static SpriteBuilder Skirting(this SpriteBuilder b, float y, Color color) =>
        b.Rect(new Vector2(0, y + 0.09f), new Vector2(Width + 0.1f, 0.18f), color, Rim);

    /// <summary>A potted plant of a few convex leaves.</summary>
    public static SpriteBuilder PottedPlant(this SpriteBuilder b, Vector2 floor, float scale = 1f)
    {
        var s = scale;
        var leaf = KitPalette.Leaf;
        b.Polygon(leaf, Rim, floor + new Vector2(-0.05f, 0.5f) * s, floor + new Vector2(-0.45f, 1.05f) * s, floor + new Vector2(-0.3f, 1.15f) * s)
            .Polygon(leaf, Rim, floor + new Vector2(0.05f, 0.5f) * s, floor + new Vector2(0.45f, 1.1f) * s, floor + new Vector2(0.3f, 1.2f) * s)
            .Polygon(KitPalette.LeafLight, Rim, floor + new Vector2(-0.08f, 0.5f) * s, floor + new Vector2(0f, 1.4f) * s, floor + new Vector2(0.08f, 0.5f) * s);
        return b.Polygon(Coral, Rim, floor + new Vector2(-0.25f, 0.55f) * s, floor + new Vector2(0.25f, 0.55f) * s, floor + new Vector2(0.18f, 0f) * s, floor + new Vector2(-0.18f, 0f) * s);
    }

    /// <summary>A tree: a trunk under a crown of overlapping rounds.</summary>
    public static SpriteBuilder Tree(this SpriteBuilder b, Vector2 ground, float scale, Color crown)
    {
        b.Rect(ground + new Vector2(0, 0.5f * scale), new Vector2(0.22f * scale, 1f * scale), WoodDark, Rim);
        b.Add(Oval(ground + new Vector2(-0.35f, 1.25f) * scale, new Vector2(0.9f * scale), crown));
        b.Add(Oval(ground + new Vector2(0.35f, 1.3f) * scale, new Vector2(0.9f * scale), crown));
        return b.Add(Oval(ground + new Vector2(0f, 1.65f) * scale, new Vector2(1.1f * scale), crown));
    }

    /// <summary>A soft cloud of rounds drawn as polygons.</summary>
    public static SpriteBuilder Cloud(this SpriteBuilder b, Vector2 center, float scale)
    {
        var white = Color.White;
        b.Add(Oval(center + new Vector2(-0.3f, 0) * scale, new Vector2(0.56f * scale), white, 0));
        b.Add(Oval(center + new Vector2(0.3f, 0) * scale, new Vector2(0.5f * scale), white, 0));
        b.Add(Oval(center + new Vector2(0, 0.12f) * scale, new Vector2(0.7f * scale), white, 0));
        return b.Rect(center + new Vector2(0, -0.1f) * scale, new Vector2(0.6f, 0.2f) * scale, white, 0);
    }

    /// <summary>A hanging lamp: a cord and a shade.</summary>
    public static SpriteBuilder HangingLamp(this SpriteBuilder b, float x, float top, float drop, Color shade)
    {
        var y = top - drop;
        return b.Rect(new Vector2(x, top - (drop / 2f)), new Vector2(0.03f, drop), Outline, 0)
            .Polygon(Lit.WithAlpha(0.12f), 0, new(x - 0.15f, y - 0.25f), new(x + 0.15f, y - 0.25f), new(x + 0.7f, y - 2.2f), new(x - 0.7f, y - 2.2f))
            .Polygon(shade, Rim, new(x - 0.12f, y), new(x + 0.12f, y), new(x + 0.3f, y - 0.28f), new(x - 0.3f, y - 0.28f));
    }

    /// <summary>An oval: a rug, a shadow, a pond.</summary>
    public static Shape Oval(Vector2 center, Vector2 size, Color fill, float rim = Rim) =>
        new() { Kind = ShapeKind.Circle, Center = center, Size = size, Fill = fill, Outline = rim, OutlineColor = KitPalette.Outline };

    /// <summary>A round thing: a moon, a clock face, a lamp's bulb.</summary>
    public static Shape Disc(Vector2 center, float radius, Color fill, float rim = Rim) => Oval(center, new Vector2(radius * 2f), fill, rim);
}
