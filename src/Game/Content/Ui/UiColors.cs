using Platform.Core;

namespace Game.Content.Ui;

/// <summary>The colours of the menus and panels, picked from the game's one palette.</summary>
public static class UiColors
{
    public static readonly Color Outline = Color.Hex("#2B2D42");
    public static readonly Color Panel = Color.White;
    public static readonly Color PanelShade = Color.Hex("#F2E9E4");
    public static readonly Color Shadow = Color.Hex("#2B2D42").WithAlpha(0.28f);
    public static readonly Color Button = Color.Hex("#FB8500");
    public static readonly Color ButtonLip = Color.Hex("#C96A00");
    public static readonly Color ButtonText = Color.White;
    public static readonly Color Coin = Color.Hex("#FFD60A");
    public static readonly Color CoinRim = Color.Hex("#E9A800");
    public static readonly Color Danger = Color.Hex("#D62828");
    public static readonly Color Warning = Color.Hex("#FFB703");
    public static readonly Color Good = Color.Hex("#2A9D8F");
    public static readonly Color Muted = Color.Hex("#6C757D");
    public static readonly Color MutedLight = Color.Hex("#ADB5BD");
    public static readonly Color Text = Color.Hex("#2B2D42");
    public static readonly Color Dusk = Color.Hex("#5E548E");
    public static readonly Color Sky = Color.Hex("#8ECAE6");
    public static readonly Color Paper = Color.Hex("#E9C46A");
    public static readonly Color Cover = Color.Hex("#2B2D42").WithAlpha(0.62f);
}
