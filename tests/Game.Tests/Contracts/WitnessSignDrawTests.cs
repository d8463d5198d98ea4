/*
 * Plays a losing contract to its outcome, renders that world once into a recording surface and
 * checks paint order by list position. OrderSurface appends an entry for each shape, line or text
 * call, so a higher index in Draws means painted later and on top. Same picks entries out by
 * colour, and the point kept with each one tells the dish button's face from other shapes in the
 * button colour.
 */
using System.Drawing;
using System.Numerics;
using Game.Content.Kit;
using Game.Content.Ui;
using Platform.Rendering;
using Platform.UI;
using Color = Platform.Core.Color;

namespace Game.Tests.Contracts;

/// <summary>A witness's sign is drawn over the scene's buttons, so none hides it.</summary>
public class WitnessSignDrawTests
{
    [Fact]
    public void TheWomansSignIsDrawnOverTheDishButtonItOverlaps()
    {
        using var play = new ContractPlay(9);
        play.Run(ContractPlay.Briefing);
        Assert.Equal(0, play.Play("tap OnClickElevatorM10"));
        play.RunToOutcome();
        Assert.True(play.Active("Mission10/WarnFemale"));
        var button = play.Find("Mission10/DishButton");
        var canvas = Canvas.Of(button)!;
        var centre = canvas.CanvasToScreen(new Vector2(button.Transform.Position.X, button.Transform.Position.Y));
        var radius = SceneButtons.Diameter / 2f * canvas.ScaleFactor;
        var surface = new OrderSurface();
        new SceneRenderer().Render(play.World, surface);

        // The last button-coloured draw near the centre is set against the first warning-coloured
        // one, so passing means no part of the sign lies beneath the face. A search without a
        // match gives -1: a missing face fails the first assertion, and a missing sign the second,
        // as -1 is below any face index.
        var face = surface.Draws.FindLastIndex(d => Same(d.Color, UiColors.Button) && Vector2.Distance(d.At, centre) < radius);
        var sign = surface.Draws.FindIndex(d => Same(d.Color, KitPalette.Warning));
        Assert.True(face >= 0, "the dish button's face is not drawn");
        Assert.True(sign > face, $"the sign is drawn at {sign}, before the button's face at {face}");
    }

    /// <summary>The same paint, however faint: a spent button is drawn at part of its alpha.</summary>
    private static bool Same(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B;

    /// <summary>Each fill in the order drawn, with its colour and a point inside it.</summary>
    private sealed class OrderSurface : IDrawSurface
    {
        public List<(Color Color, Vector2 At)> Draws { get; } = [];

        public Vector2 Size => new(540, 960);

        public void Clear(Color color) { }

        public void FillCircle(Vector2 center, float radius, Color color) => Draws.Add((color, center));

        public void FillRect(RectangleF rect, Color color) => Draws.Add((color, Middle(rect)));

        public void FillRoundRect(RectangleF rect, float radius, Color color) => Draws.Add((color, Middle(rect)));

        public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
        {
            var sum = Vector2.Zero;
            foreach (var p in points)
                sum += p;
            // The mean of the corners stands for the polygon and lies inside a convex one: (0,0),
            // (6,0) and (0,3) give (2,1).
            Draws.Add((color, sum / points.Length));
        }

        public void Line(Vector2 from, Vector2 to, float thickness, Color color) => Draws.Add((color, (from + to) / 2f));

        public void Text(string text, Vector2 position, float size, Color color) => Draws.Add((color, position));

        public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.5f, size);

        public void BeginClip(RectangleF rect) { }

        public void EndClip() { }

        private static Vector2 Middle(RectangleF r) => new(r.X + (r.Width / 2f), r.Y + (r.Height / 2f));
    }
}
