/*
 * Renders a button after each pointer step and compares its face, a rectangle and a colour, with
 * the faces seen before. One PointerRouting carries the pointer's state through the whole test, so
 * the steps depend on their order. Face uses a new surface each time, so no rectangle from an
 * earlier render is left in the list.
 */
using System.Drawing;
using System.Numerics;
using Platform.Rendering;
using Platform.Tests.Input;
using Color = Platform.Core.Color;

namespace Platform.Tests.Rendering;

public class PressedButtonTests
{
    [Fact]
    public void AButtonShowsItsPressFromThePressUntilThePointerLeavesOrLetsGo()
    {
        var r = new PointerRouting();
        var up = Face(r);

        r.Press(PointerRouting.Centre);
        var down = Face(r);
        Assert.True(down.Color.R < up.Color.R && down.Color.G < up.Color.G && down.Color.B < up.Color.B, $"{down.Color} is not darker than {up.Color}");
        Assert.True(down.Rect.Y > up.Rect.Y, "the pressed button is not lower");

        r.MoveTo(PointerRouting.Nowhere);
        // The pointer is still held here: leaving restores the exact resting face, and coming back
        // shows the pressed one without a second press.
        Assert.Equal(up, Face(r));
        r.MoveTo(PointerRouting.Centre);
        Assert.Equal(down, Face(r));
        r.Release(PointerRouting.Centre);
        Assert.Equal(up, Face(r));
    }

    private static (RectangleF Rect, Color Color) Face(PointerRouting r)
    {
        var surface = new RectSurface();
        new SceneRenderer().Render(r.World, surface);
        // Both rectangle fills record into one list, so this holds whether or not the face has
        // round corners, but a second rectangle in the scene would fail it.
        return Assert.Single(surface.Rects);
    }

    private sealed class RectSurface : IDrawSurface
    {
        public List<(RectangleF, Color)> Rects { get; } = [];

        public Vector2 Size => new(540, 960);

        public void Clear(Color color) { }

        public void FillCircle(Vector2 center, float radius, Color color) { }

        public void FillRect(RectangleF rect, Color color) => Rects.Add((rect, color));

        public void FillRoundRect(RectangleF rect, float radius, Color color) => Rects.Add((rect, color));

        public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) { }

        public void Line(Vector2 from, Vector2 to, float thickness, Color color) { }

        public void Text(string text, Vector2 position, float size, Color color) { }

        public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.5f, size);

        public void BeginClip(RectangleF rect) { }

        public void EndClip() { }
    }
}
