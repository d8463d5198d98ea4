using Platform.Sequences;
using Platform.UI;

namespace Game.Flow;

public sealed partial class MyGameHandler
{
    /// <summary>Adds coins to the stored total and counts the label up to it.</summary>
    public void IncreaseCoinsInBank(int amount, Label Txt)
    {
        currentCoins = World.Prefs.GetInt("VirtualCash", 0);
        RequiredCoins = currentCoins + amount;
        // Stored now, not when the count ends: leaving the panel early must not lose the reward.
        World.Prefs.SetInt("VirtualCash", RequiredCoins);
        StartSequence(CoinsIncrease(Txt));
    }

    private IEnumerator<Wait> CoinsIncrease(Label Txt)
    {
        while (currentCoins < RequiredCoins)
        {
            currentCoins += 2;
            Txt.Text = currentCoins.ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return Wait.Seconds(0.01f);
        }
        yield return Wait.NextFrame;
        Txt.Text = currentCoins.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
