using System.Drawing;
using System.Numerics;
using Platform.Rendering;
using Platform.Text;
using Color = Platform.Core.Color;

namespace Platform.Tests.Text;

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
        Assert.Equal(lines, wrapping.Lines(new OneUnitLetters(), text, width, 1f));
    }

    /// <summary>Every letter one unit wide.</summary>
    private sealed class OneUnitLetters : IDrawSurface
    {
        public Vector2 Size => new(100, 100);

        public Vector2 MeasureText(string text, float size) => new(text.Length * size, size);

        public void Clear(Color color) { }

        public void FillCircle(Vector2 center, float radius, Color color) { }

        public void FillRect(RectangleF rect, Color color) { }

        public void FillRoundRect(RectangleF rect, float radius, Color color) { }

        public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) { }

        public void Line(Vector2 from, Vector2 to, float thickness, Color color) { }

        public void Text(string text, Vector2 position, float size, Color color) { }

        public void BeginClip(RectangleF rect) { }

        public void EndClip() { }
    }
}
