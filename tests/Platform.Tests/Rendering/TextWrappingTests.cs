/*
 * Checks that lines break at spaces: " Make sure" fills the width of 10 exactly, leading space
 * included, a 15-letter word stays whole on its own line, and empty text still gives one line.
 */
using System.Numerics;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public class TextWrappingTests
{
    [Theory]
    [InlineData(" Make sure they don't see", 10f, new[] { " Make sure", "they don't", "see" })]
    [InlineData("short", 10f, new[] { "short" })]
    [InlineData("unbreakableword and", 10f, new[] { "unbreakableword", "and" })]
    [InlineData("", 10f, new[] { "" })]
    public void LinesBreakAtSpacesWithinTheWidth(string text, float width, string[] lines)
    {
        var wrapping = new TextWrapping();
        Assert.Equal(lines, wrapping.Lines(new BlankSurface(new Vector2(100, 100), letterWidth: 1f), text, width, 1f));
    }
}
