using Game.Content.Kit;
using Game.Flow;
using Platform.Core;
using Platform.UI;

namespace Game.Content.Main;

/// <summary>
/// The player's dossier: which contracts are done, which is next, and the coins earned. It reads the
/// saved progress each time it opens and never writes it.
/// </summary>
internal sealed class DossierView : Component
{
    private static readonly Color DoneColor = KitPalette.Teal;
    private static readonly Color NextColor = KitPalette.Button;
    private static readonly Color LockedColor = KitPalette.Grey;

    public Label[] StatusTxt = [];
    public Image[] StatusChip = [];
    public Label SummaryTxt = null!;
    public Label HotelTxt = null!;
    public Label CoinsTxt = null!;

    protected override void OnEnable()
    {
        // Read as the level cells read it, so the dossier never disagrees with them.
        var won = ContractKeys.WonCount(World);
        for (var i = 0; i < StatusTxt.Length; i++)
        {
            var done = i < won;
            var next = i == won;
            StatusTxt[i].Text = done ? "DONE" : next ? "NEXT" : "LOCKED";
            StatusChip[i].Color = done ? DoneColor : next ? NextColor : LockedColor;
        }
        SummaryTxt.Text = $"Contracts done: {won} of {ContractKeys.Count}";
        var rooms = Enumerable.Range(0, HotelKeys.Rooms).Count(r => HotelKeys.IsWon(World, r));
        HotelTxt.Text = $"Hotel rooms done: {rooms} of {HotelKeys.Rooms}";
        CoinsTxt.Text = $"{PrefKeys.VirtualCash.Read(World)} coins earned";
    }
}
