/*
 * Draws one label through SceneRenderer onto a recording surface and checks where its text starts,
 * at what size, and how it splits into lines. Draw builds a world with a canvas and the label,
 * sets the text scale, renders once and returns the surface, whose Texts list the tests then read.
 * The surface is 540 wide for a canvas of 1080, so lengths in canvas units come out halved.
 */
using System.Drawing;
using System.Numerics;
using Platform.Rendering;
using Platform.Tests.Core;
using Platform.UI;
using Color = Platform.Core.Color;

namespace Platform.Tests.Rendering;

public class LabelDrawingTests
{
    /// <summary>A 400 by 60 label in the middle of a 1080 wide canvas drawn at half size: its box is x 170 to 370.</summary>
    [Theory]
    [InlineData("Dossier", TextAlign.Left, 170f)]
    [InlineData("Dossier", TextAlign.Right, 370f - 140f)]
    [InlineData("Dossier", TextAlign.Center, 270f - 70f)]
    [InlineData("ملف", TextAlign.Left, 370f - 60f)]
    [InlineData("ملف", TextAlign.Right, 170f)]
    [InlineData("ملف 3", TextAlign.Center, 270f - 50f)]
    public void ALabelsTextStartsAtItsStartSideTheRightForArabic(string text, TextAlign align, float left)
    {
        var surface = Draw(text, align, scale: 1f);

        // Single also fails if the text was split or drawn twice. "Dossier" has 7 letters, 140
        // wide at size 20, so right-aligned it starts at 370 - 140 = 230 and centred at 270 - 70 =
        // 200.
        var (_, at, size) = Assert.Single(surface.Texts);
        Assert.Equal(left, at.X, 3);
        Assert.Equal(20f, size, 3);
    }

    [Fact]
    public void ATextTooLongForItsLabelIsDrawnSmallerOnOneLineOrWrappedAtTheFloor()
    {
        // 12 letters at 40 canvas units would need 480: 400 fits them at 33.3, within the floor of 24.
        var shrunk = Draw("Levels menu!", TextAlign.Center, scale: 1f);
        var (_, _, size) = Assert.Single(shrunk.Texts);
        Assert.Equal(400f / 12f / 2f, size, 3);

        // 24 need 16.7, below the floor: at 24 they take two lines.
        var wrapped = Draw("Twenty four letters long", TextAlign.Center, scale: 1f);
        // At 24 units a line holds 16 whole letters (400 / 24 = 16.7): "Twenty four" takes 11, and
        // adding "letters" would make 19.
        Assert.Equal(["Twenty four", "letters long"], wrapped.Texts.Select(t => t.Text));
        Assert.All(wrapped.Texts, t => Assert.Equal(12f, t.Size, 3));
    }

    [Fact]
    public void ThePlayersTextSizeScalesEveryLabel()
    {
        var surface = Draw("Menu", TextAlign.Left, scale: 1.5f);

        // 40 times 1.5 is 60 units, halved to 30; the four letters need 240 of the 400, so the
        // text isn't shrunk to fit.
        Assert.Equal(30f, Assert.Single(surface.Texts).Size, 3);
    }

    private static TextSurface Draw(string text, TextAlign align, float scale)
    {
        var world = Worlds.Make(w =>
        {
            var canvas = w.Create("Canvas");
            canvas.Add<Canvas>();
            canvas.CreateChild("Label").Add<Label>(l =>
            {
                l.Text = text;
                l.FontSize = 40f;
                l.Size = new Vector2(400f, 60f);
                l.Align = align;
            });
        });
        var surface = new TextSurface();
        // Must come before Render, as the scale affects the drawing and the surface records that
        // single pass.
        world.Options.TextScale = scale;
        new SceneRenderer().Render(world, surface);
        return surface;
    }

    /// <summary>Every letter as wide as the size; keeps the texts drawn.</summary>
    private sealed class TextSurface : IDrawSurface
    {
        public List<(string Text, Vector2 At, float Size)> Texts { get; } = [];

        public Vector2 Size => new(540, 960);

        /// <summary>
        /// Width depends on letter count and size alone, for Arabic too, so expected positions can
        /// be worked out by hand.
        /// </summary>
        public Vector2 MeasureText(string text, float size) => new(text.Length * size, size);

        public void Text(string text, Vector2 position, float size, Color color) => Texts.Add((text, position, size));

        public void Clear(Color color) { }

        public void FillCircle(Vector2 center, float radius, Color color) { }

        public void FillRect(RectangleF rect, Color color) { }

        public void FillRoundRect(RectangleF rect, float radius, Color color) { }

        public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) { }

        public void Line(Vector2 from, Vector2 to, float thickness, Color color) { }

        public void BeginClip(RectangleF rect) { }

        public void EndClip() { }
    }
}
