using System.Numerics;
using Game.Content.Kit;
using Raylib_cs;

namespace Desktop.Window;

/// <summary>The window's icon: the game's warning sign, the moment a witness notices, on a dusk disc.</summary>
internal static class WindowIcon
{
    private const int Size = 64;

    public static void Set()
    {
        var image = Raylib.GenImageColor(Size, Size, new Raylib_cs.Color(0, 0, 0, 0));
        try
        {
            Raylib.ImageDrawCircle(ref image, Size / 2, Size / 2, (Size / 2) - 1, Of(KitPalette.Outline));
            Raylib.ImageDrawCircle(ref image, Size / 2, Size / 2, (Size / 2) - 4, Of(KitPalette.Dusk));
            Triangle(ref image, 25f, KitPalette.Outline);
            Triangle(ref image, 19f, KitPalette.Warning);
            Raylib.ImageDrawRectangle(ref image, (Size / 2) - 3, 23, 6, 16, Of(KitPalette.Outline));
            Raylib.ImageDrawRectangle(ref image, (Size / 2) - 3, 42, 6, 6, Of(KitPalette.Outline));
            Raylib.SetWindowIcon(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    // Point up, centred a little low, so it sits in the disc as a sign does.
    private static void Triangle(ref Image image, float radius, Platform.Core.Color color)
    {
        var centre = new Vector2(Size / 2f, (Size / 2f) + 4f);
        Vector2 Corner(float degrees) => centre + (radius * new Vector2(MathF.Cos(degrees * MathF.PI / 180f), -MathF.Sin(degrees * MathF.PI / 180f)));
        Raylib.ImageDrawTriangle(ref image, Corner(90), Corner(210), Corner(330), Of(color));
    }

    private static Raylib_cs.Color Of(Platform.Core.Color c) => new(c.R, c.G, c.B, c.A);
}
