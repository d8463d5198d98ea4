using System.Numerics;

namespace Desktop.Drawing;

/// <summary>The game's portrait view inside the window, in whole window pixels.</summary>
internal readonly record struct ViewLayout(int X, int Y, int Width, int Height)
{
    /// <summary>The game is drawn at 9:16, centred, whatever shape the window has.</summary>
    public static ViewLayout Fit(int windowWidth, int windowHeight)
    {
        var width = Math.Max(windowWidth, 1);
        var height = Math.Max(windowHeight, 1);
        if (width * 16 > height * 9)
            width = Math.Max((int)MathF.Round(height * 9f / 16f), 1);
        else
            height = Math.Max((int)MathF.Round(width * 16f / 9f), 1);
        return new ViewLayout((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    public Vector2 Origin => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public Vector2 ToView(Vector2 window) => window - Origin;
}
