using System.Drawing;
using System.Numerics;
using Desktop.Drawing;
using Desktop.Window;
using Raylib_cs;
using Color = Platform.Core.Color;

namespace Desktop.Tests.Window;

/// <summary>Only what changed is drawn again, and what moved away leaves nothing behind.</summary>
[Collection(SharedWindowCollection.Name)]
public class FrameCacheTests(SharedWindow window)
{
    private static readonly Color Ground = new(250, 250, 250);
    private static readonly Color Band = new(40, 90, 200);

    [WindowFact]
    public void AMovingShapeLeavesNoTrailOverAKeptBackdrop()
    {
        using var surface = new RecordingSurface(window.Fonts);
        // Long enough for the still part to be kept as backdrop.
        for (var frame = 0; frame < 60; frame++)
            Draw(surface, Ground, 40 + frame, shot: false);

        // A leap: the old place and the new do not overlap.
        var screen = Draw(surface, Ground, 200, shot: true);
        try
        {
            Assert.Equal(Band.B, Raylib.GetImageColor(screen, 40, 90).B);
            Assert.Equal(Ground.G, Raylib.GetImageColor(screen, 99, 200).G);
            Assert.Equal(0, Raylib.GetImageColor(screen, 200, 200).G);
        }
        finally
        {
            Raylib.UnloadImage(screen);
        }
    }

    [WindowFact]
    public void AChangedBackdropIsDrawnAgain()
    {
        using var surface = new RecordingSurface(window.Fonts);
        for (var frame = 0; frame < 60; frame++)
            Draw(surface, Ground, 100, shot: false);

        var screen = Draw(surface, new Color(200, 30, 30), 100, shot: true);
        try
        {
            Assert.Equal(200, Raylib.GetImageColor(screen, 10, 400).R);
            Assert.Equal(30, Raylib.GetImageColor(screen, 10, 400).G);
        }
        finally
        {
            Raylib.UnloadImage(screen);
        }
    }

    [WindowFact]
    public void AShapeThatCameAndWentLeavesNothingBehind()
    {
        using var surface = new RecordingSurface(window.Fonts);
        for (var frame = 0; frame < 60; frame++)
            Draw(surface, Ground, 100, shot: false);
        Draw(surface, Ground, 100, shot: false, visitor: true);

        var screen = Draw(surface, Ground, 100, shot: true);
        try
        {
            Assert.Equal(Ground.G, Raylib.GetImageColor(screen, 200, 350).G);
            Assert.Equal(0, Raylib.GetImageColor(screen, 100, 200).G);
        }
        finally
        {
            Raylib.UnloadImage(screen);
        }
    }

    [WindowTheory]
    [InlineData(Painting.AtOnce)]
    [InlineData(Painting.Ahead)]
    [InlineData(Painting.AheadButPresses)]
    public void AKeptBackdropThatChangesShowsWhatAFreshPaintingShows(Painting painting)
    {
        // A shape comes in among the kept bands and goes again, in frames where the last shape stands
        // still and where it moves, then a kept band changes colour; the bands are see-through, so a
        // command painted twice or missed shows.
        EachCheckedFrameLooksAsAFreshOne(
            200, [51, 52, 100, 101, 102, 145, 150, 151, 170, 171, 199], painting, DrawLayers, (fresh, frame) => DrawLayers(fresh, frame, shot: true, ahead: false));
    }

    [WindowTheory]
    [InlineData(Painting.AtOnce)]
    [InlineData(Painting.Ahead)]
    [InlineData(Painting.AheadButPresses)]
    public void ShapesThatComeAndGoAmongMovingOnesShowWhatAFreshPaintingShows(Painting painting)
    {
        // Moving shapes before and after the place where others come and go, one or several at a time,
        // alike or not, so every frame that changes the count pairs the rest around what came or went;
        // then a kept band starts to flicker, so the backdrop is started again under it.
        EachCheckedFrameLooksAsAFreshOne(
            140, [40, 41, 45, 46, 50, 51, 60, 61, 70, 71, 80, 81, 95, 96, 100, 105, 106, 115, 116, 117, 118, 125, 139],
            painting, DrawCrowd, (fresh, frame) => DrawCrowd(fresh, frame, shot: true, ahead: false));
    }

