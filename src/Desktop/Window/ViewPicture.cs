using System.Numerics;
using Raylib_cs;
using SkiaSharp;
using Color = Raylib_cs.Color;
using RectangleF = System.Drawing.RectangleF;

namespace Desktop.Window;

/// <summary>
/// The view's pixels in memory, painted by the CPU rasteriser, with a second set for the still backdrop;
/// changed rows go up into a GL texture that is copied into the window. Both sets hold their rows bottom
/// first, as GL does, so rows go up as they are.
/// </summary>
internal sealed unsafe class ViewPicture : IDisposable
{
    private SKBitmap? _pixels;
    private SKBitmap? _backdrop;
    private RenderTexture2D _texture;
    private bool _shown;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public SKCanvas Canvas { get; private set; } = null!;

    public SKCanvas BackdropCanvas { get; private set; } = null!;

    public bool Fits(ViewLayout view) => _pixels is not null && view.Width == Width && view.Height == Height;

    public void Resize(ViewLayout view)
    {
        Dispose();
        Width = view.Width;
        Height = view.Height;
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        _pixels = new SKBitmap(info);
        _backdrop = new SKBitmap(info);
        Canvas = Flipped(_pixels);
        BackdropCanvas = Flipped(_backdrop);
        _texture = Raylib.LoadRenderTexture(Width, Height);
    }

    /// <summary>The backdrop's pixels of the region into the picture.</summary>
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

    /// <summary>The region's rows into the texture: whole rows, which the upload takes without a copy.</summary>
    public void Upload(RectangleF region)
    {
        var (_, first, _, rows) = Rows(region);
        if (rows > 0)
            Raylib.UpdateTextureRec(_texture.Texture, new Rectangle(0, first, Width, rows), (byte*)_pixels!.GetPixels() + (first * Width * 4));
    }

    /// <summary>
    /// The texture into the window's view. From the second frame on it is a copy of pixels, the cheapest
    /// way; the first frame draws it as a quad, because the GL driver's first copy costs it a long while
    /// to prepare, and the window should show something first.
    /// </summary>
    public void Show(ViewLayout view)
    {
        if (!_shown)
        {
            _shown = true;
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            var source = new Rectangle(0, 0, Width, -Height);
            Raylib.DrawTexturePro(_texture.Texture, source, new Rectangle(view.X, view.Y, Width, Height), Vector2.Zero, 0f, Color.White);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
            return;
        }
        Rlgl.DrawRenderBatchActive();
        var bottom = Raylib.GetRenderHeight() - view.Y - view.Height;
        NativeBlit.Copy(_texture.Id, 0, 0, 0, Width, Height, view.X, bottom, view.X + Width, bottom + Height);
        Rlgl.BindFramebuffer(NativeBlit.Framebuffer, 0);
    }

    public void Dispose()
    {
        if (_pixels is null)
            return;
        Canvas.Dispose();
        BackdropCanvas.Dispose();
        _pixels.Dispose();
        _backdrop!.Dispose();
        Raylib.UnloadRenderTexture(_texture);
        _pixels = null;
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
