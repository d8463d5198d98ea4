using System.Numerics;
using Game.Content.Ui;
using Game.Flow;
using Platform.Core;
using Platform.UI;

namespace Game.Content.Main;

/// <summary>
/// The coin total at the top right. It stays over every screen below the covers, so the count of a
/// reward climbs in view of the completion panel too.
/// </summary>
internal static class CoinPill
{
    public static void Build(GameObject canvas, MyGameHandler handler)
    {
        var pill = canvas.CreateChild("CoinPill", new Vector3(345, GameplayBar.Y, 0));
        pill.Add<Image>(i =>
        {
            i.Size = new Vector2(330, 96);
            i.Sprite = UiKit.ButtonFace("coin pill", new Vector2(330, 96), 48, Color.White, UiColors.PanelShade);
            i.RaycastTarget = false;
        });
        UiKit.Picture(pill, "Coin", new Vector3(-118, 2, 0), Icons.Coin(), new Vector2(84));
        handler.CoinsTxt = UiKit.Text(pill, "CoinsTxt", new Vector3(30, 2, 0), "0", 58, UiColors.Text, 0, 240);
    }
}
