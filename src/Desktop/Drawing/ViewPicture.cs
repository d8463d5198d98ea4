using System.Numerics;
using Raylib_cs;
using SkiaSharp;
using Color = Raylib_cs.Color;
using RectangleF = System.Drawing.RectangleF;

namespace Desktop.Drawing;

/// <summary>
/// The view's pixels in memory, painted by the CPU rasteriser, with a second set for the still backdrop;
/// changed rectangles go up into a GL texture that is drawn into the window. Both sets hold their rows bottom
/// first, as GL does, so rows go up as they are. There are two textures, used frame about: the GL driver
/// may still be drawing one into the window when the next frame's changes go up, and writing into it
/// would wait for that copy. The second is made when it is first turned to, so the first frame waits for
/// one texture, not two.
/// </summary>
internal sealed unsafe class ViewPicture : IDisposable
{
    private SKBitmap? _pixels;
    private SKBitmap? _backdrop;
    private readonly Texture2D[] _textures = new Texture2D[2];
    private int _current;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public bool Fits(ViewLayout view) => _pixels is not null && view.Width == Width && view.Height == Height;

    public void Resize(ViewLayout view)
    {
        Dispose();
        Width = view.Width;
        Height = view.Height;
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        _pixels = new SKBitmap(info);
        _backdrop = new SKBitmap(info);
    }

    /// <summary>Turns to the other texture, made now if it is not yet: the changes of this frame and the last go up into it, then it is shown.</summary>
    public void NextTexture()
    {
        _current = 1 - _current;
        if (_textures[_current].Id == 0)
            _textures[_current] = LoadTexture(Width, Height);
    }

    /// <summary>A canvas that paints the view into the picture; one for each thread that paints.</summary>
    public SKCanvas NewCanvas() => Flipped(_pixels!);

    /// <summary>A canvas that paints the view into the backdrop.</summary>
    public SKCanvas NewBackdropCanvas() => Flipped(_backdrop!);

    /// <summary>The backdrop's pixels of the region into the picture; regions that share no rows can be copied at once.</summary>
    public void CopyBackdrop(RectangleF region)
    {
        var (left, first, width, rows) = Rows(region);
        var from = (byte*)_backdrop!.GetPixels();
        var to = (byte*)_pixels!.GetPixels();
        var stride = Width * 4;
        for (var row = first; row < first + rows; row++)
        {
            var at = (row * stride) + (left * 4);
            Buffer.MemoryCopy(from + at, to + at, width * 4, width * 4);
        }
    }

    /// <summary>The region into the texture, read in place from the picture's rows; whole rows where GL cannot be told their length.</summary>
    public void Upload(RectangleF region)
    {
        var (left, first, width, rows) = Rows(region);
        if (rows == 0 || width == 0)
            return;
        if (width == Width || !UnpackRowLength.Available)
        {
            Raylib.UpdateTextureRec(_textures[_current], new Rectangle(0, first, Width, rows), (byte*)_pixels!.GetPixels() + (first * Width * 4));
            return;
        }
        UnpackRowLength.Set(Width);
        Raylib.UpdateTextureRec(_textures[_current], new Rectangle(left, first, width, rows), (byte*)_pixels!.GetPixels() + (((first * Width) + left) * 4));
        UnpackRowLength.Set(0);
    }

    /// <summary>
    /// The texture into the window's view, drawn as a quad without blending, then the cover blended over it
    /// but where it is painted in the picture. Under a software GL that costs less than a copy between
    /// framebuffers, whose first use also takes the driver a long while to prepare.
    /// </summary>
    public void Show(ViewLayout view, Platform.Core.Color cover, RectangleF painted)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        var source = new Rectangle(0, 0, Width, -Height);
        Raylib.DrawTexturePro(_textures[_current], source, new Rectangle(view.X, view.Y, Width, Height), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        if (cover.A == 0)
            return;
        var color = new Color(cover.R, cover.G, cover.B, cover.A);
        if (painted.IsEmpty)
        {
            Raylib.DrawRectangle(view.X, view.Y, Width, Height, color);
        }
        else
        {
            var (left, top, right, bottom) = ((int)painted.Left, (int)painted.Top, (int)painted.Right, (int)painted.Bottom);
            Raylib.DrawRectangle(view.X, view.Y, Width, top, color);
            Raylib.DrawRectangle(view.X, view.Y + bottom, Width, Height - bottom, color);
            Raylib.DrawRectangle(view.X, view.Y + top, left, bottom - top, color);
            Raylib.DrawRectangle(view.X + right, view.Y + top, Width - right, bottom - top, color);
        }
        Rlgl.DrawRenderBatchActive();
    }

    public void Dispose()
    {
        if (_pixels is null)
            return;
        _pixels.Dispose();
        _backdrop!.Dispose();
        for (var t = 0; t < _textures.Length; t++)
        {
            if (_textures[t].Id != 0)
                Rlgl.UnloadTexture(_textures[t].Id);
            _textures[t] = default;
        }
        _pixels = null;
    }

    private static Texture2D LoadTexture(int width, int height)
    {
        const PixelFormat format = PixelFormat.UncompressedR8G8B8A8;
        return new Texture2D { Id = Rlgl.LoadTexture(null, width, height, format, 1), Width = width, Height = height, Mipmaps = 1, Format = format };
    }

    /// <summary>A canvas that paints the view upright into rows stored bottom first.</summary>
    private SKCanvas Flipped(SKBitmap bitmap)
    {
        var canvas = new SKCanvas(bitmap);
        canvas.SetMatrix(SKMatrix.CreateScaleTranslation(1f, -1f, 0f, Height));
        return canvas;
    }

    /// <summary>The region's columns and its rows as stored, bottom first.</summary>
    private (int Left, int First, int Width, int Rows) Rows(RectangleF region)
    {
        var left = Math.Clamp((int)region.Left, 0, Width);
        var right = Math.Clamp((int)MathF.Ceiling(region.Right), left, Width);
        var top = Math.Clamp((int)region.Top, 0, Height);
        var bottom = Math.Clamp((int)MathF.Ceiling(region.Bottom), top, Height);
        return (left, Height - bottom, right - left, bottom - top);
    }
}
