using Platform.Sequences;
using Platform.UI;

namespace Game.Flow;

public sealed partial class MyGameHandler
{
    /// <summary>The most frames a count takes: the last contract's 1,000 coins at 2 a frame.</summary>
    public const int LongestCountFrames = 500;

    private int _coinStep = 2;
    private StepSequence? _coinCount;

    /// <summary>Adds coins to the stored total and counts the label up to it; the total stops at int.MaxValue.</summary>
    public void IncreaseCoinsInBank(int amount, Label Txt)
    {
        currentCoins = StoredCoins();
        RequiredCoins = (int)Math.Min((long)currentCoins + amount, int.MaxValue);
        // 2 coins a frame, faster only for a reward that would take longer than the last contract's; with
        // less motion the count takes a third of the frames.
        _coinStep = (int)MathF.Ceiling(Math.Max(2, (amount + LongestCountFrames - 1) / LongestCountFrames) * World.Options.ShowPace);
        // Stored now, not when the count ends: leaving the panel early must not lose the reward.
        World.Prefs.SetInt(PrefKeys.VirtualCash.Name, RequiredCoins);
        _coinCount = StartSequence(CoinsIncrease(Txt));
    }

    /// <summary>A count belongs to the panel it runs on: leaving the panel ends it on the stored total.</summary>
    private void EndCoinCount()
    {
        StopSequence(_coinCount);
        ShowStoredCoins();
    }

    /// <summary>The label shows the stored total: a count cut short by an outcome must not leave it behind.</summary>
    private void ShowStoredCoins() => CoinsTxt.Text = StoredCoins().ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>No operation spends coins, so a negative total is damage: it reads as none, with a warning.</summary>
    private int StoredCoins() => PrefKeys.VirtualCash.Read(World);

    private IEnumerator<Wait> CoinsIncrease(Label Txt)
    {
        while (currentCoins < RequiredCoins)
        {
            // The last step is short only at the top of the range, where a step of 2 would wrap.
            currentCoins += Math.Min(_coinStep, RequiredCoins - currentCoins);
            Txt.Text = currentCoins.ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return Wait.Seconds(0.01f);
        }
        yield return Wait.NextFrame;
        Txt.Text = currentCoins.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