    [WindowTheory]
    [InlineData(Painting.AtOnce)]
    [InlineData(Painting.Ahead)]
    [InlineData(Painting.AheadButPresses)]
    public void AFadeOverTheWholeViewShowsWhatPaintingItShows(Painting painting)
    {
        // The cover darkens over moving see-through bands, with things drawn over it, then lifts and goes;
        // inside a clip the same cover is painted with the rest, as if it were not laid over in GL.
        EachCheckedFrameLooksAsAFreshOne(
            62, [0, 1, 5, 29, 30, 31, 40, 41, 50, 51, 59, 60, 61], painting,
            (surface, frame, shot, ahead) => DrawFade(surface, frame, painted: false, shot, ahead),
            (fresh, frame) => DrawFade(fresh, frame, painted: true, shot: true, ahead: false));
    }

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFrameShownAgainKeepsItsCover(bool ahead)
    {
        // Painted ahead, the frame is shown again once it is done, not the one before it.
        using var surface = new RecordingSurface(window.Fonts);
        DrawFade(surface, 16, painted: false, shot: false, ahead);
        DrawFade(surface, 17, painted: false, shot: false, ahead);

        Raylib.BeginDrawing();
        surface.ShowAgain();
        var again = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        using var fresh = new RecordingSurface(window.Fonts);
        var expected = DrawFade(fresh, 17, painted: true, shot: true, ahead: false);
        try
        {
            Assert.True(SamePixels(expected, again));
        }
        finally
        {
            Raylib.UnloadImage(again);
            Raylib.UnloadImage(expected);
        }
    }

    [Fact]
    public void DirtyRegionsCoverEveryChangeInAFewRectangles()
    {
        var view = new RectangleF(0, 0, 270, 480);
        var regions = new DirtyRegions();
        var changes = Enumerable.Range(0, 9).Select(i => new RectangleF(10 + (i * 28), 10 + (i * 50), 12, 12)).ToList();
        changes.Add(new RectangleF(15, 15, 30, 30));
        changes.Add(new RectangleF(-20, 470, 40, 40));

        foreach (var change in changes)
            regions.Add(change, view);

        Assert.InRange(regions.Count, 1, DirtyRegions.Max);
        var rects = Enumerable.Range(0, regions.Count).Select(i => regions[i]).ToList();
        foreach (var change in changes)
            Assert.Contains(rects, r => r.Contains(RectangleF.Intersect(change, view)));
        for (var a = 0; a < rects.Count; a++)
        {
            for (var b = a + 1; b < rects.Count; b++)
                Assert.False(rects[a].IntersectsWith(rects[b]));
        }
    }

    private static Image DrawLayers(RecordingSurface surface, int frame, bool shot, bool ahead)
    {
        Raylib.BeginDrawing();
        surface.Begin(ViewLayout.Fit(SharedWindow.Width, SharedWindow.Height));
        surface.Clear(Ground);
        for (var i = 0; i < 20; i++)
        {
            var color = i == 5 && frame >= 150 ? new Color(200, 40, 40, 120) : new Color(Band.R, Band.G, Band.B, 120);
            surface.FillRect(new RectangleF(0, 80 + (i * 8), 270, 12), color);
            if (i == 10 && frame is (>= 51 and < 101) or (>= 170 and < 185))
                surface.FillCircle(new Vector2(135, 120), 40, new Color(230, 120, 20, 140));
        }
        surface.FillCircle(new Vector2(40 + (frame / 2 % 150), 238), 15, Color.Black);
        End(surface, ahead);
        var image = shot ? Raylib.LoadImageFromScreen() : default;
        Raylib.EndDrawing();
        return image;
    }

    private static Image DrawCrowd(RecordingSurface surface, int frame, bool shot, bool ahead)
    {
        Raylib.BeginDrawing();
        surface.Begin(ViewLayout.Fit(SharedWindow.Width, SharedWindow.Height));
        surface.Clear(Ground);
        for (var i = 0; i < 20; i++)
        {
            var flicker = i == 17 && frame >= 105 && frame % 2 == 0;
            surface.FillRect(new RectangleF(0, 60 + (i * 18), 270, 9), flicker ? new Color(200, 40, 40, 120) : new Color(Band.R, Band.G, Band.B, 90));
        }
        for (var i = 0; i < 4; i++)
            surface.FillCircle(new Vector2(40 + (i * 60), 100), 18 + ((frame + i) % 6), new Color(230, 120, 20, 160));
        var visitors = frame switch { >= 40 and < 45 => 1, >= 45 and < 60 => 3, >= 60 and < 80 => 2, >= 95 and < 100 => 1, _ => 0 };
        for (var v = 0; v < visitors; v++)
            surface.FillCircle(new Vector2(60 + (v * 70), 240), 25, v == 1 ? new Color(40, 160, 90, 200) : new Color(230, 120, 20, 160));
        for (var i = 0; i < 4; i++)
            surface.FillCircle(new Vector2(40 + (i * 60) + (frame % 20), 380), 18, new Color(200, 40, 40, 150));
        End(surface, ahead);
        var image = shot ? Raylib.LoadImageFromScreen() : default;
        Raylib.EndDrawing();
        return image;
    }

    /// <summary>How a sequence of frames is painted: at once, ahead, or ahead but for frames a press would paint at once.</summary>
    public enum Painting
    {
        AtOnce,
        Ahead,
        AheadButPresses,
    }

