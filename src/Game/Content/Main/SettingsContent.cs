/*
 * Lays out the settings panel when it is first opened and gives the handler the objects it needs
 * to show the current choices. Fill makes three switch rows through Row, which returns a button
 * and two faces, one for on and one for off; the button reports clicks to the handler, and the
 * faces are stored there to be shown or hidden. Nothing here reads a saved setting: the switches
 * start on and the language label starts empty, so the handler has to bring them up to date after
 * the fill.
 */
using System.Numerics;
using Game.Content.Kit;
using Game.Content.Ui;
using Game.Flow;
using Platform.Core;
using Platform.Rendering;
using Platform.Input;
using Platform.UI;
using Platform.Languages;

namespace Game.Content.Main;

/// <summary>The settings card: music, sound and vibration, each a switch showing its on or off indicator, and the language; under it the way to the accessibility panel.</summary>
internal static class SettingsContent
{
    /// <summary>
    /// The card is centred on 60 and 1100 high, so its lower edge is at -490 in the panel. The
    /// accessibility button hangs on the panel, not the card, with its top at -500, so a change to
    /// either number here means moving that button too.
    /// </summary>
    public static void Build(GameObject canvas, MyGameHandler handler) =>
        handler.SettingsPanel = MenuPanel.Unbuilt(canvas, "SettingsPanel", 60, new Vector2(880, 1100), (panel, card) => Fill(panel, card, handler));

    private static void Fill(GameObject panel, GameObject card, MyGameHandler handler)
    {
        UiKit.Text(card, "Heading", new Vector3(0, 440, 0), Phrase.Of("settings", "Settings"), 96);

        // Rows are 160 apart (270, 110, -50, then -210 for the language), which leaves 30 between
        // badges 130 high. A further row needs the Done button moved, since its top edge is at
        // -350.
        var music = Row(card, "Music", Phrase.Of("settings", "Music"), 270, Icons.Music(), "MusicOn", "MusicOff");
        music.Button.OnClick.AddPersistent(nameof(MyGameHandler.OnClickMusic), handler.OnClickMusic);
        // Both faces are kept because they are separate objects: showing a state means turning one
        // on and the other off.
        handler.MusicOn = music.On;
        handler.MusicOff = music.Off;

        var sound = Row(card, "Sound", Phrase.Of("settings", "Sound"), 110, Icons.Speaker(), "SoundOnObj", "SoundOffObj");
        sound.Button.OnClick.AddPersistent(nameof(MyGameHandler.OnClickSound), handler.OnClickSound);
        handler.SoundOnObj = sound.On;
        handler.SoundOffObj = sound.Off;

        var vibrate = Row(card, "Vibration", Phrase.Of("settings", "Vibration"), -50, Icons.Vibrate(), "VibrateOnObj", "VibrateOffObj");
        vibrate.Button.OnClick.AddPersistent(nameof(MyGameHandler.OnClickVibrate), handler.OnClickVibrate);
        handler.VibrateOnObj = vibrate.On;
        handler.VibrateOffObj = vibrate.Off;

        LanguageRow(card, handler, -210);

        // The false is the argument SettingsClick receives from this button, whereas the language
        // and accessibility buttons pass true to their own methods. Back presses Done, so the key
        // and the button take the same path.
        UiKit.TextButton(card, "DoneButton", new Vector3(0, -420, 0), new Vector2(460, 140), Phrase.Of("settings", "Done"), null, 66).PressedBy(GameKey.Back)
            .OnClick.AddPersistent(nameof(MyGameHandler.SettingsClick), false, handler.SettingsClick);

        // Below the card: the text size, speeds, motion, captions and carrying, a panel of their own.
        UiKit.TextButton(panel, "AccessButton", new Vector3(0, -570, 0), new Vector2(600, 140), Phrase.Of("settings", "Accessibility"), null, 60)
            .OnClick.AddPersistent(nameof(MyGameHandler.AccessClick), true, handler.AccessClick);
        ContentCheck.SettingsPanel(handler);
    }

