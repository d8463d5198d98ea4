/*
 * Counts the managed bytes that repeated frames allocate on the calling thread, and expects none.
 * Each test hands a drawing callback to InWindow, which runs it for six frames on one
 * RecordingSurface and measures the frames after the first. The ahead flag decides whether a frame
 * finishes with EndAhead or End. Allocations on other threads are not part of the count.
 */
using System.Drawing;
using System.Numerics;
using Desktop.Drawing;
using Desktop.Window;
using Game.Content;
using Game.Hosting;
using Raylib_cs;
using Color = Platform.Core.Color;

namespace Desktop.Tests.Window;

/// <summary>Drawing a frame allocates nothing, still or moving, so the collector never stutters a frame.</summary>
[Collection(SharedWindowCollection.Name)]
public class DrawAllocationTests(SharedWindow window)
{
    [WindowTheory]
    [InlineData(GameScenes.Splash, false)]
    [InlineData(GameScenes.Main, false)]
    [InlineData(GameScenes.Main, true)]
    public void RenderingASceneAgainAllocatesNothing(int scene, bool ahead)
    {
        using var host = new GameHost(new HostOptions { FirstScene = scene });
        // Run is called once, before measuring, so its own allocations stay out of the count.
        host.Run(0.5f);

        var allocated = InWindow((surface, _) => host.Render(surface), ahead);

        Assert.Equal(0, allocated);
    }

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryPrimitiveAllocatesNothingWhenPaintedAgain(bool ahead)
    {
        var shape = new[] { new Vector2(10, 10), new Vector2(60, 20), new Vector2(50, 70), new Vector2(15, 50) };
        // Allocated once outside the callback and refilled in place, since a new array in each
        // frame would itself be counted.
        var points = new Vector2[shape.Length];

        // Each frame everything moves, so everything is painted again.
        var allocated = InWindow((surface, frame) =>
        {
            // Frame 2, for example, moves the corner (10, 10) to (12, 10).
            for (var i = 0; i < shape.Length; i++)
                points[i] = shape[i] + new Vector2(frame, 0);
            surface.Clear(Color.White);
            surface.FillCircle(new Vector2(100 + frame, 160), 20, Color.Black);
            surface.FillCircle(new Vector2(100, 100), 3, Color.Black);
            surface.FillCircle(new Vector2(100, 100), 300, Color.Black);
            surface.FillRect(new RectangleF(5, 5, 50, 20), Color.Black);
            surface.FillRoundRect(new RectangleF(5, 50, 150, 60), 20, Color.Black);
            surface.FillPolygon(points, Color.Black);
            surface.Line(new Vector2(0, 0), new Vector2(90, 160), 4, Color.Black);
            // The clip ends at y = 60, so the texts placed from y = 80 down start below it, but
            // their calls must still allocate nothing.
            surface.BeginClip(new RectangleF(10, 10, 50, 50));
            surface.Text("Contract No 4", new Vector2(10 + frame, 10), 24, Color.Black);
            surface.Text("Contract No 4", new Vector2(10, 40 + frame), 110, Color.Black);
            // The size is discarded because only the allocation of measuring matters here.
            _ = surface.MeasureText("Contract No 4", 56);
            // Shaped once, in each script's face, then drawn from what was kept.
            surface.Text("عقد رقم 3 لـ Brown", new Vector2(10, 80 + frame), 30, Color.Black);
            surface.Text("पर्दा गिराओ", new Vector2(10, 120 + frame), 30, Color.Black);
            surface.Text("契約その3：誰にも", new Vector2(10, 160 + frame), 30, Color.Black);
            _ = surface.MeasureText("계약 3번", 56);
            surface.EndClip();
            surface.Cursor(new Vector2(50 + frame, 50));
        }, ahead);

        Assert.Equal(0, allocated);
    }

    /// <summary>Draws a few frames in the window, each shown at once or painted ahead, and returns the bytes allocated by the frames after the first.</summary>
    private long InWindow(Action<RecordingSurface, int> draw, bool ahead)
    {
        var surface = new RecordingSurface(window.Fonts);
        var view = ViewLayout.Fit(SharedWindow.Width, SharedWindow.Height);
        long before = 0;
        for (var frame = 0; frame < 6; frame++)
        {
            // Frame 0 is the warm-up, where first-use allocations are allowed; the baseline is
            // read before frame 1 begins, so frames 1 to 5 are counted, including their
            // BeginDrawing and EndDrawing calls.
            if (frame == 1)
                before = GC.GetAllocatedBytesForCurrentThread();
            Raylib.BeginDrawing();
            surface.Begin(view);
            draw(surface, frame);
            if (ahead)
                surface.EndAhead();
            else
                surface.End();
            Raylib.EndDrawing();
        }
        // This is the sum over five frames, so a single small object in any of them makes the
        // result nonzero.
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
