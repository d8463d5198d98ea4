/*
 * Builds the dossier layer of the menu on its first opening: a paper folder over the dimmed
 * street, with a row for each contract in MissionScenes.Contracts and lines for the hotel rooms
 * and the coins. Build only registers the layer with the handler; Fill creates the objects and
 * leaves the progress labels blank. DossierView is handed those labels and writes them from the
 * saved progress each time it is enabled.
 */
using System.Globalization;
using System.Numerics;
using Game.Content.Ui;
using Game.Flow;
using Platform.Core;
using Platform.Input;
using Platform.UI;
using Platform.Languages;

namespace Game.Content.Main;

/// <summary>The meta layer: the agent's dossier of the contracts, shown in place of the menu layer.</summary>
public static class Dossier
{
    /// <summary>The layer stands empty in the menu panel until it is first opened.</summary>
    public static void Build(GameObject panel, MyGameHandler handler) =>
        handler.MetaLayer = panel.World.CreateUnbuilt(panel, "MetaLayer", layer => Fill(layer, handler));

    private static void Fill(GameObject layer, MyGameHandler handler)
    {
        MenuBackdrop.Build(layer);
        UiKit.Cover(layer, "Dim", UiColors.Cover);

        var folder = UiKit.Card(layer, "Folder", new Vector3(0, 50, 0), new Vector2(960, 1340), UiColors.Paper);
        var tab = UiKit.Card(folder, "Tab", new Vector3(-250, 680, 0), new Vector2(380, 110), UiColors.Danger);
        UiKit.Caption(tab, "Text", new Vector3(0, 10, 0), Phrase.Of("dossier", "TOP SECRET"), 54, 360);
        UiKit.Text(folder, "Heading", new Vector3(0, 560, 0), Phrase.Of("dossier", "Agent dossier"), 84, width: 900);
        var summary = UiKit.Text(folder, "Summary", new Vector3(0, 470, 0), "", 48, width: 900);

        var sheet = UiKit.Card(folder, "Sheet", new Vector3(0, -30, 0), new Vector2(880, 900));
        // The order matters: DossierView marks the first won rows as done by index alone, so row i
        // has to be contract i.
        var places = MissionScenes.Contracts.Select(c => c.Place!).ToArray();
        var status = new Label[places.Length];
        var chips = new Image[places.Length];
        // The rows share the sheet, however many contracts there are.
        var pitch = 890f / places.Length;
        for (var i = 0; i < places.Length; i++)
        {
            // Ten places would give a pitch of 89, with rows from 400 down to -401 on a sheet that
            // spans 450 to -450.
            var y = 400 - (i * pitch);
            var row = sheet.CreateChild($"Contract{i + 1}", new Vector3(0, y, 0));
            UiKit.Text(row, "No", new Vector3(-345, 0, 0), (i + 1).ToString(CultureInfo.InvariantCulture), 50, UiColors.Button, 3, 90);
            UiKit.Text(row, "Place", new Vector3(-50, 0, 0), places[i], 42, width: 480, align: TextAlign.Left);
            var chip = row.CreateChild("Status", new Vector3(300, 0, 0));
            chips[i] = chip.Add<Image>(c =>
            {
                c.Size = new Vector2(200, 62);
                c.CornerRadius = 31;
                c.RaycastTarget = false;
            });
            status[i] = UiKit.Text(chip, "Text", new Vector3(0, 2, 0), "", 36, Color.White, 0, 200);
            // A line between neighbours, so the last row has none; at a pitch of 89 it lies 44
            // below its row.
            if (i < places.Length - 1)
                sheet.CreateChild("Rule", new Vector3(0, y - MathF.Floor(pitch / 2f), 0)).Add<Image>(r =>
                {
                    r.Size = new Vector2(800, 3);
                    r.Color = UiColors.PanelShade;
                    r.RaycastTarget = false;
                });
        }

        var hotel = UiKit.Text(folder, "Hotel", new Vector3(0, -530, 0), "", 44, UiColors.Muted, width: 900);
        var coinsRow = folder.CreateChild("Coins", new Vector3(0, -610, 0));
        UiKit.Picture(coinsRow, "Coin", new Vector3(-220, 0, 0), Icons.Coin(), new Vector2(80));
        var coins = UiKit.Text(coinsRow, "Text", new Vector3(100, 0, 0), "", 54, width: 520, align: TextAlign.Left);

        // Added once the labels exist. Both arrays must have the same length, since OnEnable walks
        // StatusTxt and uses the same index in StatusChip.
        layer.Add<DossierView>(d =>
        {
            d.StatusTxt = status;
            d.StatusChip = chips;
            d.SummaryTxt = summary;
            d.HotelTxt = hotel;
            d.CoinsTxt = coins;
        });

        // Passes false to the handler method that the menu's Dossier button calls with true. It
        // hangs on the layer, as its place is below the folder's lower edge.
        UiKit.TextButton(layer, "BackButton", new Vector3(0, -730, 0), new Vector2(420, 130), Phrase.Of("dossier", "Back"), Icons.Back(), 60).PressedBy(GameKey.Back)
            .OnClick.AddPersistent(nameof(MyGameHandler.MM_To_Meta), false, handler.MM_To_Meta);
    }
}
