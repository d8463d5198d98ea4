/*
 * Maps palette colours to the jobs they do in the interface, so that drawing code such as Icons
 * and UiKit asks for a role rather than a shade. The fields are filled from KitPalette once, when
 * the class is initialised, and two of them also get a lower alpha.
 */
using Game.Content.Kit;
using Platform.Core;

namespace Game.Content.Ui;

/// <summary>The colours of the menus and panels, picked from the game's one palette.</summary>
internal static class UiColors
{
    public static readonly Color Outline = KitPalette.Outline;
    public static readonly Color Panel = KitPalette.White;
    public static readonly Color PanelShade = KitPalette.WallLight;
    /// <summary>
    /// At 28 percent opacity the backdrop shows through; UiKit.Card draws it 18 units below the
    /// card's face.
    /// </summary>
    public static readonly Color Shadow = KitPalette.Outline.WithAlpha(0.28f);
    public static readonly Color Button = KitPalette.Button;
    public static readonly Color ButtonLip = KitPalette.ButtonLip;
    public static readonly Color ButtonText = KitPalette.White;
    public static readonly Color Coin = KitPalette.Coin;
    public static readonly Color CoinRim = KitPalette.CoinRim;
    public static readonly Color Danger = KitPalette.Danger;
    public static readonly Color Warning = KitPalette.Warning;
    public static readonly Color Good = KitPalette.Teal;
    public static readonly Color Muted = KitPalette.Stone;
    public static readonly Color MutedLight = KitPalette.Grey;
    public static readonly Color Text = KitPalette.Outline;
    public static readonly Color Dusk = KitPalette.Dusk;
    public static readonly Color Sky = KitPalette.Sky;
    public static readonly Color Paper = KitPalette.Sand;
    public static readonly Color Cover = KitPalette.Outline.WithAlpha(0.62f);
}
