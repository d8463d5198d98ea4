using System.Numerics;
using Game.Content.Kit;
using Raylib_cs;

namespace Desktop.Window;

/// <summary>The game's icon: its warning sign, the moment a witness notices, on a dusk disc. The window shows it, and the release's icon files are drawn by it.</summary>
internal static class WindowIcon
{
    // Laid out on a 64-pixel grid, drawn eight times as large and scaled down, so every size comes out smooth.
    private const int Grid = 64;
    private const int Drawn = Grid * 8;
    private const int WindowSize = 64;

    /// <summary>The window's icon, drawn on a worker: it takes a few milliseconds, which the window's opening hides.</summary>
    public static Task<Image> DrawForWindow() => Task.Run(() => Draw(WindowSize));

    /// <summary>Gives the open window the icon <paramref name="drawing"/> draws, and lets go of the image.</summary>
    public static void Set(Task<Image> drawing)
    {
        var image = drawing.GetAwaiter().GetResult();
        try
        {
            Raylib.SetWindowIcon(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Lets go of the icon <paramref name="drawing"/> draws, for a window that never opened.</summary>
    public static void Forget(Task<Image> drawing) => Raylib.UnloadImage(drawing.GetAwaiter().GetResult());

    /// <summary>The icon as an RGBA image <paramref name="size"/> pixels a side; the caller unloads it.</summary>
    public static Image Draw(int size)
    {
        const float scale = Drawn / (float)Grid;
        var image = Raylib.GenImageColor(Drawn, Drawn, new Raylib_cs.Color(0, 0, 0, 0));
        var middle = Drawn / 2;
        Raylib.ImageDrawCircle(ref image, middle, middle, (int)(((Grid / 2) - 1) * scale), Of(KitPalette.Outline));
        Raylib.ImageDrawCircle(ref image, middle, middle, (int)(((Grid / 2) - 4) * scale), Of(KitPalette.Dusk));
        Triangle(ref image, 25f * scale, KitPalette.Outline);
        Triangle(ref image, 19f * scale, KitPalette.Warning);
        Raylib.ImageDrawRectangle(ref image, middle - (int)(3 * scale), (int)(23 * scale), (int)(6 * scale), (int)(16 * scale), Of(KitPalette.Outline));
        Raylib.ImageDrawRectangle(ref image, middle - (int)(3 * scale), (int)(42 * scale), (int)(6 * scale), (int)(6 * scale), Of(KitPalette.Outline));
        Raylib.ImageResize(ref image, size, size);
        return image;
    }

    // Point up, centred a little low, so it sits in the disc as a sign does.
    private static void Triangle(ref Image image, float radius, Platform.Core.Color color)
    {
        var centre = new Vector2(Drawn / 2f, (Drawn / 2f) + (4f * Drawn / Grid));
        Vector2 Corner(float degrees) => centre + (radius * new Vector2(MathF.Cos(degrees * MathF.PI / 180f), -MathF.Sin(degrees * MathF.PI / 180f)));
        Raylib.ImageDrawTriangle(ref image, Corner(90), Corner(210), Corner(330), Of(color));
    }

    private static Raylib_cs.Color Of(Platform.Core.Color c) => new(c.R, c.G, c.B, c.A);
}
