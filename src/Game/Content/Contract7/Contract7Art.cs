/*
 * Draws the pictures for one restaurant scene out of plain coloured shapes, with no image files.
 * Each sprite sits behind a Lazy: the first read of its property runs the drawing code, and later
 * reads return the same Sprite, so callers share one instance. Shapes are listed from back to
 * front, so moving a line can hide a detail. Scene sprites use small scene units with y upwards,
 * while the icons are laid out for a 100 by 100 picture around (0, 0). Table draws both tables,
 * and Piece and Tilted make the white parts that the icons are grouped from.
 */
using System.Numerics;
using Game.Content.Kit;
using Game.Content.Ui;
using Platform.Core;
using Platform.Rendering;

namespace Game.Content;

/// <summary>
/// The restaurant of contract 7: the china cupboard on the wall and its smashed crockery, the tables
/// with their cloths, the candle, the wall TV and what it shows, the ashes, and the three buttons' icons.
/// </summary>
internal static class Contract7Art
{
    /// <summary>
    /// Height of the cloth's upper edge above the table's foot. Plate, food and glasses are offset
    /// from it, but the leg, the cloth's lower edge and the hem are fixed numbers, so a new value
    /// stretches the cloth without moving those.
    /// </summary>
    public const float TableTop = 0.8f;

    /// <summary>
    /// These colours are shared by several drawings; a change here recolours each shape that names
    /// them.
    /// </summary>
    private static readonly Color Walnut = KitPalette.Walnut;
    private static readonly Color WalnutDark = KitPalette.WalnutDark;
    private static readonly Color Glass = KitPalette.Glass;
    private static readonly Color Cloth = KitPalette.Paper;
    private static readonly Color Wax = KitPalette.Wax;
    private static readonly Color Screen = KitPalette.ShowScreen;
    private static readonly Color Show = KitPalette.Show;
    private static readonly Color Ash = KitPalette.Graphite;

    /// <summary>
    /// Lazy runs its function once, even with several threads reading, and if the function throws,
    /// it rethrows that same exception on later reads.
    /// </summary>
    private static readonly Lazy<Sprite> CupboardSprite = new(() =>
    {
        var b = Ink.Sprite("china cupboard")
            .Shape(Walnut, Ink.Rim, Poly.RoundBox(new Vector2(0f, 0.62f), new Vector2(1.3f, 1.24f), 0.04f))
            .Shape(WalnutDark, Ink.Rim, Poly.Trapezoid(new Vector2(0f, 1.3f), 1.5f, 1.34f, 0.14f, 0.03f))
            .Shape(WalnutDark, Ink.FineRim, Poly.RoundBox(new Vector2(0f, 0.13f), new Vector2(1.18f, 0.16f), 0.03f));
        // Two panes 0.5 wide, centred at -0.3 and 0.3, cover -0.55 to -0.05 and 0.05 to 0.55,
        // which leaves a 0.1 strip of walnut between them.
        foreach (var x in new[] { -0.3f, 0.3f })
        {
            b.Shape(Glass, Ink.FineRim, Poly.RoundBox(new Vector2(x, 0.7f), new Vector2(0.5f, 0.92f), 0.03f))
                .Shape(WalnutDark, 0f, Ink.Bar(new Vector2(x - 0.25f, 0.62f), new Vector2(x + 0.25f, 0.62f), 0.04f));
            // Plates stood up on the two shelves.
            foreach (var y in new[] { 0.38f, 0.78f })
            {
                // Plate and cup are raised by half their height, so both stand on y: at 0.38 the
                // plate reaches from 0.38 to 0.58, just under the shelf bar at 0.62.
                b.Shape(KitPalette.White, Ink.FineRim, Poly.Circle(new Vector2(x - 0.1f, y + 0.1f), 0.1f, 10))
                    .Shape(KitPalette.Sky, 0f, Poly.Circle(new Vector2(x - 0.1f, y + 0.1f), 0.05f, 8))
                    .Shape(KitPalette.White, Ink.FineRim, Poly.Trapezoid(new Vector2(x + 0.12f, y + 0.08f), 0.1f, 0.07f, 0.16f, 0.02f));
            }
            // The knob moves towards the middle on either door: 0.3 gives 0.1 and -0.3 gives -0.1,
            // so the two mirror each other.
            b.Shape(KitPalette.Sand, Ink.FineRim, Poly.Circle(new Vector2(x > 0 ? x - 0.2f : x + 0.2f, 0.56f), 0.03f, 6));
        }
        return b.Build();
    });