    /// <summary>
    /// Draws <paramref name="frames"/> frames on one surface; each checked one must show what a fresh surface
    /// shows when it draws that frame as <paramref name="fresh"/> does. Painted ahead, each shows the frame
    /// before it, and a frame painted at once (the last one always) shows itself.
    /// </summary>
    private void EachCheckedFrameLooksAsAFreshOne(
        int frames, int[] checks, Painting painting, Func<RecordingSurface, int, bool, bool, Image> draw, Func<RecordingSurface, int, Image> fresh)
    {
        using var surface = new RecordingSurface(window.Fonts);
        for (var frame = 0; frame <= frames; frame++)
        {
            // Pressed frames come alone and two in a row, after frames painted ahead and before them.
            var ahead = frame < frames && painting switch
            {
                Painting.Ahead => true,
                Painting.AheadButPresses => frame % 7 is not (3 or 4),
                _ => false,
            };
            if (frame < frames && !checks.Contains(frame))
            {
                draw(surface, frame, false, ahead);
                continue;
            }
            var drawn = draw(surface, frame, true, ahead);
            using var other = new RecordingSurface(window.Fonts);
            var expected = fresh(other, ahead ? Math.Max(frame - 1, 0) : frame);
            try
            {
                Assert.True(SamePixels(expected, drawn), $"frame {frame} differs from a fresh painting");
            }
            finally
            {
                Raylib.UnloadImage(drawn);
                Raylib.UnloadImage(expected);
            }
        }
    }

    private static void End(RecordingSurface surface, bool ahead)
    {
        if (ahead)
            surface.EndAhead();
        else
            surface.End();
    }

    /// <summary>
    /// Bands over a ground and a moving circle under a dark cover that darkens and then goes, a banner over
    /// it; the cover painted with the rest if asked.
    /// </summary>
    private static Image DrawFade(RecordingSurface surface, int frame, bool painted, bool shot, bool ahead)
    {
        var level = frame < 60 ? (byte)Math.Min(255, frame * 12) : (byte)0;
        Raylib.BeginDrawing();
        var view = ViewLayout.Fit(SharedWindow.Width, SharedWindow.Height);
        surface.Begin(view);
        surface.Clear(Ground);
        for (var i = 0; i < 20; i++)
            surface.FillRect(new RectangleF(0, 80 + (i * 8), 270, 12), new Color(Band.R, Band.G, Band.B, 120));
        surface.FillCircle(new Vector2(40 + (frame * 3 % 190), 300), 25, new Color(230, 120, 20, 200));
        var whole = new RectangleF(-1, -1, view.Width + 2, view.Height + 2);
        if (painted)
            surface.BeginClip(whole);
        surface.FillRect(whole, new Color(30, 31, 48, level));
        if (painted)
            surface.EndClip();
        // Over the cover: a banner, and for a while a moving shape and the pointer.
        surface.FillRect(new RectangleF(-2, 430, 274, 52), new Color(244, 239, 232));
        if (frame is >= 30 and < 50)
        {
            surface.FillCircle(new Vector2(60 + frame, 150), 12, new Color(255, 209, 102, 180));
            surface.Cursor(new Vector2(200, 40 + frame));
        }
        End(surface, ahead);
        var image = shot ? Raylib.LoadImageFromScreen() : default;
        Raylib.EndDrawing();
        return image;
    }

    private static bool SamePixels(Image a, Image b)
    {
        if (a.Width != b.Width || a.Height != b.Height)
            return false;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                // Where a region's edge cuts a soft edge its pixel may be a step or two off; a shape
                // painted twice or missed is far more.
                var (p, q) = (Raylib.GetImageColor(a, x, y), Raylib.GetImageColor(b, x, y));
                if (Math.Abs(p.R - q.R) > 8 || Math.Abs(p.G - q.G) > 8 || Math.Abs(p.B - q.B) > 8)
                    return false;
            }
        }
        return true;
    }

    /// <summary>A ground, a still band across the top, a black circle at <paramref name="x"/>, and a visitor below if asked.</summary>
    private static Image Draw(RecordingSurface surface, Color ground, float x, bool shot, bool visitor = false)
    {
        Raylib.BeginDrawing();
        surface.Begin(ViewLayout.Fit(SharedWindow.Width, SharedWindow.Height));
        surface.Clear(ground);
        for (var i = 0; i < 20; i++)
            surface.FillRect(new RectangleF(0, 80 + i, 270, 1), Band);
        if (visitor)
            surface.FillCircle(new Vector2(200, 350), 30, Color.Black);
        surface.FillCircle(new Vector2(x, 200), 20, Color.Black);
        surface.End();
        var image = shot ? Raylib.LoadImageFromScreen() : default;
        Raylib.EndDrawing();
        return image;
    }
}
