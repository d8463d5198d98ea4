/*
 * Draws a line of text in the built-in font on a white bitmap and checks that its inked columns
 * agree with the width the font measures.
 */
using System.Numerics;
using Desktop.Text;
using SkiaSharp;

namespace Desktop.Tests.Window;

/// <summary>A machine without a TrueType font still shows its texts, in the window library's own font.</summary>
[Collection(SharedWindowCollection.Name)]
public class BuiltInFontTests
{
    [WindowFact]
    public void ItDrawsTheTextInsideTheWidthItMeasures()
    {
        using var font = BuiltInFont.Load();
        using var bitmap = new SKBitmap(new SKImageInfo(300, 60, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { Color = SKColors.Black };
        canvas.Clear(SKColors.White);

        var width = font.Measure("Contract No 4", 20);
        font.Draw(canvas, "Contract No 4", new Vector2(10, 10), 20, paint);

        Assert.InRange(width, 100f, 250f);
        Assert.True(font.Measure("Contract No 44", 20) > width);
        // Collects the columns holding a dark pixel, in rising order, so the first and last are
        // the text's left and right edges.
        var inked = Enumerable.Range(0, bitmap.Width).Where(x => Enumerable.Range(0, bitmap.Height).Any(y => bitmap.GetPixel(x, y).Red < 128)).ToList();
        Assert.NotEmpty(inked);
        Assert.InRange(inked[0], 10, 14);
        // The text starts at x 10, so its ink may end up to 8 pixels before the measured end or 1
        // past it.
        Assert.InRange(inked[^1], 10 + width - 8, 10 + width + 1);
    }
}