    private static readonly Lazy<Sprite> CrockerySprite = new(() =>
    {
        var b = Ink.Sprite("smashed crockery");
        (Vector2 At, float Turn)[] shards = [(new(-0.8f, 0.05f), 0.3f), (new(-0.55f, 0.02f), 1.4f), (new(0.35f, 0.04f), 2.2f), (new(0.55f, 0.02f), 0.8f), (new(0.72f, 0.06f), 2.9f)];
        // The corners lie at unequal distances and angles around the shard's spot, which makes a
        // crooked triangle; turn only rotates it, so the five don't look alike.
        foreach (var (at, turn) in shards)
            b.Shape(KitPalette.White, Ink.FineRim, [at + (Ink.Dir(turn) * 0.09f), at + (Ink.Dir(turn + 2.2f) * 0.07f), at + (Ink.Dir(turn + 4f) * 0.08f)]);
        b.Shape(KitPalette.Sky, Ink.FineRim, Poly.Ellipse(new Vector2(-0.7f, 0.03f), 0.07f, 0.03f, 8))
            .Shape(Walnut, Ink.FineRim, Ink.Bar(new Vector2(0.4f, 0.02f), new Vector2(0.66f, 0.09f), 0.05f));
        return b.Build();
    });

    /// <summary>
    /// Both tables come from the same method and differ only in hem colour and in what is served.
    /// </summary>
    private static readonly Lazy<Sprite> CoupleTableSprite = new(() => Table("couple's table", KitPalette.Coral, wine: true));

    private static readonly Lazy<Sprite> MidTableSprite = new(() => Table("middle table", KitPalette.Teal, wine: false));

    /// <summary>
    /// The parts stack upwards: holder 0 to 0.06, wax 0.05 to 0.37, wick 0.37 to 0.41, then the
    /// flame around 0.45. The translucent glow comes first so that it stays behind them.
    /// </summary>
    private static readonly Lazy<Sprite> CandleSprite = new(() =>
        Ink.Sprite("candle")
            .Shape(KitPalette.Coin.WithAlpha(0.3f), 0f, Poly.Circle(new Vector2(0f, 0.45f), 0.14f, 10))
            .Shape(KitPalette.Sand, Ink.FineRim, Poly.Trapezoid(new Vector2(0f, 0.03f), 0.08f, 0.2f, 0.06f, 0.02f))
            .Shape(Wax, Ink.FineRim, Poly.RoundBox(new Vector2(0f, 0.21f), new Vector2(0.08f, 0.32f), 0.02f))
            .Shape(KitPalette.Outline, 0f, Ink.Bar(new Vector2(0f, 0.37f), new Vector2(0f, 0.41f), 0.015f))
            .Blob(KitPalette.Button, Ink.FineRim, Ink.Drop(new Vector2(0f, 0.45f), 0.045f))
            .Blob(KitPalette.Coin, 0f, Ink.Drop(new Vector2(0f, 0.44f), 0.025f))
            .Build());

