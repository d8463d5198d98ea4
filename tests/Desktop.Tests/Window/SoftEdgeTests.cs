using System.Drawing;
using System.Numerics;
using Desktop.Drawing;
using Desktop.Window;
using Raylib_cs;
using Color = Platform.Core.Color;

namespace Desktop.Tests.Window;

/// <summary>Shapes come out of the window with soft edges and true curves: read back from the screen.</summary>
[Collection(SharedWindowCollection.Name)]
public class SoftEdgeTests(SharedWindow window)
{
    private static readonly Vector2 Center = new(120, 160);

    public static TheoryData<string, Vector2, Vector2> Edges => new()
    {
        // A shape, and a stretch of pixels that crosses one of its edges from inside to outside, slanted
        // so that the edge does not run along a pixel boundary.
        { "circle", Center, Center + new Vector2(50, 20) },
        { "tilted square", new Vector2(120, 300), new Vector2(120, 360) },
        { "thick line", new Vector2(120, 431), new Vector2(120, 445) },
        { "round corner", new Vector2(50, 50), new Vector2(20, 35) },
    };

    [WindowTheory]
    [MemberData(nameof(Edges))]
    public void AnEdgeHasPixelsBetweenInsideAndOutside(string shape, Vector2 inside, Vector2 outside)
    {
        var screen = Shot();
        try
        {
            var between = 0;
            for (var t = 0f; t <= 1f; t += 0.01f)
            {
                var p = Vector2.Lerp(inside, outside, t);
                var dark = Darkness(screen, (int)p.X, (int)p.Y);
                if (dark is > 0.1f and < 0.9f)
                    between++;
            }
            Assert.True(between > 0, shape + ": no pixel of intermediate colour at its edge");
            Assert.True(Darkness(screen, (int)inside.X, (int)inside.Y) > 0.9f, shape + ": not drawn");
        }
        finally
        {
            Raylib.UnloadImage(screen);
        }
    }

    [WindowFact]
    public void ACircleOfRadius40IsWithinOnePixelOfRound()
    {
        var screen = Shot();
        try
        {
            for (var i = 0; i < 90; i++)
            {
                var direction = new Vector2(MathF.Cos(i * MathF.Tau / 90), MathF.Sin(i * MathF.Tau / 90));
                var radius = HalfDarkRadius(screen, direction);
                Assert.InRange(radius, 39f, 41f);
            }
        }
        finally
        {
            Raylib.UnloadImage(screen);
        }
    }

    /// <summary>Where, going out from the centre, the edge is half covered: pixels read bilinearly.</summary>
    private static float HalfDarkRadius(Image screen, Vector2 direction)
    {
        var last = 1f;
        for (var r = 30f; r < 50f; r += 0.1f)
        {
            var dark = Bilinear(screen, Center + (direction * r));
            if (dark < 0.5f)
                return r - (0.1f * (0.5f - dark) / (last - dark));
            last = dark;
        }
        return float.NaN;
    }

    private static float Bilinear(Image screen, Vector2 p)
    {
        // Pixel (x, y) covers x..x+1, so its value sits at its middle.
        var x = p.X - 0.5f;
        var y = p.Y - 0.5f;
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = x - x0;
        var fy = y - y0;
        var top = float.Lerp(Darkness(screen, x0, y0), Darkness(screen, x0 + 1, y0), fx);
        var bottom = float.Lerp(Darkness(screen, x0, y0 + 1), Darkness(screen, x0 + 1, y0 + 1), fx);
        return float.Lerp(top, bottom, fy);
    }

    /// <summary>0 for the white ground, 1 for the black shapes.</summary>
    private static float Darkness(Image screen, int x, int y) => 1f - (Raylib.GetImageColor(screen, x, y).G / 255f);

    /// <summary>The second frame, which shows the surface's kept picture as it stands.</summary>
    private Image Shot()
    {
        using var surface = new RecordingSurface(window.Fonts);
        var view = ViewLayout.Fit(SharedWindow.Width, SharedWindow.Height);
        var image = default(Image);
        for (var frame = 0; frame < 2; frame++)
        {
            Raylib.BeginDrawing();
            surface.Begin(view);
            surface.Clear(Color.White);
            surface.FillCircle(Center, 40, Color.Black);
            var square = new[] { new Vector2(120, 270), new Vector2(150, 300), new Vector2(120, 330), new Vector2(90, 300) };
            surface.FillPolygon(square, Color.Black);
            surface.Line(new Vector2(40, 428), new Vector2(200, 434), 9, Color.Black);
            surface.FillRoundRect(new RectangleF(20, 20, 120, 80), 30, Color.Black);
            surface.End();
            if (frame == 1)
                image = Raylib.LoadImageFromScreen();
            Raylib.EndDrawing();
        }
        return image;
    }
}
