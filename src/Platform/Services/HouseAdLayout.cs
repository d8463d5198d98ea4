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

    /// <summary>The full-window advert's card, in the middle of the screen, clear of the game's top bar.</summary>
    public static RectangleF Card(Vector2 screen) => new(screen.X * 0.1f, screen.Y * 0.24f, screen.X * 0.8f, screen.Y * 0.44f);

    /// <summary>The advert's own close button, on its card's top right corner.</summary>
    public static RectangleF CloseButton(Vector2 screen)
    {
        var card = Card(screen);
        var s = screen.X * 0.13f;
        return new RectangleF(card.Right - (s * 0.7f), card.Top - (s * 0.3f), s, s);
    }
}
