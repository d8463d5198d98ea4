using System.Numerics;
using Platform.Text;

namespace Platform.Tests.Text;

public class TextFitTests
{
    // Every letter is as wide as the size, so widths are easy to reckon.
    private sealed class EvenMeasure : ITextMeasure
    {
        public Vector2 MeasureText(string text, float size) => new(text.Length * size, size);
    }

    [Theory]
    [InlineData("Play", 100f, 10f, false, 10f, 1)]   // fits: drawn at its own size
    [InlineData("Play", 100f, 10f, true, 10f, 1)]
    [InlineData("Play", 32f, 10f, false, 8f, 1)]     // too wide: shrinks just enough, on one line
    [InlineData("Go on now", 40f, 10f, true, 10f, 3)] // a wrapping box breaks it at its own size
    public void ATextKeepsItsSizeUnlessItsBoxIsTooSmall(string text, float width, float size, bool wrap, float drawn, int lines)
    {
        var fitted = TextFit.Lay(new EvenMeasure(), new TextWrapping(), text, new Vector2(width, 100f), size, 1f, 0.6f, wrap);

        Assert.Equal(drawn, fitted.Size, 3);
        Assert.Equal(lines, fitted.Lines.Count);
        Assert.False(fitted.Overflows);
    }
}
