using System.Drawing;
using System.Numerics;
using Raylib_cs;
using Color = Platform.Core.Color;

namespace Desktop.Window;

/// <summary>
/// A kept picture of the view. Each frame the commands that differ from the last frame's mark their old
/// and new pixels; only those regions are drawn again, every command that touches them in order. A new
/// size, or a frame with other commands than the last, draws the whole view.
/// </summary>
internal sealed class FrameCache(FontSet fonts) : IDisposable
{
    private readonly SoftEdges _edges = new();
    private readonly DirtyRegions _dirty = new();
    private readonly Utf8Texts _texts = new();
    private RenderTexture2D _picture;
    private bool _loaded;

    public void Present(DrawList frame, DrawList last, ViewLayout view)
    {
        var whole = new RectangleF(0, 0, view.Width, view.Height);
        // Shapes are filled in whichever winding their points come in.
        Rlgl.DisableBackfaceCulling();
        _dirty.Clear();
        if (!_loaded || _picture.Texture.Width != view.Width || _picture.Texture.Height != view.Height)
        {
            Load(view);
            _dirty.Add(whole, whole);
        }
        else if (frame.Count != last.Count)
        {
            _dirty.Add(whole, whole);
        }
        else
        {
            for (var i = 0; i < frame.Count; i++)
            {
                if (frame.Same(last, i))
                    continue;
                _dirty.Add(frame[i].Bounds, whole);
                _dirty.Add(last[i].Bounds, whole);
            }
        }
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
        if (_loaded)
            Raylib.UnloadRenderTexture(_picture);
        _loaded = false;
    }

    private void Load(ViewLayout view)
    {
        Dispose();
        _picture = Raylib.LoadRenderTexture(view.Width, view.Height);
        _loaded = true;
    }

    private void Redraw(DrawList frame, RectangleF whole)
    {
        Raylib.BeginTextureMode(_picture);
        for (var r = 0; r < _dirty.Count; r++)
        {
            var region = Pixels(_dirty[r], whole);
            Scissor(region);
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            for (var i = 0; i < frame.Count; i++)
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
                        Scissor(Pixels(RectangleF.Intersect(command.Bounds, region), whole));
                        break;
                    case DrawKind.EndClip:
                        Scissor(region);
                        break;
                }
            }
        }
        Raylib.EndScissorMode();
        Raylib.EndTextureMode();
    }

    private unsafe void Text(in DrawCommand command)
    {
        var font = fonts.Pick(command.Size, out var spacing);
        fixed (byte* utf8 = _texts.Get(command.Text!))
            Raylib.DrawTextEx(font, (sbyte*)utf8, command.At, command.Size, spacing, ToRaylib(command.Color));
    }

    /// <summary>The picture into the view, as is: its pixels replace the window's, no blending.</summary>
    private void Copy(ViewLayout view)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        var texture = _picture.Texture;
        // A render texture is stored bottom row first.
        Raylib.DrawTexturePro(
            texture,
            new Raylib_cs.Rectangle(0, 0, texture.Width, -texture.Height),
            new Raylib_cs.Rectangle(view.X, view.Y, view.Width, view.Height),
            Vector2.Zero,
            0f,
            Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private static void Scissor(RectangleF r) => Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);

    /// <summary>Out to whole pixels, inside the view.</summary>
    private static RectangleF Pixels(RectangleF r, RectangleF whole)
    {
        var left = MathF.Floor(Math.Max(r.Left, whole.Left));
        var top = MathF.Floor(Math.Max(r.Top, whole.Top));
        var right = MathF.Ceiling(Math.Min(r.Right, whole.Right));
        var bottom = MathF.Ceiling(Math.Min(r.Bottom, whole.Bottom));
        return RectangleF.FromLTRB(left, top, Math.Max(left, right), Math.Max(top, bottom));
    }

    private static Raylib_cs.Color ToRaylib(Color c) => new(c.R, c.G, c.B, c.A);
}
