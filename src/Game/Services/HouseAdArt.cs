/*
 * Draws the game's own adverts straight onto a surface, afresh at each call of Draw, which paints
 * the banner strip and then the full-window card on top of it. Where the strip, card and close
 * button lie comes from HouseAdLayout and the surface's size, and the measures inside them are
 * shares of those rectangles, so the picture scales with the window. The advertising service says
 * what is showing and supplies the banner's line, while the other words are looked up in the
 * world's catalog. Only the laid-out banner line is kept between draws.
 */
using System.Drawing;
using System.Numerics;
using Game.Content.Kit;
using Platform.Core;
using Platform.Languages;
using Platform.Rendering;
using Platform.Services;
using Platform.Text;
using Color = Platform.Core.Color;

namespace Game.Services;

/// <summary>
/// How the house adverts look: a quiet strip marked "AD" that reads as an advert, not as one of the game's
/// orange buttons, and a full-window card in the game's style with its mark, a picture and its own close button.
/// Their texts follow the player's text size, fitted to where they stand.
/// </summary>
internal sealed class HouseAdArt(World world)
{
    // The banner's line may shrink to this share of its scaled size on one line; smaller, it takes two.
    private const float BannerFloor = 0.8f;

    private static readonly Color Paper = KitPalette.AdPaper;
    private static readonly Color Muted = KitPalette.AdMuted;
    private static readonly Color Tag = KitPalette.Marigold;
    private static readonly Color Header = KitPalette.Teal;
    private static readonly Color Night = KitPalette.NightCity;
    private static readonly Color Lit = KitPalette.Marigold;
    private static readonly Color Shadow = new(0, 0, 0, 90);
    private static readonly Color Dim = new(20, 22, 34, 235);

    /// <summary>
    /// These can be static because a Phrase is not yet text: each draw looks it up in world.Words,
    /// so a change of language shows at the next draw.
    /// </summary>
    private static readonly Phrase AdMark = Phrase.Of("advert", "AD");
    private static readonly Phrase BonusVideo = Phrase.Of("advert", "Bonus video");
    private static readonly Phrase HouseAdvert = Phrase.Of("advert", "House advert");
    private static readonly Phrase Tagline = Phrase.Of("advert", "Ten contracts. No witnesses.");
    private static readonly Phrase HotelSign = Phrase.Of("advert", "HOTEL");

    private readonly TextWrapping _wrapping = new();

    // The banner's line as last laid out, kept while nothing it depends on changes.
    private FittedText? _line;
    /// <summary>
    /// Everything the layout of _line was worked out from. A new input to the fit must join this
    /// key, or a stale line stays on the strip.
    /// </summary>
    private (string Line, Vector2 Box, float Size, float Scale, ITextMeasure Measure) _lineFor;

    public void Draw(IDrawSurface surface, IAdvertisingService house, float textScale)
    {
        if (house.BannerVisible)
        {
            var banner = HouseAdLayout.Banner(surface.Size);
            Banner(surface, banner, house.BannerLine, textScale);
            // Painted after the strip and its text so that it tints both; at zero alpha there is
            // nothing to paint.
            if (house.BannerCover.A > 0)
                surface.FillRect(banner, house.BannerCover);
        }
        if (house.Overlay != HouseOverlay.None)
            Overlay(surface, house.Overlay, textScale);
    }

    private void Banner(IDrawSurface surface, RectangleF banner, string line, float textScale)
    {
        surface.FillRect(banner, Paper);
        var edge = MathF.Max(2f, banner.Height * 0.04f);
        surface.FillRect(banner with { Height = edge }, KitPalette.Outline);
        var pad = banner.Height * 0.22f;
        var tag = Mark(surface, new Vector2(banner.X + pad, banner.Y + (banner.Height / 2f)), banner.Height * 0.34f);
        // The text keeps one pad from the tag and one from the right end. On a strip 100 high,
        // edge is 4 and pad 22, so the box runs from 9.5 to 94.5 down the strip.
        var text = new RectangleF(tag.Right + pad, banner.Y + edge + (pad / 4f), banner.Right - tag.Right - (2f * pad), banner.Height - edge - (pad / 2f));
        var fitted = BannerLine(surface, line, text.Size.ToVector2(), banner.Height * 0.3f, textScale);
        var top = text.Y + ((text.Height - fitted.Height) / 2f);
        // A line too long even on two lines at the smallest size stays on the strip.
        surface.BeginClip(banner);
        for (var i = 0; i < fitted.Lines.Count; i++)
            surface.Text(fitted.Lines[i], new Vector2(text.X, top + (i * fitted.LineHeight)), fitted.Size, Muted);
        surface.EndClip();
    }

