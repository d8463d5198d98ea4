/*
 * Lays out the contract cells on a menu card that is filled when the panel is first opened. Fill
 * places ContractKeys.Count cells, and Cell gives each a button, a blank number label and a locked
 * face. CellLock ties these to a MissionLocker, which takes the cell's clicks.
 */
using System.Numerics;
using Game.Actors;
using Game.Content.Ui;
using Game.Flow;
using Platform.Core;
using Platform.Input;
using Platform.UI;
using Platform.Languages;

namespace Game.Content.Main;

/// <summary>The level selection: a cell per contract in rows of three, each with its number, lock and check mark.</summary>
internal static class LevelSelection
{
    private const float CellSize = 220f;
    private const float Pitch = 270f;

    public static void Build(GameObject canvas, MyGameHandler handler) =>
        handler.LvlSelectionPanel = MenuPanel.Unbuilt(canvas, "LvlSelectionPanel", 50, new Vector2(940, 1340), (panel, card) => Fill(panel, card, handler));

    private static void Fill(GameObject panel, GameObject card, MyGameHandler handler)
    {
        MenuPanel.Titles(card, Phrase.Of("level selection", "Contracts"), Phrase.Of("level selection", "Win a contract to unlock the next"), 42);
        for (var i = 0; i < ContractKeys.Count; i++)
        {
            // Rows of three; a last row that is not full is centred.
            var row = i / 3;
            var inRow = Math.Min(3, ContractKeys.Count - (row * 3));
            // Columns count from the middle of the row: a full row gives -1, 0 and 1, so x is
            // -270, 0 and 270; two cells left over give -0.5 and 0.5, and one alone gives 0.
            var column = (i % 3) - ((inRow - 1) / 2f);
            Cell(card, handler, i, new Vector3(column * Pitch, 320 - (row * Pitch), 0));
        }

        MenuPanel.BackButton(panel).OnClick.AddPersistent(nameof(MyGameHandler.MM_To_lvlSelection), false, handler.MM_To_lvlSelection);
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

        var locked = UiKit.ButtonFace($"level {missionNo + 1} locked", size, 40, UiColors.MutedLight, UiColors.Muted);
        // MissionNo counts from zero, though the object's name counts from one. The click listener
        // comes after this, as it needs the keeper that Build returns.
        var locker = CellLock.Build<MissionLocker>(cell, number, size, locked, new Vector3(0, 6, 0), 120, new Vector3(84, 84, 0), 92, m => m.MissionNo = missionNo);
        button.OnClick.AddPersistent(nameof(MissionLocker.OnClickMission), locker.OnClickMission);
    }
}
