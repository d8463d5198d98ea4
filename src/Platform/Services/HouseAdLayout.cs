using System.Drawing;
using System.Numerics;

namespace Platform.Services;

/// <summary>Where the house adverts sit on a screen of a given size (pixels, y down).</summary>
public static class HouseAdLayout
{
    /// <summary>The banner's share of the screen height: a phone banner of 50 points on a 640-point screen.</summary>
    public const float BannerShare = 50f / 640f;

    public static RectangleF Banner(Vector2 screen)
    {
        var h = screen.Y * BannerShare;
        return new RectangleF(0, screen.Y - h, screen.X, h);
    }

    public static RectangleF CloseButton(Vector2 screen)
    {
        var s = screen.X * 0.12f;
        return new RectangleF(screen.X - s * 1.25f, s * 0.25f, s, s);
    }
}
