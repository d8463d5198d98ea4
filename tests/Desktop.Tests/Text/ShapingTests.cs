/*
 * Checks one FontSet from several sides: how it splits text into runs and picks faces, which
 * glyphs come out, how widths scale, and whether drawn pixels stay inside the measured bounds.
 * Most tests read the runs that Shaped returns, while the last compares LayOut with what Draw
 * paints into a bitmap. xUnit builds a new instance for each test case, so a language preferred in
 * one case cannot reach another, and Dispose releases the fonts after it.
 */
using System.Drawing;
using System.Numerics;
using Desktop.Text;
using SkiaSharp;

namespace Desktop.Tests.Text;

/// <summary>The texts are shaped in the faces the game carries, with no window: what a layout measures is what is drawn.</summary>
public sealed class ShapingTests : IDisposable
{
    private readonly FontSet _fonts = new();

    [Fact]
    public void AnArabicLineRunsRightToLeftWithItsNumbersAndLatinNamesLeftToRight()
    {
        const string text = "عقد رقم 123 Brown";
        var shaped = _fonts.Shaped(text);

        // Runs come in visual order, left to right, while Start and Length index the string as
        // typed: the Arabic begins at index 0 yet is the last run.
        Assert.Equal(["Brown", " ", "123", "عقد رقم "], shaped.Runs.Select(r => text.Substring(r.Start, r.Length)));
        Assert.Equal(["Noto Sans", "Noto Sans", "Noto Sans", "Noto Sans Arabic"], shaped.Runs.Select(r => r.Font.Typeface.FamilyName));
        var lefts = shaped.Runs.Select(r => r.Positions[0].X).ToArray();
        Assert.Equal(lefts.Order(), lefts);
        var digits = shaped.Runs[2].Positions;
        Assert.True(digits[0].X < digits[1].X && digits[1].X < digits[2].X, "1, 2, 3 from the left");
    }

    [Theory]
    [InlineData("عقد")]
    [InlineData("क्ष")]
    [InlineData("श्री")]
    public void LettersJoinAndClustersForm(string text)
    {
        var whole = _fonts.Shaped(text).Runs.Single().Glyphs;
        // Single also requires that each character shaped alone gives exactly one run with one
        // glyph.
        var apart = text.Select(c => _fonts.Shaped(c.ToString()).Runs.Single().Glyphs.Single()).ToArray();

        // Joined forms and conjuncts are glyphs of their own, and a conjunct has fewer than its letters.
        Assert.NotEqual(apart, whole);
        // Right-to-left glyphs may come out in visual order, so unjoined letters merely reversed
        // must not pass either.
        Assert.NotEqual(apart.Reverse(), whole);
        Assert.True(whole.Length <= apart.Length);
    }

    [Theory]
    [InlineData("契約その3", "", "Noto Sans CJK JP")]
    [InlineData("계약 3번", "", "Noto Sans CJK KR")]
    [InlineData("第3号合同", "", "Noto Sans CJK SC")]
    [InlineData("第3号合同", "ja", "Noto Sans CJK JP")]
    [InlineData("合同", "ko", "Noto Sans CJK KR")]
    public void IdeographsTakeTheFormsOfTheirLanguage(string text, string language, string face)
    {
        // An empty language leaves the preference unset, so the text alone decides the face.
        if (language.Length > 0)
            _fonts.PreferLanguage(language);
        _fonts.BeginFrame();

        var first = _fonts.Shaped(text).Runs[0];

        Assert.Equal(face, first.Font.Typeface.FamilyName);
        // Glyph 0 is the font's missing-glyph box.
        Assert.DoesNotContain((ushort)0, first.Glyphs);
    }

    [Fact]
    public void AWidthIsProportionalToTheSizeAndTheSameEachTime()
    {
        var width = _fonts.MeasureText("अनुबंध संख्या 3", 50f).X;

        Assert.True(width > 100f);
        Assert.Equal(width * 2f, _fonts.MeasureText("अनुबंध संख्या 3", 100f).X, 3);
        Assert.Equal(width, _fonts.MeasureText("अनुबंध संख्या 3", 50f).X);
    }

    [Theory]
    [InlineData("Ågjpq Ёй")]
    [InlineData("ثوانٍ يجيء ضيّق")]
    [InlineData("कैंची ठुड्डी शृंगार")]
    [InlineData("契約その3：誰にも")]
    public void EveryGlyphIsDrawnInsideTheTextsBounds(string text)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(900, 240, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Black };
        canvas.Clear(SKColors.Transparent);
        var at = new Vector2(60f, 80f);
        var ink = _fonts.LayOut(text, at, 60f);
        _fonts.Draw(canvas, text, at, 60f, paint);

        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                // Antialiasing may spill over an edge by one pixel: with ink starting at x = 60,
                // pixel 59 passes and pixel 58 fails.
                if (bitmap.GetPixel(x, y).Alpha > 0)
                    Assert.True(ink.Contains(x + 0.5f, y + 0.5f) || RectangleF.Inflate(ink, 1f, 1f).Contains(x, y), $"pixel {x},{y} outside {ink}");
            }
        }
    }

    public void Dispose() => _fonts.Dispose();
}
