using Platform.Sequences;
using Platform.UI;

namespace Game.Flow;

public sealed partial class MyGameHandler
{
    /// <summary>Adds coins to the stored total and counts the label up to it; the total stops at int.MaxValue.</summary>
    public void IncreaseCoinsInBank(int amount, Label Txt)
    {
        currentCoins = StoredCoins();
        RequiredCoins = (int)Math.Min((long)currentCoins + amount, int.MaxValue);
        // Stored now, not when the count ends: leaving the panel early must not lose the reward.
        World.Prefs.SetInt("VirtualCash", RequiredCoins);
        StartSequence(CoinsIncrease(Txt));
    }

    /// <summary>The label shows the stored total: a count cut short by an outcome must not leave it behind.</summary>
    private void ShowStoredCoins() => CoinsTxt.Text = StoredCoins().ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>No operation spends coins, so a negative total is damage: it reads as none, with a warning.</summary>
    private int StoredCoins()
    {
        var stored = World.Prefs.GetInt("VirtualCash", 0);
        if (stored >= 0)
            return stored;
        World.Log.WarnOnce("VirtualCash", $"stored VirtualCash {stored} is not a coin total; reading 0");
        return 0;
    }

    private IEnumerator<Wait> CoinsIncrease(Label Txt)
    {
        while (currentCoins < RequiredCoins)
        {
            // The last step is short only at the top of the range, where a step of 2 would wrap.
            currentCoins += Math.Min(2, RequiredCoins - currentCoins);
            Txt.Text = currentCoins.ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return Wait.Seconds(0.01f);
        }
        yield return Wait.NextFrame;
        Txt.Text = currentCoins.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
