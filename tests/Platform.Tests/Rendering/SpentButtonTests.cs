/*
 * Renders a button with a label, and an image beside it, then checks the alpha of each thing
 * drawn, in drawing order. The surface turns every drawing call except Clear into one entry of a
 * single list, so an extra, missing or reordered shape fails the test just as a wrong alpha does.
 */
using System.Drawing;
using System.Numerics;
using Platform.Rendering;
using Platform.Tests.Core;
using Platform.UI;
using Color = Platform.Core.Color;

namespace Platform.Tests.Rendering;

public class SpentButtonTests
{
    [Theory]
    [InlineData(true, new[] { 255, 255, 255 })]
    [InlineData(false, new[] { 102, 102, 255, 255, 255 })]
    public void AButtonThatTakesNoInputIsDrawnFaintWithAllItHoldsAndABarAcrossIt(bool interactable, int[] alphas)
    {
        // Assigned inside the Make callback, which has to run before Interactable is set below.
        Button button = null!;
        var world = Worlds.Make(w =>
        {
            var canvas = w.Create("Canvas");
            canvas.Add<Canvas>();
            var obj = canvas.CreateChild("Button");
            obj.Add<Image>(i => i.Size = new Vector2(200, 120));
            button = obj.Add<Button>();
            obj.CreateChild("Label").Add<Label>(l => l.Text = "Go");
            // Drawn last: its 255 at the end of both lists shows that the fading stops at the
            // button's own children.
            canvas.CreateChild("Beside", new Vector3(400, 0, 0)).Add<Image>(i => i.Size = new Vector2(50, 50));
        });
        button.Interactable = interactable;
        var surface = new ColorSurface();
        // For a spent button, face and label come out at 102, which is 0.4 of 255, followed by two
        // strokes at 255 and the neighbour's 255.
        new SceneRenderer().Render(world, surface);
        // The button's face and its label (a spent one's then struck through at full strength: edge and
        // bar), then an image beside it that is no part of it.
        Assert.Equal(alphas, surface.Alphas);
    }

    private sealed class ColorSurface : IDrawSurface
    {
        public List<int> Alphas { get; } = [];

        public Vector2 Size => new(540, 960);

        public void Clear(Color color) { }

        public void FillCircle(Vector2 center, float radius, Color color) => Alphas.Add(color.A);

        public void FillRect(RectangleF rect, Color color) => Alphas.Add(color.A);

        public void FillRoundRect(RectangleF rect, float radius, Color color) => Alphas.Add(color.A);

        public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Alphas.Add(color.A);

        public void Line(Vector2 from, Vector2 to, float thickness, Color color) => Alphas.Add(color.A);

        public void Text(string text, Vector2 position, float size, Color color) => Alphas.Add(color.A);

        public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.5f, size);

        public void BeginClip(RectangleF rect) { }

        public void EndClip() { }
    }
}
