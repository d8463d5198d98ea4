using Platform.Core;

namespace Platform.Rendering;

/// <summary>The colours every drawing of the game shares.</summary>
public static class Palette
{
    public static readonly Color Outline = Color.Hex("#2B2D42");
}
