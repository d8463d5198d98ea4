using Platform.Core;

namespace Game.Content.Kit;

/// <summary>The one palette of the game's art: every sprite of the kit takes its colours from here.</summary>
public static class KitPalette
{
    public static readonly Color Outline = Color.Hex("#2B2D42");
    public static readonly Color Shadow = Color.Hex("#2B2D4240");
    public static readonly Color Sky = Color.Hex("#8ECAE6");
    public static readonly Color Dusk = Color.Hex("#5E548E");
    public static readonly Color WallLight = Color.Hex("#F2E9E4");
    public static readonly Color WallDark = Color.Hex("#C9ADA7");
    public static readonly Color Grass = Color.Hex("#A3B18A");
    public static readonly Color Stone = Color.Hex("#6C757D");
    public static readonly Color SkinLight = Color.Hex("#F1C27D");
    public static readonly Color SkinMid = Color.Hex("#C68642");
    public static readonly Color SkinDark = Color.Hex("#8D5524");
    public static readonly Color Coral = Color.Hex("#E76F51");
    public static readonly Color Teal = Color.Hex("#2A9D8F");
    public static readonly Color Sand = Color.Hex("#E9C46A");
    public static readonly Color Navy = Color.Hex("#264653");
    public static readonly Color Apricot = Color.Hex("#F4A261");
    public static readonly Color Danger = Color.Hex("#D62828");
    public static readonly Color Warning = Color.Hex("#FFB703");
    public static readonly Color Button = Color.Hex("#FB8500");
    public static readonly Color Coin = Color.Hex("#FFD60A");
    public static readonly Color White = Color.White;

    /// <summary>Hair and shoes: a near-black brown that reads apart from the outline.</summary>
    public static readonly Color Dark = Color.Hex("#3D2C2E");
    public static readonly Color Blond = Color.Hex("#E9C46A");
    public static readonly Color Ginger = Color.Hex("#B5562B");
    public static readonly Color Grey = Color.Hex("#ADB5BD");
    public static readonly Color Love = Color.Hex("#FF5D8F");
    public static readonly Color Devil = Color.Hex("#C1121F");
}
