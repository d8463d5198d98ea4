using System.Drawing;
using System.Numerics;
using Color = Platform.Core.Color;
using Platform.Languages;

namespace Platform.Rendering;

/// <summary>The captions of the sounds playing: white lines on a near-black band, low on the screen above the banner strip.</summary>
internal static class CaptionPainter
{
    private static readonly Color Band = new(12, 12, 18, 230);
    private static readonly Color Ink = Color.White;

    // The band's bottom as a share of the screen's height: clear of the banner strip.
    private const float Bottom = 0.88f;

    /// <summary>Those of <paramref name="captions"/> still showing at <paramref name="now"/>, the latest lowest.</summary>
    public static void Draw(IDrawSurface surface, IReadOnlyList<(Phrase Text, double Until)> captions, double now, float textScale, Catalog words)
    {
        var size = surface.Size;
        var textSize = size.Y / 36f * textScale;
        var pad = textSize * 0.35f;
        var bottom = size.Y * Bottom;
        for (var i = captions.Count - 1; i >= 0; i--)
        {
            var (caption, until) = captions[i];
            if (until <= now)
                continue;
            var text = words.Text(caption);
            var measured = surface.MeasureText(text, textSize);
            var width = MathF.Min(measured.X + (2f * pad), size.X - 8f);
            var height = measured.Y + (2f * pad);
            var rect = new RectangleF((size.X - width) / 2f, bottom - height, width, height);
            surface.FillRoundRect(rect, pad, Band);
            surface.Text(text, new Vector2(rect.X + pad, rect.Y + pad), textSize, Ink);
            bottom = rect.Y - (pad / 2f);
        }
    }
}
