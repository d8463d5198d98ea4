/*
 * Builds the accessibility card and links its controls to the game handler. Build passes Fill to
 * the panel as a callback, so the rows and handler.AccessValues exist only once that callback has
 * run. A row's index in AccessSettings.Rows is also the argument of its button and its place in
 * AccessValues, so the three must keep one order.
 */
using System.Numerics;
using Game.Content.Ui;
using Game.Flow;
using Platform.Core;
using Platform.Input;
using Platform.UI;
using Platform.Languages;

namespace Game.Content.Main;

/// <summary>The accessibility card of the settings: a row a setting, its name and a button that says its value and steps it on.</summary>
internal static class AccessContent
{
    /// <summary>
    /// Rows start at y = 430, so the sixth sits at -445 and a seventh would land at -620, on the
    /// Done button.
    /// </summary>
    private const float RowGap = 175f;

    public static void Build(GameObject canvas, MyGameHandler handler) =>
        handler.AccessPanel = MenuPanel.Unbuilt(canvas, "AccessPanel", 60, new Vector2(940, 1500), (_, card) => Fill(card, handler));

    private static void Fill(GameObject card, MyGameHandler handler)
    {
        UiKit.Text(card, "Heading", new Vector3(0, 620, 0), Phrase.Of("accessibility", "Accessibility"), 84);

        var rows = AccessSettings.Rows;
        var values = new Label[rows.Count];
        for (var i = 0; i < rows.Count; i++)
        {
            var y = 430 - (i * RowGap);
            var row = card.CreateChild($"{rows[i].Key.Name}Row", new Vector3(0, y, 0));
            UiKit.Text(row, "Label", new Vector3(-180, 0, 0), rows[i].Name, 54, width: 480, align: TextAlign.Left);
            // The value shown is the setting's, written as the panel opens.
            var button = UiKit.TextButton(row, $"{rows[i].Key.Name}Button", new Vector3(250, 0, 0), new Vector2(330, 120), "", null, 52);
            // The index goes in as an argument; a lambda reading i would see rows.Count once the
            // loop had ended.
            button.OnClick.AddPersistent(nameof(MyGameHandler.OnClickAccess), i, handler.OnClickAccess);
            values[i] = button.GameObject.GetComponentInChildren<Label>()!;
        }
        handler.AccessValues = values;

        UiKit.TextButton(card, "DoneButton", new Vector3(0, -620, 0), new Vector2(460, 140), Phrase.Of("accessibility", "Done"), null, 66).PressedBy(GameKey.Back)
            .OnClick.AddPersistent(nameof(MyGameHandler.AccessClick), false, handler.AccessClick);
    }
}
