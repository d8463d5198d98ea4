using Game.Content.Kit;
using Game.Flow;
using Platform.Core;
using Platform.UI;
using Platform.Languages;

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

    private static readonly Phrase Done = Phrase.Of("dossier", "DONE");
    private static readonly Phrase Next = Phrase.Of("dossier", "NEXT");
    private static readonly Phrase Locked = Phrase.Of("dossier", "LOCKED");
    private static readonly Phrase ContractsDone = Phrase.Of("dossier", "Contracts done: {won} of {total}");
    private static readonly Phrase RoomsDone = Phrase.Of("dossier", "Hotel rooms done: {won} of {total}");
    private static readonly Phrase CoinsEarned = Phrase.Counted("dossier", "{count} coin earned", "{count} coins earned");

    public Label[] StatusTxt = [];
    public Image[] StatusChip = [];
    public Label SummaryTxt = null!;
    public Label HotelTxt = null!;
    public Label CoinsTxt = null!;

    protected override void OnEnable()
    {
        // Read as the level cells read it, so the dossier never disagrees with them.
        var words = World.Words;
        var won = ContractKeys.WonCount(World);
        for (var i = 0; i < StatusTxt.Length; i++)
        {
            var done = i < won;
            var next = i == won;
            StatusTxt[i].Text = words.Text(done ? Done : next ? Next : Locked);
            StatusChip[i].Color = done ? DoneColor : next ? NextColor : LockedColor;
        }
        SummaryTxt.Text = words.Text(ContractsDone, "won", won, "total", ContractKeys.Count);
        var rooms = HotelKeys.WonCount(World);
        HotelTxt.Text = words.Text(RoomsDone, "won", rooms, "total", HotelKeys.Rooms);
        CoinsTxt.Text = words.Counted(CoinsEarned, "count", PrefKeys.VirtualCash.Read(World));
    }
}
