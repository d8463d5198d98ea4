using Game.Flow;

namespace Game.Tests.Contracts;

/// <summary>The failure panel says what went wrong, from the sign the scene shows.</summary>
public class LossReasonTests
{
    public static TheoryData<int, string, string> Losses => new()
    {
        { 2, "tap OnClickBirdM10", "The bird only annoyed him, and he walked off." },
        { 3, "tap SuperManDropDropM4", "She saw him go over the edge." },
        { 3, "tap SwitchButton", "The lights only made them fall in love." },
        { 3, "drag Chair out", "The chair tripped her, and he saw her fall." },
        { 4, "tap OnClickBatM9", "The camera saw the whole thing." },
        { 5, "tap OnclickFan", "He saw her blown away." },
        { 6, "tap OnClickTVM6", "The singer charmed him, and his wife stormed out." },
        { 7, "tap OnRadioPlayM5", "The TV watcher heard the radio." },
        { 8, "tap OnClickBriefcaseM11", "The boy saw it happen." },
    };

    [Theory]
    [MemberData(nameof(Losses))]
    public void EachLosingActionGivesItsOwnReason(int index, string move, string reason)
    {
        using var play = new ContractPlay(index);
        play.Run(ContractPlay.Briefing);
        Assert.Equal(0, play.Play(move));
        Assert.False(play.RunToPanel());
        Assert.Equal(reason, play.Game.LossHintTxt.Text);
    }

    /// <summary>Contract index, the moves, the witness and the sign: a witness seen leaving while the contract ends.</summary>
    public static TheoryData<int, string, string, string, string> Witnesses => new()
    {
        // Her call was taking her away as the boy fell: she stays, with her sign, to the panel.
        { 8, "tap OnClickPhoneM11\nwait 0.5\ntap OnClickBoyM11", "Mission9/Female", "Mission9/WarnFemale", "The woman on the phone saw it happen." },
        // On his way out when the radio starts: his sign rises over him, not over the rug he left.
        { 7, "tap Remote\nwait 0.5\ntap OnRadioPlayM5", "Mission8/TvGuy", "Mission8/WarnTv", "The TV watcher heard the radio." },
    };

    [Theory]
    [MemberData(nameof(Witnesses))]
    public void AWitnesssSignGoesWithThemAndThePanelNamesWhoSaw(int index, string moves, string witness, string sign, string reason)
    {
        using var play = new ContractPlay(index);
        play.Run(ContractPlay.Briefing);
        Assert.Equal(0, play.Play(moves));
        play.RunToOutcome();
        var seen = false;
        while (!play.Game.MF_Panel.ActiveSelf)
        {
            var shown = play.Find(sign);
            if (index == 8)
            {
                Assert.True(shown.ActiveInHierarchy, $"{sign} went before the panel");
                Assert.InRange(shown.Transform.Position.X, -2.8f, 2.8f);
            }
            if (shown.ActiveInHierarchy)
            {
                seen = true;
                Assert.InRange(MathF.Abs(shown.Transform.Position.X - play.Find(witness).Transform.Position.X), 0f, 1f);
            }
            play.Frame();
        }
        Assert.True(seen);
        Assert.Equal(reason, play.Game.LossHintTxt.Text);
    }

    [Fact]
    public void ALossWithNoSignKeepsTheGeneralHint()
    {
        using var play = new ContractPlay(0);
        play.Game.MissionEnd(false, 0);
        Assert.False(play.RunToPanel());
        Assert.Equal(MyGameHandler.DefaultLossHint, play.Game.LossHintTxt.Text);
    }
}
