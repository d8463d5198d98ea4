using System.Numerics;
using Game.Content.Ui;
using Platform.Core;
using Platform.Input;
using Platform.Languages;
using Platform.UI;

namespace Game.Content.Main;

/// <summary>
/// The frame of a panel over the menus: the inactive panel, the street behind it dimmed, and the card its
/// content sits on; a list of cells adds its heading and hint, and the way back below the card.
/// </summary>
internal static class MenuPanel
{
    public static (GameObject Panel, GameObject Card) Open(GameObject canvas, string name, float cardY, Vector2 cardSize)
    {
        var panel = canvas.CreateChild(name, Vector3.Zero, active: false);
        return (panel, Frame(panel, cardY, cardSize));
    }

    /// <summary>
    /// As <see cref="Open"/>, a panel that stands empty in the canvas until it is first opened
    /// (<see cref="World.Complete"/>); then its frame is made and <paramref name="fill"/> fills its card.
    /// </summary>
    public static GameObject Unbuilt(GameObject canvas, string name, float cardY, Vector2 cardSize, Action<GameObject, GameObject> fill) =>
        canvas.World.CreateUnbuilt(canvas, name, panel => fill(panel, Frame(panel, cardY, cardSize)));

    private static GameObject Frame(GameObject panel, float cardY, Vector2 cardSize)
    {
        MenuBackdrop.Build(panel);
        UiKit.Cover(panel, "Dim", UiColors.Cover);
        return UiKit.Card(panel, "Card", new Vector3(0, cardY, 0), cardSize);
    }

    /// <summary>The heading of a list of cells at the top of its card, and the hint under it.</summary>
    public static void Titles(GameObject card, Phrase heading, Phrase hint, float hintSize)
    {
        UiKit.Text(card, "Heading", new Vector3(0, 570, 0), heading, 96, outline: 0);
        UiKit.Text(card, "Hint", new Vector3(0, 480, 0), hint, hintSize, UiColors.Muted);
    }

    /// <summary>The way back below the card, which Esc presses too.</summary>
    public static Button BackButton(GameObject panel) =>
        UiKit.TextButton(panel, "BackButton", new Vector3(0, -730, 0), new Vector2(420, 130), Phrase.Of("back button", "Back"), Icons.Back(), 60).PressedBy(GameKey.Back);
}
