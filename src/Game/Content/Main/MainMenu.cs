using System.Numerics;
using Game.Actors;
using Game.Content.Ui;
using Game.Flow;
using Platform.Core;
using Platform.Input;
using Platform.UI;
using Platform.Languages;

namespace Game.Content.Main;

/// <summary>
/// The main menu: the street at dusk, the title, the agent, the big Play button and the round buttons for
/// the level selection, the dossier, the settings and the hotel. The dossier layer sits beside it.
/// </summary>
internal static class MainMenu
{
    public static readonly Phrase HotelLockedNote = Phrase.Of("main menu", "Unlock contract 10 to open the hotel");

    public static void Build(GameObject canvas, MyGameHandler handler)
    {
        // The controller opens the menu on its first frame, unless a replay starts a contract at once: then
        // the layer is left to the first time the menu shows.
        var panel = canvas.CreateChild("MM_Panel", Vector3.Zero, active: false);
        handler.MM_Panel = panel;
        if (PrefKeys.AlreadyPlayed.Stored(canvas.World.Prefs) == 1)
            handler.MM_Layer = canvas.World.CreateUnbuilt(panel, "MM_Layer", layer => Fill(layer, handler));
        else
            Fill(handler.MM_Layer = panel.CreateChild("MM_Layer"), handler);
        Dossier.Build(panel, handler);
    }

    private static void Fill(GameObject layer, MyGameHandler handler)
    {
        MenuBackdrop.Build(layer);
        Title(layer);
        MenuCharacter.Build(layer, new Vector3(0, -205, 0));

        var play = UiKit.TextButton(layer, "PlayButton", new Vector3(0, -420, 0), new Vector2(600, 180), Phrase.Of("main menu", "PLAY"), Icons.Play(), 96).PressedBy(GameKey.Confirm);
        play.OnClick.AddPersistent(nameof(MyGameHandler.MM_To_GP), handler.MM_To_GP);
        play.GameObject.Add<PopObj>();

        const float row = -640f;
        UiKit.IconButton(layer, "LevelsButton", new Vector3(-372, row, 0), 150, Icons.Levels(), Phrase.Of("main menu", "Levels"))
            .OnClick.AddPersistent(nameof(MyGameHandler.MM_To_lvlSelection), true, handler.MM_To_lvlSelection);
        UiKit.IconButton(layer, "DossierButton", new Vector3(-124, row, 0), 150, Icons.Dossier(), Phrase.Of("main menu", "Dossier"))
            .OnClick.AddPersistent(nameof(MyGameHandler.MM_To_Meta), true, handler.MM_To_Meta);
        UiKit.IconButton(layer, "SettingsButton", new Vector3(124, row, 0), 150, Icons.Gear(), Phrase.Of("main menu", "Settings"))
            .OnClick.AddPersistent(nameof(MyGameHandler.SettingsClick), true, handler.SettingsClick);
        Hotel(layer, handler, new Vector3(372, row, 0));
        ContentCheck.MenuLayer(handler);
    }

    private static void Title(GameObject layer)
    {
        UiKit.Text(layer, "Title", new Vector3(0, 700, 0), Phrase.Of("main menu", "Sneaky"), 190, UiColors.Coin, 12);
        UiKit.Text(layer, "Title2", new Vector3(0, 540, 0), Phrase.Of("main menu", "Accidents"), 150, UiColors.Coin, 11);
        UiKit.Caption(layer, "Tagline", new Vector3(0, 420, 0), Phrase.Of("main menu", "Ten contracts. No witnesses."), 50);
    }

    /// <summary>The hotel button; its locked face takes the taps while the hotel is locked.</summary>
    private static void Hotel(GameObject layer, MyGameHandler handler, Vector3 at)
    {
        var note = Note(layer);
        var hotel = UiKit.IconButton(layer, "HotelButton", at, 150, Icons.Hotel(), Phrase.Of("main menu", "Hotel"));
        hotel.OnClick.AddPersistent(nameof(MyGameHandler.MM_To_Hotel), true, handler.MM_To_Hotel);

        // A whole locked face over the button, as on a locked contract cell: nothing of the hotel shows through.
        var locker = hotel.GameObject.CreateChild("HotelModeLocker");
        locker.Add<Image>(i =>
        {
            i.Size = new Vector2(150);
            i.Sprite = UiKit.ButtonFace("hotel locked", new Vector2(150), 75, UiColors.MutedLight, UiColors.Muted);
        });
        UiKit.Picture(locker, "Padlock", new Vector3(0, 4, 0), Icons.Padlock(), new Vector2(92));
        var lockButton = locker.Add<Button>();
        lockButton.OnClick.AddPersistent(nameof(MyGameHandler.ClickBtnSoundWarn), handler.ClickBtnSoundWarn);
        lockButton.OnClick.AddListener(() => note.Show(layer.World.Words.Text(HotelLockedNote)));
        handler.HotelModeLocker = locker;
    }

    private static MenuNote Note(GameObject layer)
    {
        var bubble = UiKit.Card(layer, "HotelNote", new Vector3(0, -250, 0), new Vector2(900, 110), takesPresses: false);
        bubble.SetActive(false);
        var text = UiKit.Text(bubble, "Text", Vector3.Zero, "", 46, width: 820);
        return bubble.Add<MenuNote>(n => n.Txt = text);
    }
}