    /// <summary>
    /// The bracket is drawn before the frame, which hides its lower end. The red dot at y = -0.36
    /// sits in the border between the screen's lower edge at -0.32 and the frame's at -0.42.
    /// </summary>
    private static readonly Lazy<Sprite> TvSprite = new(() =>
        Ink.Sprite("wall tv")
            .Shape(KitPalette.Stone, Ink.FineRim, Poly.RoundBox(new Vector2(0f, 0.5f), new Vector2(0.12f, 0.3f), 0.02f))
            .Shape(KitPalette.Outline, Ink.Rim, Poly.RoundBox(Vector2.Zero, new Vector2(1.3f, 0.84f), 0.06f))
            .Shape(Screen, 0f, Poly.RoundBox(new Vector2(0f, 0.02f), new Vector2(1.14f, 0.68f), 0.03f))
            .Shape(Color.White.WithAlpha(0.12f), 0f, [new(-0.5f, -0.2f), new(-0.3f, 0.34f), new(-0.18f, 0.34f), new(-0.38f, -0.2f)])
            .Shape(KitPalette.Danger, 0f, Poly.Circle(new Vector2(0.56f, -0.36f), 0.025f, 6))
            .Build());

    /// <summary>
    /// The first shape repeats the centre, size and corner radius of the screen in TvSprite, so
    /// this sprite covers it exactly when both are placed at the same point. Change the two
    /// together.
    /// </summary>
    private static readonly Lazy<Sprite> TvShowSprite = new(() =>
        // A singer blowing a kiss, for whoever looks up from his dinner.
        Ink.Sprite("tv show")
            .Shape(Show, 0f, Poly.RoundBox(new Vector2(0f, 0.02f), new Vector2(1.14f, 0.68f), 0.03f))
            .Shape(KitPalette.PalePink, 0f, Poly.Ellipse(new Vector2(0f, 0.02f), 0.5f, 0.3f, 14))
            .Shape(KitPalette.Love, Ink.FineRim, Poly.Trapezoid(new Vector2(0f, -0.24f), 0.2f, 0.5f, 0.2f, 0.04f))
            .Shape(KitPalette.Dark, Ink.FineRim, Poly.Ellipse(new Vector2(0f, 0.04f), 0.22f, 0.26f, 12))
            .Shape(KitPalette.SkinMid, Ink.FineRim, Poly.Ellipse(new Vector2(0f, 0.02f), 0.14f, 0.17f, 12))
            .Shape(KitPalette.Outline, 0f, Ink.Bar(new Vector2(-0.09f, 0.05f), new Vector2(-0.03f, 0.04f), 0.02f))
            .Shape(KitPalette.Outline, 0f, Ink.Bar(new Vector2(0.03f, 0.04f), new Vector2(0.09f, 0.05f), 0.02f))
            .Shape(KitPalette.Danger, 0f, Poly.Ellipse(new Vector2(0f, -0.07f), 0.045f, 0.025f, 8))
            .Shape(KitPalette.Dark, Ink.FineRim, Poly.RoundBox(new Vector2(0.22f, -0.12f), new Vector2(0.05f, 0.16f), 0.02f))
            .Shape(KitPalette.Grey, Ink.FineRim, Poly.Circle(new Vector2(0.22f, -0.02f), 0.04f, 8))
            .Build());

    /// <summary>
    /// The charred beam and the two embers follow the heap, or it would cover them.
    /// </summary>
    private static readonly Lazy<Sprite> TableAshesSprite = new(() =>
        Ink.Sprite("table ashes")
            .Blob(Ash, Ink.FineRim,
                Poly.Ellipse(new Vector2(0f, 0.05f), 0.5f, 0.1f, 14),
                Poly.Ellipse(new Vector2(0.1f, 0.13f), 0.22f, 0.1f, 10))
            .Shape(KitPalette.Outline, Ink.FineRim, Ink.Bar(new Vector2(-0.35f, 0.06f), new Vector2(-0.05f, 0.16f), 0.05f))
            .Shape(KitPalette.Danger, 0f, Poly.Circle(new Vector2(0.22f, 0.1f), 0.025f, 6))
            .Shape(KitPalette.Button, 0f, Poly.Circle(new Vector2(-0.15f, 0.05f), 0.02f, 6))
            .Build());