    /// <summary>
    /// Lays the line out only when the key differs from the last one. A new language arrives as a
    /// different line and a resized window as a different box and size, so neither needs a reset of
    /// its own.
    /// </summary>
    private FittedText BannerLine(ITextMeasure measure, string line, Vector2 box, float size, float textScale)
    {
        var key = (line, box, size, textScale, measure);
        if (_line is null || key != _lineFor)
        {
            _line = TextFit.Lay(measure, _wrapping, line, box, size, textScale, BannerFloor, wrap: false);
            _lineFor = key;
        }
        return _line;
    }

    private void Overlay(IDrawSurface surface, HouseOverlay overlay, float textScale)
    {
        var size = surface.Size;
        surface.FillRect(new RectangleF(0, 0, size.X, size.Y), Dim);
        var card = HouseAdLayout.Card(size);
        var corner = size.X * 0.05f;
        var rim = MathF.Max(2f, size.X * 0.008f);
        // The shadow lies three rims lower than the card and the outline reaches one rim past it,
        // so two rims of shadow show below.
        surface.FillRoundRect(card with { Y = card.Y + (rim * 3f) }, corner, Shadow);
        // Outlines here are larger shapes filled first and then covered. Adding rim to the corner
        // radius keeps the border equally wide round the bends.
        surface.FillRoundRect(Grow(card, rim), corner + rim, KitPalette.Outline);
        surface.FillRoundRect(card, corner, Color.White);

        var header = card with { Height = card.Height * 0.2f };
        surface.FillRoundRect(header, corner, Header);
        // The rounded fill above also rounds the header's lower corners; this squares them, so the
        // header meets the card's body in a straight edge.
        surface.FillRect(header with { Y = header.Bottom - corner, Height = corner }, Header);
        surface.FillRect(header with { Y = header.Bottom, Height = rim }, KitPalette.Outline);
        var title = world.Words.Text(overlay == HouseOverlay.Rewarded ? BonusVideo : HouseAdvert);
        Fitted(surface, title, Grow(header, -header.Height * 0.2f), header.Height * 0.45f * textScale, Color.White, centred: true);
        Mark(surface, new Vector2(card.X + (card.Width * 0.05f), header.Y + (header.Height / 2f)), header.Height * 0.36f);

        // Header, picture and tagline take 0.2, 0.56 and 0.16 of the card's height, which leaves
        // 0.08 free at the bottom. A change to one share moves what stands below it.
        var art = new RectangleF(card.X, header.Bottom, card.Width, card.Height * 0.56f);
        Hotel(surface, art, rim);
        var line = new RectangleF(card.X + (card.Width * 0.08f), art.Bottom, card.Width * 0.84f, card.Height * 0.16f);
        Fitted(surface, world.Words.Text(Tagline), line, card.Height * 0.06f * textScale, KitPalette.Outline, centred: true);

        CloseButton(surface, HouseAdLayout.CloseButton(size), rim);
    }

