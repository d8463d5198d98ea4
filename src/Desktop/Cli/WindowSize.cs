using System.Globalization;
using Desktop.Window;

namespace Desktop.Cli;

/// <summary>The window's first size, written WxH on the command line.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public static readonly WindowSize Default = new(540, 960);

    // The window cannot be made smaller than this.
    public const int MinWidth = 90;
    public const int MinHeight = 160;

    // Nor larger, whatever the screen: the game paints every pixel of the window.
    public const int MaxSide = WindowBound.MaxSide;

    public static bool TryParse(string text, out WindowSize size)
    {
        size = default;
        var x = text.IndexOf('x', StringComparison.OrdinalIgnoreCase);
        if (x <= 0
            || !int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            || w < MinWidth || h < MinHeight || w > MaxSide || h > MaxSide)
            return false;
        size = new WindowSize(w, h);
        return true;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Width}x{Height}");
}
