using System.Drawing;
using System.Numerics;
using Raylib_cs;
using Color = Platform.Core.Color;

namespace Desktop.Window;

/// <summary>
/// A kept picture of the view. Each frame the commands that differ from the last frame's mark their old
/// and new pixels; only those regions are drawn again. The leading commands that have not changed for a
/// while (the backdrop) are kept as a second picture, so a region starts as a copy of it and only the
/// commands after it are drawn. A new size, or a frame with other commands than the last, draws the
/// whole view.
/// </summary>
internal sealed class FrameCache(FontSet fonts) : IDisposable
{
    // Frames the backdrop must stay as it is before it is kept, and the fewest commands worth keeping.
    private const int SettleFrames = 30;
    private const int MinBackdrop = 16;

    private readonly SoftEdges _edges = new();
    private readonly DirtyRegions _dirty = new();
    private readonly Utf8Texts _texts = new();
    private RenderTexture2D _picture;
    private RenderTexture2D _backdrop;
    private bool _loaded;
    private bool _shown;

    // Where the view's pixels are in the framebuffer drawn into: the window's view, or a picture at 0, 0.
    private Vector2 _origin;

    // Commands 0.._kept-1 are in the backdrop picture; 0 when it holds nothing.
    private int _kept;
    private int _unchangedSince = int.MaxValue;
    private int _settling;

    public void Present(DrawList frame, DrawList last, ViewLayout view)
    {
        var whole = new RectangleF(0, 0, view.Width, view.Height);
        // Shapes are filled in whichever winding their points come in.
        Rlgl.DisableBackfaceCulling();
        if (!_shown)
        {
            DrawDirect(frame, view, whole);
            return;
        }
        _dirty.Clear();
        var firstChange = FirstChange(frame, last, whole, view);
        if (firstChange < _kept)
            _kept = 0;
        _unchangedSince = Math.Min(_unchangedSince, firstChange);
        if (++_settling >= SettleFrames)
            Settle(frame, whole);
        if (_dirty.Count > 0)
            Redraw(frame, whole);
        Copy(view);
    }

    public unsafe Vector2 MeasureText(string text, float size)
    {
        if (text.Length == 0)
            return new Vector2(0f, size);
        var font = fonts.Pick(size, out var spacing);
        fixed (byte* utf8 = _texts.Get(text))
            return Raylib.MeasureTextEx(font, (sbyte*)utf8, size, spacing);
    }

    public void Dispose()
    {
        if (!_loaded)
            return;
        Raylib.UnloadRenderTexture(_picture);
        Raylib.UnloadRenderTexture(_backdrop);
        _loaded = false;
    }

    /// <summary>Marks what changed as dirty; returns the index of the first command that changed.</summary>
    private int FirstChange(DrawList frame, DrawList last, RectangleF whole, ViewLayout view)
    {
        if (!_loaded || _picture.Texture.Width != view.Width || _picture.Texture.Height != view.Height)
        {
            Load(view);
            _dirty.Add(whole, whole);
            return 0;
        }
        if (frame.Count == last.Count)
        {
            var first = int.MaxValue;
            for (var i = 0; i < frame.Count; i++)
            {
                if (frame.Same(last, i, i))
                    continue;
                first = Math.Min(first, i);
                _dirty.Add(frame[i].Bounds, whole);
                _dirty.Add(last[i].Bounds, whole);
            }
            return first;
        }
        // Something came or went: what both frames start and end with stays, everything between is new.
        var shared = Math.Min(frame.Count, last.Count);
        var head = 0;
        while (head < shared && frame.Same(last, head, head))
            head++;
        var tail = 0;
        while (tail < shared - head && frame.Same(last, frame.Count - 1 - tail, last.Count - 1 - tail))
            tail++;
        for (var i = head; i < frame.Count - tail; i++)
            _dirty.Add(frame[i].Bounds, whole);
        for (var i = head; i < last.Count - tail; i++)
            _dirty.Add(last[i].Bounds, whole);
        return head;
    }

    private void Load(ViewLayout view)
    {
        Dispose();
        _picture = Raylib.LoadRenderTexture(view.Width, view.Height);
        _backdrop = Raylib.LoadRenderTexture(view.Width, view.Height);
        _loaded = true;
        _kept = 0;
    }

    /// <summary>Keeps as backdrop the leading commands that did not change over the last frames, if they are more than kept now.</summary>
    private void Settle(DrawList frame, RectangleF whole)
    {
        var keep = Math.Min(_unchangedSince, frame.Count);
        _settling = 0;
        _unchangedSince = int.MaxValue;
        // The backdrop ends outside any clip, so the commands after it start unclipped.
        var depth = 0;
        var closed = 0;
        for (var i = 0; i < keep; i++)
        {
            depth += frame[i].Kind switch { DrawKind.Clip => 1, DrawKind.EndClip => -1, _ => 0 };
            if (depth == 0)
                closed = i + 1;
        }
        if (closed < _kept + MinBackdrop)
            return;
        Raylib.BeginTextureMode(_backdrop);
        Draw(frame, 0, closed, whole);
        Raylib.EndScissorMode();
        Raylib.EndTextureMode();
        _kept = closed;
    }