    /// <summary>The hotel at night under its moon, its windows lit.</summary>
    private void Hotel(IDrawSurface surface, RectangleF area, float rim)
    {
        var c = new Vector2(area.X + (area.Width / 2f), area.Y + (area.Height / 2f));
        // One unit is a tenth of the area's height, and the width is not consulted. The moon
        // reaches 4.6 units right of the centre, so the area must be at least 9.2 units wide to
        // hold it.
        var u = area.Height / 10f;
        var moon = c + new Vector2(3.7f * u, -2.6f * u);
        surface.FillCircle(moon, 0.9f * u, KitPalette.Outline);
        surface.FillCircle(moon, (0.9f * u) - rim, KitPalette.Moonlight);
        var building = new RectangleF(c.X - (2.2f * u), c.Y - (2.6f * u), 4.4f * u, 6.6f * u);
        surface.FillRect(Grow(building, rim), KitPalette.Outline);
        surface.FillRect(building, Night);
        var sign = new RectangleF(c.X - (1.6f * u), building.Y - (1.3f * u), 3.2f * u, 1.1f * u);
        surface.FillRoundRect(Grow(sign, rim), u * 0.3f, KitPalette.Outline);
        surface.FillRoundRect(sign, u * 0.25f, KitPalette.AdSign);
        Fitted(surface, world.Words.Text(HotelSign), Grow(sign, -u * 0.15f), sign.Height * 0.7f, Color.White, centred: true);
        for (var row = 0; row < 4; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                // The last column ends at 0.45 + 2.7 + 0.8 = 3.95 of the building's 4.4 units,
                // leaving the same 0.45 margin as on the left. The last row ends at 5.2, just
                // above the door's top at 5.3.
                var w = new RectangleF(building.X + ((0.45f + (col * 1.35f)) * u), building.Y + ((0.5f + (row * 1.3f)) * u), 0.8f * u, 0.8f * u);
                // One window in each row stays dark: columns 1, 0, 2 and 1 from the top row down.
                surface.FillRect(w, (row + col) % 3 == 1 ? KitPalette.NightSky : Lit);
            }
        }
        surface.FillRect(new RectangleF(c.X - (0.55f * u), building.Bottom - (1.3f * u), 1.1f * u, 1.3f * u), KitPalette.Outline);
    }

    private static void CloseButton(IDrawSurface surface, RectangleF close, float rim)
    {
        var c = new Vector2(close.X + (close.Width / 2f), close.Y + (close.Height / 2f));
        var r = close.Width / 2f;
        surface.FillCircle(c + new Vector2(0f, rim * 1.5f), r, Shadow);
        surface.FillCircle(c, r, KitPalette.Outline);
        surface.FillCircle(c, r - rim, Color.White);
        var d = r * 0.38f;
        surface.Line(c - new Vector2(d, d), c + new Vector2(d, d), r * 0.2f, KitPalette.Outline);
        // The negative second part flips the line to the other diagonal, from lower left to upper
        // right, completing the cross.
        surface.Line(c - new Vector2(d, -d), c + new Vector2(d, -d), r * 0.2f, KitPalette.Outline);
    }

    /// <summary>The yellow "AD" tag (in the language in use), its left edge at <paramref name="leftMiddle"/>; returns where it lies.</summary>
    private RectangleF Mark(IDrawSurface surface, Vector2 leftMiddle, float height)
    {
        var mark = world.Words.Text(AdMark);
        var text = surface.MeasureText(mark, height * 0.7f);
        // The tag is as wide as its word plus 0.3 of the height on either side, so a longer
        // translation widens it. The banner starts its text from the returned right edge, which
        // leaves out the outline.
        var tag = new RectangleF(leftMiddle.X, leftMiddle.Y - (height / 2f), text.X + (height * 0.6f), height);
        var rim = MathF.Max(1.5f, height * 0.08f);
        surface.FillRoundRect(Grow(tag, rim), height * 0.3f, KitPalette.Outline);
        surface.FillRoundRect(tag, height * 0.25f, Tag);
        Fitted(surface, mark, tag, height * 0.7f, KitPalette.Outline, centred: true);
        return tag;
    }

    /// <summary>Text at <paramref name="size"/>, smaller if need be to fit the box's width, centred on its height.</summary>
    private static void Fitted(IDrawSurface surface, string text, RectangleF box, float size, Color color, bool centred)
    {
        var m = surface.MeasureText(text, size);
        // A word 200 wide at size 20 in a box 150 wide is drawn at size 15. Only width is checked,
        // so text taller than the box runs over equally above and below. The second test prevents
        // a division by zero for empty text in a box of negative width.
        if (m.X > box.Width && m.X > 0f)
        {
            size *= box.Width / m.X;
            m = surface.MeasureText(text, size);
        }
        var x = centred ? box.X + ((box.Width - m.X) / 2f) : box.X;
        surface.Text(text, new Vector2(x, box.Y + ((box.Height - m.Y) / 2f)), size, color);
    }

    /// <summary>
    /// Moves each side out by the given amount, keeping the centre; a negative amount shrinks the
    /// rectangle, and must stay under half its shorter side or the size turns negative.
    /// </summary>
    private static RectangleF Grow(RectangleF r, float by) => new(r.X - by, r.Y - by, r.Width + (2f * by), r.Height + (2f * by));
}
