using System.Globalization;
using Game.Flow;
using Platform.Core;
using Platform.UI;

namespace Game.Content.Main;

/// <summary>Shows the coins the won contract or hotel room pays, each time the completion panel opens.</summary>
internal sealed class RewardLabel : Component
{
    public Label Txt = null!;

    protected override void OnEnable() =>
        Txt.Text = "+" + World.GameHandler!.RunReward().ToString(CultureInfo.InvariantCulture);
}
