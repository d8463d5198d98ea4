/*
 * Runs TextFit.Lay on one text and box per case and checks the size, lines, overflow flag and line
 * widths it returns. With OneUnitLetters a line's width is its letter count times the size, so the
 * expected numbers can be worked out by hand.
 */
using System.Numerics;
using Platform.Text;

namespace Platform.Tests.Text;

public class TextFitTests
{
    /// <summary>Every letter as wide as the size; the floor is 0.6 of the scaled size.</summary>
    [Theory]
    [InlineData("Play", 100f, 14f, false, 1f, 10f, "Play", false)]
    [InlineData("Play", 100f, 100f, true, 1f, 10f, "Play", false)]
    [InlineData("Play", 32f, 100f, false, 1f, 8f, "Play", false)]
    [InlineData("Go on now", 40f, 100f, true, 1f, 10f, "Go|on|now", false)]
    [InlineData("Settings", 60f, 14f, false, 1f, 7.5f, "Settings", false)]
    [InlineData("Settings menu", 60f, 14f, false, 1f, 6f, "Settings|menu", false)]
    [InlineData("Supercalifragilistic", 60f, 14f, false, 1f, 6f, "Supercalifragilistic", true)]
    [InlineData("aaa bbb ccc ddd", 80f, 30f, true, 1f, 10f, "aaa bbb|ccc ddd", false)]
    [InlineData("aaa bbb ccc ddd", 80f, 20f, true, 1f, 8.836f, "aaa bbb|ccc ddd", false)]
    [InlineData("aaa bbb ccc ddd", 30f, 20f, true, 1f, 6f, "aaa|bbb|ccc|ddd", true)]
    [InlineData("Play", 100f, 8f, false, 1f, 8f, "Play", false)]
    [InlineData("Play", 100f, 5f, false, 1f, 6f, "Play", true)]
    [InlineData("Play", 100f, 8f, true, 1f, 8.306f, "Play", false)]
    [InlineData("Play", 100f, 20f, false, 1.5f, 15f, "Play", false)]
    [InlineData("Settings", 100f, 20f, false, 1.5f, 100f / 8f, "Settings", false)]
    [InlineData("Settings menu", 100f, 24f, false, 1.5f, 9f, "Settings|menu", false)]
    public void ATextShrinksToItsFloorThenWraps(string text, float width, float height, bool wrap, float scale, float size, string lines, bool overflows)
    {
        // "Settings" has 8 letters, so a width of 60 gives 60 / 8 = 7.5, above the floor of 10 ×
        // 0.6 = 6. "Settings menu" would need 60 / 13, about 4.6, so it stays at 6 and breaks in
        // two even with wrap false.
        var fitted = TextFit.Lay(new OneUnitLetters(), new TextWrapping(), text, new Vector2(width, height), 10f, scale, 0.6f, wrap);

        Assert.Equal(size, fitted.Size, 3);
        Assert.Equal(lines, string.Join('|', fitted.Lines));
        Assert.Equal(overflows, fitted.Overflows);
        // Compared without a tolerance, so Widths must come from the returned size and not from an
        // earlier try.
        Assert.Equal(fitted.Lines.Select(l => l.Length * fitted.Size), fitted.Widths);
    }
}
