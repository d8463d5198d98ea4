using Color = Platform.Core.Color;

namespace Desktop.Tests.Screens;

/// <summary>The web's accessibility guidelines' relative luminance and contrast ratio of two colours.</summary>
internal static class Wcag
{
    public static double Luminance(Color c) => (0.2126 * Linear(c.R)) + (0.7152 * Linear(c.G)) + (0.0722 * Linear(c.B));

    public static double Contrast(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>The grey a colour shows as in greyscale, 0 to 255.</summary>
    public static double Grey(Color c) => 255 * Luminance(c);

    public static int Distance(Color a, Color b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);

    private static double Linear(byte channel)
    {
        var c = channel / 255.0;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }
}
