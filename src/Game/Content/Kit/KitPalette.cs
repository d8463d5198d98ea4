/*
 * Holds the art colours as static fields that are filled once, from top to bottom, when the class
 * is first used, and cannot be reassigned afterwards. The sprite builders in OfficeArt and
 * Pointers read them while drawing their shapes, and sprites kept in a Lazy field hold the colours
 * they were built with. An entry may be built from another entry, so such a pair depends on the
 * order of declaration. Callers that need a see-through tint derive it with WithAlpha, as the
 * camera's view cone does with Coin.
 */
using Platform.Core;

namespace Game.Content.Kit;

/// <summary>The one palette of the game's art: every sprite of the kit takes its colours from here.</summary>
public static class KitPalette
{
    public static readonly Color Outline = Color.Hex("#2B2D42");
    /// <summary>
    /// Repeats the six digits of Outline and adds a fourth pair for alpha: hex 40 is 64 of 255,
    /// about a quarter opaque. The digits are written out again, so a change to Outline does not
    /// reach this colour by itself.
    /// </summary>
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
    /// <summary>
    /// Also drawn at 0.35 alpha as the halo of the camera's recording light, so a change here moves
    /// both the light and its glow.
    /// </summary>
    public static readonly Color Danger = Color.Hex("#D62828");
    /// <summary>
    /// Colours the thin rim around the clear hole of the pointer mask.
    /// </summary>
    public static readonly Color Warning = Color.Hex("#FFB703");
    public static readonly Color Button = Color.Hex("#FB8500");
    /// <summary>
    /// Shared by the coat's buttons, the dizzy stars and, at 0.22 alpha, the camera's view cone, so
    /// it has to work both solid and as a pale wash.
    /// </summary>
    public static readonly Color Coin = Color.Hex("#FFD60A");
    public static readonly Color White = Color.White;

    /// <summary>Hair and shoes: a near-black brown that reads apart from the outline.</summary>
    public static readonly Color Dark = Color.Hex("#3D2C2E");
    /// <summary>
    /// Takes the value of Sand, so it must stay below it: static fields are initialised in textual
    /// order, and above Sand this would silently get the default colour instead.
    /// </summary>
    public static readonly Color Blond = Sand;
    public static readonly Color Ginger = Color.Hex("#B5562B");
    public static readonly Color Grey = Color.Hex("#ADB5BD");
    public static readonly Color Love = Color.Hex("#FF5D8F");
    /// <summary>
    /// A red between Danger and Crimson: the red channel falls from 214 through 193 to 157 over the
    /// three.
    /// </summary>
    public static readonly Color Devil = Color.Hex("#C1121F");

    // Shared by several scenes and props.
    public static readonly Color Walnut = Color.Hex("#7F5539");
    public static readonly Color Oak = Color.Hex("#9C6644");
    /// <summary>
    /// Keeps the same red channel as WoodLight (hex B0) and differs only in green and blue, so the
    /// two are easy to confuse when picking by eye.
    /// </summary>
    public static readonly Color Wood = Color.Hex("#B07D56");
    public static readonly Color WoodLight = Color.Hex("#B08968");
    public static readonly Color Copper = Color.Hex("#A47148");
    public static readonly Color Teak = Color.Hex("#A86B3C");
    public static readonly Color Chestnut = Color.Hex("#7A5033");
    public static readonly Color Leather = Color.Hex("#7F4F24");
    public static readonly Color Brass = Color.Hex("#D4A373");
    public static readonly Color Cork = Color.Hex("#C9A66B");
    public static readonly Color Green = Color.Hex("#38B000");
    public static readonly Color Venom = Color.Hex("#70E000");
    public static readonly Color Leaf = Color.Hex("#588157");
    public static readonly Color LeafLight = Color.Hex("#6A994E");
    public static readonly Color Spruce = Color.Hex("#354F52");
    public static readonly Color Pane = Color.Hex("#BDE0EE");
    /// <summary>
    /// Serves as glass in the office, for both the camera's lens and the desk's screen.
    /// </summary>
    public static readonly Color Cerulean = Color.Hex("#5FA8D3");
    public static readonly Color DaySky = Color.Hex("#6FB7DA");
    public static readonly Color DayHaze = Color.Hex("#D4EEF7");
    public static readonly Color Skyline = Color.Hex("#A7B9CC");
    public static readonly Color SkylineLight = Color.Hex("#C9D6E3");
    public static readonly Color NightSky = Color.Hex("#2E2856");
    public static readonly Color NightCity = Color.Hex("#463F73");
    /// <summary>
    /// Only a few steps per channel from NightCity (4A4470 against 463F73), so the two nearly merge
    /// where they meet.
    /// </summary>
    public static readonly Color NightHaze = Color.Hex("#4A4470");
    public static readonly Color Moonlight = Color.Hex("#FFF1C1");
    public static readonly Color MoonSpot = Color.Hex("#F2E2A8");
    public static readonly Color Marigold = Color.Hex("#FFD166");
    public static readonly Color Cream = Color.Hex("#FFF8E1");
    public static readonly Color Paper = Color.Hex("#FDF6EC");
    public static readonly Color Peach = Color.Hex("#F6D7B0");
    public static readonly Color Graphite = Color.Hex("#495057");
    public static readonly Color SteelLight = Color.Hex("#8D99AE");
    public static readonly Color Gunmetal = Color.Hex("#5C677D");
    public static readonly Color Silver = Color.Hex("#CED4DA");
    public static readonly Color Mist = Color.Hex("#DEE2E6");
    public static readonly Color Asphalt = Color.Hex("#4A4E69");
    public static readonly Color IronLight = Color.Hex("#8A8FA8");
    public static readonly Color Pavement = Color.Hex("#9A8C98");
    public static readonly Color Seam = Color.Hex("#8A7C8A");
    public static readonly Color Heather = Color.Hex("#857785");
    public static readonly Color Mauve = Color.Hex("#9C7E8C");
    public static readonly Color Camel = Color.Hex("#B7906A");
    /// <summary>
    /// OfficeArt copies this into its own wool colour for the coat, so recolouring it here
    /// recolours the coat too.
    /// </summary>
    public static readonly Color Plum = Color.Hex("#6D597A");
    public static readonly Color DuskLip = Color.Hex("#433B6B");
    public static readonly Color Crimson = Color.Hex("#9D0208");
    public static readonly Color Rust = Color.Hex("#C44536");
}
