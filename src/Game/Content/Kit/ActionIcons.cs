using System.Numerics;
using Game.Content.Ui;
using Platform.Core;
using Platform.Rendering;

namespace Game.Content.Kit;

/// <summary>
/// The icons of the contract buttons, each in a 100 x 100 box: white shapes with a dark rim, what the
/// tap will do (a vase tipping, a push, a bird taking off, a switch, a coat thrown, a bat swung).
/// </summary>
internal static class ActionIcons
{
    private const float Rim = 5f;
    private static readonly Vector2 Box = new(100, 100);
    private static readonly Color White = Color.White;

    /// <summary>A vase tipping over, with an arrow down.</summary>
    public static Sprite VaseDrop()
    {
        var b = Ink.Sprite("vase drop icon")
            .Polygon(White, Rim, Poly.Offset(Poly.Ellipse(Vector2.Zero, 20, 22, 12), new Vector2(-12, 8)))
            .Polygon(White, Rim, new(-22, 26), new(-14, 20), new(-2, 28), new(-8, 36));
        Icons.Group(b,
        [
            Piece(new(24, -6), new(38, -6), new(38, -26), new(24, -26)),
            Piece(new(14, -26), new(48, -26), new(31, -44)),
        ]);
        return b.Build(Box);
    }

    /// <summary>An open hand pushing to the right, with speed lines.</summary>
    public static Sprite Push()
    {
        var b = Ink.Sprite("push icon");
        Icons.Group(b,
        [
            Piece(Poly.RoundBox(new Vector2(6, -6), new Vector2(40, 46), 10)),
            Piece(Poly.Capsule(new Vector2(20, 10), new Vector2(22, 34), 6, 4)),
            Piece(Poly.Capsule(new Vector2(10, 12), new Vector2(10, 38), 6, 4)),
            Piece(Poly.Capsule(new Vector2(0, 12), new Vector2(-2, 34), 6, 4)),
            Piece(Poly.Capsule(new Vector2(-10, -6), new Vector2(-24, 8), 6, 4)),
        ]);
        foreach (var y in new[] { 14f, -2f, -18f })
            b.Polygon(White, 3, Ink.Bar(new Vector2(-44, y), new Vector2(-28, y), 7));
        return b.Build(Box);
    }

    /// <summary>A bird with its wings up.</summary>
    public static Sprite Bird() => Ink.Sprite("bird icon")
        .Polygon(White, Rim, new(-6, 4), new(-30, 34), new(-12, 30), new(6, 6))
        .Polygon(White, Rim, Poly.Ellipse(new Vector2(0, -6), 26, 16, 14))
        .Polygon(White, Rim, new(-22, -2), new(-42, 6), new(-38, -12))
        .Polygon(White, Rim, Poly.Circle(new Vector2(22, 8), 12, 10))
        .Polygon(KitPalette.Warning, 3, new(32, 12), new(44, 6), new(32, 2))
        .Polygon(White, Rim, new(2, 2), new(20, 36), new(26, 28), new(12, 0))
        .Polygon(KitPalette.Outline, 0, Poly.Circle(new Vector2(24, 11), 3, 6))
        .Build(Box);

    /// <summary>A wall switch flicked on.</summary>
    public static Sprite Switch() => Ink.Sprite("switch icon")
        .Polygon(White, Rim, Poly.RoundBox(Vector2.Zero, new Vector2(56, 76), 10))
        .Polygon(KitPalette.Grey, 4, Poly.RoundBox(Vector2.Zero, new Vector2(24, 44), 6))
        .Polygon(KitPalette.Coin, 3, Poly.RoundBox(new Vector2(0, 10), new Vector2(20, 20), 5))
        .Build(Box);

    /// <summary>A coat on its hanger.</summary>
    public static Sprite Coat() => Ink.Sprite("coat icon")
        .Polygon(White, Rim, new(-30, 18), new(30, 18), new(34, -40), new(-34, -40))
        .Polygon(White, Rim, new(-30, 18), new(-44, -24), new(-34, -28), new(-24, 0))
        .Polygon(White, Rim, new(30, 18), new(44, -24), new(34, -28), new(24, 0))
        .Polygon(KitPalette.Grey, 3, new(-10, 18), new(10, 18), new(0, -6))
        .Polygon(White, Rim, new(-20, 20), new(20, 20), new(0, 36))
        .Polygon(KitPalette.Outline, 0, Poly.Circle(new Vector2(0, 40), 5, 6))
        .Build(Box);

    /// <summary>A bat swung down, with a spark where it lands.</summary>
    public static Sprite Bat()
    {
        var b = Ink.Sprite("bat icon");
        Icons.Group(b,
        [
            Piece(Turned(Poly.Trapezoid(Vector2.Zero, 22, 10, 84, 4), -40f, new Vector2(-6, 8))),
            Piece(Turned(Poly.RoundBox(new Vector2(0, -44), new Vector2(14, 12), 3), -40f, new Vector2(-6, 8))),
        ]);
        return b.Blob(KitPalette.Coin, 3f, Ink.Burst(new Vector2(30, -30), 7, 16, 6)).Build(Box);
    }

    private static Shape Piece(params Vector2[] points) => new() { Kind = ShapeKind.Polygon, Points = points, Fill = White };

    private static Vector2[] Turned(Vector2[] points, float degrees, Vector2 at)
    {
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(at);
        var moved = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
            moved[i] = Vector2.Transform(points[i], turn);
        return moved;
    }
}
