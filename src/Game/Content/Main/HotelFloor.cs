using System.Numerics;
using Game.Actors;
using Game.Content.Kit;
using Game.Content.Ui;
using Game.Flow;
using Platform.Core;
using Platform.Rendering;
using Platform.Input;
using Platform.UI;
using Platform.Languages;

namespace Game.Content.Main;

/// <summary>The hotel floor: four room doors in the style of the level cells, opened in order, marked once won.</summary>
internal static class HotelFloor
{
    private static readonly Vector2 DoorSize = new(320, 440);
    private const float Pitch = 380f;

    /// <summary>The gap between the two rows of doors; the rows fill the card below its hint, the same margin above and below.</summary>
    private const float RowGap = 60f;
    private const float TopRow = 170f;

    private static readonly Vector2 CardSize = new(940, 1340);

    /// <summary>A load that resumes on the floor builds it with the scene; any other leaves it to its first opening.</summary>
    public static void Build(GameObject canvas, MyGameHandler handler)
    {
        if (PrefKeys.HotelResume.Stored(canvas.World.Prefs) != HotelKeys.ResumePanel)
        {
            handler.HotelPanel = MenuPanel.Unbuilt(canvas, "HotelPanel", 50, CardSize, (panel, card) => Fill(panel, card, handler));
            return;
        }
        var (panel, card) = MenuPanel.Open(canvas, "HotelPanel", 50, CardSize);
        handler.HotelPanel = panel;
        Fill(panel, card, handler);
    }

    private static void Fill(GameObject panel, GameObject card, MyGameHandler handler)
    {
        MenuPanel.Titles(card, Phrase.Of("hotel floor", "The Hotel"), Phrase.Of("hotel floor", "Four bonus rooms. Win one to open the next"), 40);
        for (var room = 0; room < HotelKeys.Rooms; room++)
            Door(card, room, new Vector3(((room % 2) - 0.5f) * Pitch, TopRow - ((room / 2) * (DoorSize.Y + RowGap)), 0));

        MenuPanel.BackButton(panel).OnClick.AddPersistent(nameof(MyGameHandler.MM_To_Hotel), false, handler.MM_To_Hotel);
    }

    private static void Door(GameObject card, int room, Vector3 at)
    {
        var name = $"Room{room + 1}";
        var door = card.CreateChild(name, at);
        door.Add<Image>(i =>
        {
            i.Size = DoorSize;
            i.Sprite = DoorFace($"{name} door", UiColors.Button, UiColors.ButtonLip);
        });
        var button = door.Add<Button>();
        UiKit.Caption(door, "Label", new Vector3(0, 120, 0), Phrase.Of("hotel floor", "ROOM"), 52, DoorSize.X);
        var number = UiKit.Caption(door, "LNoTxt", new Vector3(0, -10, 0), "", 130, DoorSize.X).GameObject;

        var locked = DoorFace($"{name} locked", UiColors.MutedLight, UiColors.Muted);
        var keeper = CellLock.Build<HotelDoor>(door, number, DoorSize, locked, new Vector3(0, 10, 0), 140, new Vector3(120, 170, 0), 100, d => d.RoomNo = room);
        button.OnClick.AddPersistent(nameof(HotelDoor.OnClickRoom), keeper.OnClickRoom);
    }

    /// <summary>A door: the kit's button face, an inset panel and a brass knob on its right.</summary>
    private static Sprite DoorFace(string name, Color face, Color lip) => Ink.Sprite(name)
        .RoundRect(new Vector2(0, -4), DoorSize - new Vector2(0, 8), 36, lip, UiKit.Rim)
        .RoundRect(new Vector2(0, 4), DoorSize - new Vector2(0, 14), 36, face, 0)
        .RoundRect(new Vector2(0, 14), DoorSize - new Vector2(70, 90), 22, Color.White.WithAlpha(0.18f), 0)
        .Circle(new Vector2(112, -30), 16, UiColors.Coin, 4)
        .Build(DoorSize);
}
