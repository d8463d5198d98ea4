using System.Numerics;
using Game.Content.Ui;
using Game.Flow;
using Platform.Core;
using Platform.UI;
using Platform.Languages;

namespace Game.Content.Main;

/// <summary>A small line along the top edge, over the menus and contracts alike, while progress is not saved.</summary>
internal static class SaveNoticeContent
{
    public static readonly Phrase Text = Phrase.Of("notice", "progress is not being saved");

    public static void Build(GameObject canvas)
    {
        var notice = canvas.CreateChild("SaveNotice", new Vector3(0, 938, 0), active: false);
        notice.Add<Image>(i =>
        {
            i.Size = new Vector2(560, 40);
            i.Color = UiColors.Outline.WithAlpha(0.6f);
            i.CornerRadius = 20;
            i.RaycastTarget = false;
        });
        UiKit.Caption(notice, "SaveNoticeText", new Vector3(0, 1, 0), Text, 28, 540);
        canvas.Add<SaveNotice>(n => n.Notice = notice);
    }
}
