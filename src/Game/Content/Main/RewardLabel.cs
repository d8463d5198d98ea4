using System.Globalization;
using Game.Flow;
using Platform.Core;
using Platform.UI;

namespace Game.Content.Main;

/// <summary>Shows the coins a won contract pays, each time the completion panel opens.</summary>
public sealed class RewardLabel : Component
{
    public Label Txt = null!;

    /// <summary>The reward of a contract index: 100 coins per contract number.</summary>
    public static int RewardOf(int contractIndex) => (contractIndex * 100) + 100;

    protected override void OnEnable() =>
        Txt.Text = "+" + RewardOf(MyGameHandler.Instance!.CurrentMissionNo).ToString(CultureInfo.InvariantCulture);
}
