using System.Numerics;
using Game.Content.Kit;
using Game.Content.Ui;
using Game.Flow;
using Game.Languages;
using Platform.Core;
using Platform.Input;
using Platform.Languages;
using Platform.Rendering;
using Platform.UI;

namespace Game.Content.Main;

/// <summary>
/// The language choice over the settings card: a button for each language the game ships, named in itself,
/// the one in use ticked. Few players open it, so it is built when first opened.
/// </summary>
public static class LanguageChoice
{
    private static readonly Vector2 ButtonSize = new(420, 120);
    private const float RowPitch = 150f;
    private const float ColumnX = 225f;

    /// <summary>Fills the panel's root, a canvas of its own over the settings, the first time it opens.</summary>
    public static void Build(GameObject panel, MyGameHandler handler)
    {
        panel.Add<Canvas>();
        UiKit.Cover(panel, "Dim", UiColors.Cover);
        var card = UiKit.Card(panel, "Choices", new Vector3(0, 40, 0), new Vector2(960, 1500));
        UiKit.Picture(card, "Globe", new Vector3(-330, 640, 0), Icons.Globe(), new Vector2(100));
        UiKit.Text(card, "Heading", new Vector3(40, 640, 0), Phrase.Of("language choice", "Language"), 84, width: 640);

        var all = GameLanguages.All;
        handler.LanguageChosen = new GameObject[all.Count];
        // One face for all the buttons: they look alike but for their names.
        var face = UiKit.ButtonFace("language face", ButtonSize, ButtonSize.Y / 2f, UiColors.Dusk, KitPalette.DuskLip);
        for (var i = 0; i < all.Count; i++)
        {
            var row = i / 2;
            // The last of an odd count sits in the middle of its row.
            var x = i == all.Count - 1 && all.Count % 2 == 1 ? 0f : ((i % 2) == 0 ? -ColumnX : ColumnX);
            handler.LanguageChosen[i] = LanguageButton(card, handler, all[i], new Vector3(x, 480 - (row * RowPitch), 0), face);
        }

        UiKit.TextButton(card, "BackButton", new Vector3(0, -640, 0), new Vector2(420, 130), Phrase.Of("language choice", "Back"), Icons.Back(), 60).PressedBy(GameKey.Back)
            .OnClick.AddPersistent(nameof(MyGameHandler.LanguageClick), false, handler.LanguageClick);
    }

    /// <summary>One language's button; returns its tick, shown while it is the language in use.</summary>
    private static GameObject LanguageButton(GameObject card, MyGameHandler handler, Language language, Vector3 at, Sprite face)
    {
        var obj = card.CreateChild("Language " + language.Code, at);
        obj.Add<Image>(i =>
        {
            i.Size = ButtonSize;
            i.Sprite = face;
        });
        obj.Add<Button>().OnClick.AddPersistent(nameof(MyGameHandler.ChooseLanguage), language.Code, handler.ChooseLanguage);
        UiKit.Caption(obj, "Name", new Vector3(-20, 4, 0), language.Name, 46, ButtonSize.X - 120);
        var chosen = UiKit.Picture(obj, "Chosen", new Vector3(155, 4, 0), Icons.Check(), new Vector2(70)).GameObject;
        chosen.SetActive(false);
        return chosen;
    }
}
