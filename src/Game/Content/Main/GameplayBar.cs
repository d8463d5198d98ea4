using System.Numerics;
using Game.Content.Ui;
using Game.Flow;
using Platform.Core;
using Platform.Input;
using Platform.UI;

namespace Game.Content.Main;

/// <summary>The gameplay bar along the top: the way home and the contract number. It leaves the scene below free.</summary>
internal static class GameplayBar
{
    public const float Y = 872f;

    public static void Build(GameObject canvas, MyGameHandler handler)
    {
        var panel = canvas.CreateChild("GP_Panel", Vector3.Zero, active: false);
        handler.GP_Panel = panel;

        UiKit.IconButton(panel, "HomeButton", new Vector3(-455, Y, 0), 112, Icons.Home()).PressedBy(GameKey.Back)
            .OnClick.AddPersistent(nameof(MyGameHandler.Home), handler.Home);

        var pill = panel.CreateChild("ContractPill", new Vector3(-60, Y, 0));
        pill.Add<Image>(i =>
        {
            i.Size = new Vector2(430, 96);
            i.Color = UiColors.Outline.WithAlpha(0.75f);
            i.CornerRadius = 48;
            i.RaycastTarget = false;
        });
        handler.COntractNo = UiKit.Caption(pill, "COntractNo", new Vector3(0, 2, 0), "", 54, 420);
        // Hidden the moment the outcome is decided, it fades out with it.
        PanelFade.After(canvas, panel);
    }
}
