using System.Numerics;
using Game.Actors;
using Game.Content.Ui;
using Game.Flow;
using Platform.Core;
using Platform.Input;
using Platform.UI;
using Platform.Languages;

namespace Game.Content.Main;

/// <summary>The level selection: ten cells in rows of three, each with its number, lock and check mark.</summary>
public static class LevelSelection
{
    private const float CellSize = 220f;
    private const float Pitch = 270f;

    public static void Build(GameObject canvas, MyGameHandler handler)
    {
        var panel = canvas.CreateChild("LvlSelectionPanel", Vector3.Zero, active: false);
        handler.LvlSelectionPanel = panel;
        MenuBackdrop.Build(panel);
        UiKit.Cover(panel, "Dim", UiColors.Cover);

        var card = UiKit.Card(panel, "Card", new Vector3(0, 50, 0), new Vector2(940, 1340));
        UiKit.Text(card, "Heading", new Vector3(0, 570, 0), Phrase.Of("level selection", "Contracts"), 96, outline: 0);
        UiKit.Text(card, "Hint", new Vector3(0, 480, 0), Phrase.Of("level selection", "Win a contract to unlock the next"), 42, UiColors.Muted);
        for (var i = 0; i < ContractKeys.Count; i++)
        {
            var column = i < 9 ? (i % 3) - 1 : 0;
            var row = i / 3;
            Cell(card, handler, i, new Vector3(column * Pitch, 320 - (row * Pitch), 0));
        }

        UiKit.TextButton(panel, "BackButton", new Vector3(0, -730, 0), new Vector2(420, 130), Phrase.Of("level selection", "Back"), Icons.Back(), 60).PressedBy(GameKey.Back)
            .OnClick.AddPersistent(nameof(MyGameHandler.MM_To_lvlSelection), false, handler.MM_To_lvlSelection);
    }

    private static void Cell(GameObject card, MyGameHandler handler, int missionNo, Vector3 at)
    {
        var size = new Vector2(CellSize);
        var cell = card.CreateChild($"Level{missionNo + 1}", at);
        cell.Add<Image>(i =>
        {
            i.Size = size;
            i.Sprite = UiKit.ButtonFace($"level {missionNo + 1} face", size, 40, UiColors.Button, UiColors.ButtonLip);
        });
        var button = cell.Add<Button>();
        var number = UiKit.Caption(cell, "LNoTxt", new Vector3(0, 8, 0), "", 120, CellSize).GameObject;

        var lockImg = cell.CreateChild("LockImg");
        lockImg.Add<Image>(i =>
        {
            i.Size = size;
            i.Sprite = UiKit.ButtonFace($"level {missionNo + 1} locked", size, 40, UiColors.MutedLight, UiColors.Muted);
        });
        var padlock = UiKit.Picture(lockImg, "Padlock", new Vector3(0, 6, 0), Icons.Padlock(), new Vector2(120));
        padlock.GameObject.Add<LockShake>();

        var played = UiKit.Picture(cell, "playedImg", new Vector3(84, 84, 0), Icons.Check(), new Vector2(92)).GameObject;

        var locker = cell.Add<MissionLocker>(m =>
        {
            m.MissionNo = missionNo;
            m.LockImg = lockImg;
            m.playedImg = played;
            m.LNoTxt = number;
            m.Padlock = padlock.Transform;
        });
        button.OnClick.AddPersistent(nameof(MissionLocker.OnClickMission), locker.OnClickMission);
    }
}