    private static readonly Lazy<Sprite> CupboardIconSprite = new(() =>
    {
        // The cupboard tipping off its wall, with the way it goes: its pieces share one tilt.
        const float tilt = 18f;
        var b = Ink.Sprite("cupboard icon");
        // The centres are worked out by hand for this tilt. The cornice belongs 34 above the
        // body's centre (half of 60 plus half of 8); turned 18 degrees to the left, that offset
        // becomes (-10.5, 32.3), and added to (-6, 8) it gives (-16.5, 40.3). A new tilt needs new
        // centres here and below.
        Icons.Group(b, [Tilted(new Vector2(-6f, 8f), new Vector2(52f, 60f), tilt), Tilted(new Vector2(-16.5f, 40.3f), new Vector2(60f, 8f), tilt)]);
        // Glass and dividing line share a centre 4 above the body's along the tilt; the with
        // expressions replace the white fill that Tilted sets.
        b.Add(Tilted(new Vector2(-7.2f, 11.8f), new Vector2(36f, 38f), tilt) with { Fill = Glass, Outline = 3f, OutlineColor = KitPalette.Outline })
            .Add(Tilted(new Vector2(-7.2f, 11.8f), new Vector2(3f, 38f), tilt) with { Fill = KitPalette.Outline });
        // Shaft and head of an arrow pointing down, with its tip at (36, -44).
        Icons.Group(b,
        [
            Piece(new(30f, -6f), new(42f, -6f), new(42f, -26f), new(30f, -26f)),
            Piece(new(22f, -26f), new(50f, -26f), new(36f, -44f)),
        ]);
        return b.Build(new Vector2(100f, 100f));
    });

    private static readonly Lazy<Sprite> CandleIconSprite = new(() =>
    {
        var b = Ink.Sprite("candle icon");
        // The stick's lower end at -37 reaches into the holder, whose top is at -33, so no gap
        // shows between them.
        Icons.Group(b, [Piece(Poly.RoundBox(new Vector2(0f, -14f), new Vector2(20f, 46f), 4f)), Piece(Poly.Trapezoid(new Vector2(0f, -38f), 24f, 48f, 10f, 3f))]);
        return b.Blob(KitPalette.Button, 4f, Ink.Drop(new Vector2(0f, 18f), 13f))
            .Blob(KitPalette.Coin, 0f, Ink.Drop(new Vector2(0f, 16f), 7f))
            .Build(new Vector2(100f, 100f));
    });

    private static readonly Lazy<Sprite> TvIconSprite = new(() =>
    {
        var b = Ink.Sprite("tv icon");
        // The aerials start at y = 20, the top edge of the case (-6 plus half of 52).
        Icons.Group(b,
        [
            Piece(Poly.RoundBox(new Vector2(0f, -6f), new Vector2(76f, 52f), 6f)),
            Piece(Ink.Bar(new Vector2(-4f, 20f), new Vector2(-20f, 40f), 5f)),
            Piece(Ink.Bar(new Vector2(4f, 20f), new Vector2(20f, 40f), 5f)),
        ]);
        return b.Shape(Show, 3f, Poly.RoundBox(new Vector2(0f, -6f), new Vector2(60f, 38f), 3f))
            .Blob(KitPalette.Love, 3f, Ink.Heart(new Vector2(0f, -5f), 11f))
            .Build(new Vector2(100f, 100f));
    });

    /// <summary>A wall cupboard of china, 1.3 wide and 1.37 high, hanging from its bottom edge's middle at (0, 0).</summary>
    public static Sprite Cupboard => CupboardSprite.Value;

    /// <summary>Broken plates and splinters strewn along y = 0.</summary>
    public static Sprite Crockery => CrockerySprite.Value;

    /// <summary>The couple's table, seen from the side, standing on (0, 0), its top at <see cref="TableTop"/>, with wine.</summary>
    public static Sprite CoupleTable => CoupleTableSprite.Value;