    /// <summary>
    /// The language row: the globe, and the language in use named in itself on a button that opens the
    /// choice; no word of the language in use, which a player who set it by mistake may not read.
    /// </summary>
    private static void LanguageRow(GameObject card, MyGameHandler handler, float y)
    {
        var row = card.CreateChild("LanguageRow", new Vector3(0, y, 0));
        Badge(row, "Language", Icons.Globe());
        var open = row.CreateChild("LanguageButton", new Vector3(70, 0, 0));
        var size = new Vector2(560, 110);
        // Unlike the decorative images, this one leaves RaycastTarget alone, because it is the
        // surface the language button is clicked on.
        open.Add<Image>(i =>
        {
            i.Size = size;
            i.Sprite = UiKit.ButtonFace("language face", size, 55, UiColors.Button, UiColors.ButtonLip);
        });
        open.Add<Button>().OnClick.AddPersistent(nameof(MyGameHandler.LanguageClick), true, handler.LanguageClick);
        // The handler writes the language's name here. The caption is 40 narrower than the button,
        // 520 of 560, which keeps 20 clear at each end.
        handler.LanguageTxt = UiKit.Caption(open, "LanguageTxt", new Vector3(0, 4, 0), "", 48, size.X - 40);
    }

    /// <summary>
    /// Shared by the switch rows and the language row. The name only tells the sprites apart; the
    /// object is called "Badge" in each row. The rounding of 65 is half the side of 130, which
    /// makes the badge a circle.
    /// </summary>
    private static void Badge(GameObject row, string name, Sprite icon)
    {
        var badge = row.CreateChild("Badge", new Vector3(-310, 0, 0));
        badge.Add<Image>(i =>
        {
            i.Size = new Vector2(130);
            i.Sprite = UiKit.ButtonFace($"{name} badge", new Vector2(130), 65, UiColors.Dusk, KitPalette.DuskLip);
            i.RaycastTarget = false;
        });
        UiKit.Picture(badge, "Icon", new Vector3(0, 4, 0), icon, new Vector2(76));
    }

    /// <summary>
    /// Leaves the click handler to the caller, as each row reports to a different method. The label
    /// covers -180 to 120 and the switch 135 to 365, so a label wider than 300 has just 15 units
    /// before it meets the switch.
    /// </summary>
    private static (Button Button, GameObject On, GameObject Off) Row(GameObject card, string name, Phrase label, float y, Sprite icon, string onName, string offName)
    {
        var row = card.CreateChild($"{name}Row", new Vector3(0, y, 0));
        Badge(row, name, icon);
        UiKit.Text(row, "Label", new Vector3(-30, 0, 0), label, 60, width: 300, align: TextAlign.Left);

        var toggle = row.CreateChild($"{name}Switch", new Vector3(250, 0, 0));
        // A clear image gives the button an area to click that stays the same whichever face is
        // showing; the faces ignore the pointer so that they don't take the click from it.
        toggle.Add<Image>(i =>
        {
            i.Size = new Vector2(230, 110);
            i.Color = Color.Clear;
        });
        var button = toggle.Add<Button>();
        // Only the on face starts active, so the two never show together before the handler sets
        // the real state.
        var on = Switch(toggle, onName, true);
        var off = Switch(toggle, offName, false);
        return (button, on, off);
    }

    /// <summary>One face of a switch: green with the knob right for on, grey with the knob left for off.</summary>
    private static GameObject Switch(GameObject toggle, string name, bool on)
    {
        var face = toggle.CreateChild(name, Vector3.Zero, active: on);
        var size = new Vector2(230, 110);
        var track = on ? UiColors.Good : UiColors.MutedLight;
        // The knob has a radius of 44 and sits 60 off centre, so it ends at 104 of the track's
        // 115; the 11 left over matches the space above and below it.
        var knobX = on ? 60f : -60f;
        face.Add<Image>(i =>
        {
            i.Size = size;
            i.Sprite = Ink.Sprite($"{name} switch")
                .RoundRect(Vector2.Zero, size, 55, track, UiKit.Rim)
                .Circle(new Vector2(knobX, 0), 44, Color.White, UiKit.Rim)
                .Build(size);
            i.RaycastTarget = false;
        });
        // The word goes on the side the knob leaves free: with the knob at 60 it is centred on
        // -51, and with the knob at -60 on 51.
        UiKit.Caption(face, "Text", new Vector3(-knobX * 0.85f, 2, 0), on ? Phrase.Of("settings", "ON") : Phrase.Of("settings", "OFF"), 40, 120);
        return face;
    }
}