    /// <summary>
    /// The very first frame goes straight into the window: making the pictures, and the GL driver's code for
    /// drawing into them, would hold it back. The next frame makes them.
    /// </summary>
    private void DrawDirect(DrawList frame, ViewLayout view, RectangleF whole)
    {
        _shown = true;
        _origin = new Vector2(view.X, view.Y);
        Rlgl.PushMatrix();
        Rlgl.Translatef(view.X, view.Y, 0f);
        Draw(frame, 0, frame.Count, whole);
        Raylib.EndScissorMode();
        Rlgl.PopMatrix();
        _origin = Vector2.Zero;
    }

    private void Redraw(DrawList frame, RectangleF whole)
    {
        Raylib.BeginTextureMode(_picture);
        for (var r = 0; r < _dirty.Count; r++)
        {
            var region = Pixels(_dirty[r], whole);
            if (_kept > 0)
                CopyBackdrop(region, whole);
            Draw(frame, _kept, frame.Count, region);
        }
        Raylib.EndScissorMode();
        Raylib.EndTextureMode();
    }

    /// <summary>Draws commands <paramref name="from"/> up to <paramref name="to"/> that touch the region, inside it.</summary>
    private void Draw(DrawList frame, int from, int to, RectangleF region)
    {
        Scissor(region);
        for (var i = from; i < to; i++)
        {
            ref readonly var command = ref frame[i];
            switch (command.Kind)
            {
                case DrawKind.Shape when command.Bounds.IntersectsWith(region):
                    _edges.Fill(frame.Points(command), command.Color);
                    break;
                case DrawKind.Text when command.Bounds.IntersectsWith(region):
                    Text(command);
                    break;
                case DrawKind.Clip:
                    Scissor(Pixels(RectangleF.Intersect(command.Bounds, region), region));
                    break;
                case DrawKind.EndClip:
                    Scissor(region);
                    break;
            }
        }
    }

    private unsafe void Text(in DrawCommand command)
    {
        var font = fonts.Pick(command.Size, out var spacing);
        fixed (byte* utf8 = _texts.Get(command.Text!))
            Raylib.DrawTextEx(font, (sbyte*)utf8, command.At, command.Size, spacing, ToRaylib(command.Color));
    }

    /// <summary>The backdrop's pixels of the region into the picture: a copy, no drawing.</summary>
    private void CopyBackdrop(RectangleF region, RectangleF whole)
    {
        Raylib.EndScissorMode();
        // Both pictures are stored bottom row first.
        var bottom = (int)(whole.Height - region.Bottom);
        var top = (int)(whole.Height - region.Top);
        NativeBlit.Copy(_backdrop.Id, _picture.Id, (int)region.Left, bottom, (int)region.Right, top, (int)region.Left, bottom, (int)region.Right, top);
        Rlgl.BindFramebuffer(NativeBlit.Framebuffer, _picture.Id);
    }

    /// <summary>The picture into the view, as is: a copy of pixels, not a textured quad.</summary>
    private void Copy(ViewLayout view)
    {
        Rlgl.DrawRenderBatchActive();
        var bottom = Raylib.GetRenderHeight() - view.Y - view.Height;
        NativeBlit.Copy(_picture.Id, 0, 0, 0, view.Width, view.Height, view.X, bottom, view.X + view.Width, bottom + view.Height);
        Rlgl.BindFramebuffer(NativeBlit.Framebuffer, 0);
    }

    private void Scissor(RectangleF r) => Raylib.BeginScissorMode((int)(r.X + _origin.X), (int)(r.Y + _origin.Y), (int)r.Width, (int)r.Height);

    /// <summary>Out to whole pixels, inside <paramref name="within"/>.</summary>
    private static RectangleF Pixels(RectangleF r, RectangleF within)
    {
        var left = MathF.Floor(Math.Max(r.Left, within.Left));
        var top = MathF.Floor(Math.Max(r.Top, within.Top));
        var right = MathF.Ceiling(Math.Min(r.Right, within.Right));
        var bottom = MathF.Ceiling(Math.Min(r.Bottom, within.Bottom));
        return RectangleF.FromLTRB(left, top, Math.Max(left, right), Math.Max(top, bottom));
    }

    private static Raylib_cs.Color ToRaylib(Color c) => new(c.R, c.G, c.B, c.A);
}