    /// <summary>The middle table, seen from the side, standing on (0, 0), its top at <see cref="TableTop"/>, with a plate.</summary>
    public static Sprite MidTable => MidTableSprite.Value;

    /// <summary>A lit candle in its holder, standing on (0, 0), about 0.55 high.</summary>
    public static Sprite Candle => CandleSprite.Value;

    /// <summary>A TV on its wall bracket, centred on (0, 0), switched off.</summary>
    public static Sprite Tv => TvSprite.Value;

    /// <summary>What the switched-on TV shows, to lie over its screen.</summary>
    public static Sprite TvShow => TvShowSprite.Value;

    /// <summary>A heap of charred wood on y = 0, where a table stood.</summary>
    public static Sprite TableAshes => TableAshesSprite.Value;

    public static Sprite CupboardIcon => CupboardIconSprite.Value;
    public static Sprite CandleIcon => CandleIconSprite.Value;
    public static Sprite TvIcon => TvIconSprite.Value;

    /// <summary>
    /// Draws a table from the shadow upwards. The plate is there either way; wine chooses between
    /// two filled glasses and a helping of food on the plate.
    /// </summary>
    private static Sprite Table(string name, Color hem, bool wine)
    {
        var b = Ink.Sprite(name)
            .Shape(KitPalette.Shadow, 0f, Poly.Ellipse(new Vector2(0f, 0.02f), 0.5f, 0.07f, 12))
            .Shape(WalnutDark, Ink.Rim, Poly.Trapezoid(new Vector2(0f, 0.04f), 0.16f, 0.5f, 0.08f, 0.02f))
            .Shape(WalnutDark, Ink.Rim, Ink.Bar(new Vector2(0f, 0.06f), new Vector2(0f, 0.5f), 0.09f))
            .Shape(Cloth, Ink.Rim, [new(-0.55f, TableTop), new(0.55f, TableTop), new(0.6f, 0.45f), new(-0.6f, 0.45f)])
            .Shape(hem, 0f, [new(-0.585f, 0.54f), new(0.585f, 0.54f), new(0.6f, 0.47f), new(-0.6f, 0.47f)])
            .Shape(KitPalette.White, Ink.FineRim, Poly.Ellipse(new Vector2(0.05f, TableTop + 0.02f), 0.2f, 0.035f, 10));
        if (wine)
        {
            foreach (var x in new[] { -0.32f, 0.34f })
            {
                // The bowl spans 0.17 to 0.31 above the table top, so the stem, 0.17 long, ends
                // exactly at its base; the wine fills only the lower part.
                b.Shape(Glass, Ink.FineRim, Poly.Trapezoid(new Vector2(x, TableTop + 0.24f), 0.12f, 0.06f, 0.14f, 0.02f))
                    .Shape(KitPalette.Crimson, 0f, Poly.Trapezoid(new Vector2(x, TableTop + 0.22f), 0.09f, 0.05f, 0.07f, 0.01f))
                    .Shape(Glass, Ink.FineRim, Ink.Bar(new Vector2(x, TableTop), new Vector2(x, TableTop + 0.17f), 0.025f));
            }
        }
        else
        {
            b.Shape(KitPalette.Apricot, Ink.FineRim, Poly.Ellipse(new Vector2(0.05f, TableTop + 0.06f), 0.1f, 0.045f, 8));
        }
        return b.Build();
    }

    private static Shape Piece(params Vector2[] points) => new() { Kind = ShapeKind.Polygon, Points = points, Fill = KitPalette.White };

    /// <summary>
    /// Turns the rectangle about its own centre, so parts that tilt together need centres already
    /// moved to match. Positive degrees turn it to the left.
    /// </summary>
    private static Shape Tilted(Vector2 center, Vector2 size, float degrees) =>
        new() { Kind = ShapeKind.Rect, Center = center, Size = size, Rotation = degrees, Fill = KitPalette.White };
}
