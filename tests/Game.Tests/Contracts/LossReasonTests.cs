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

    [Fact]
    public void ALossWithNoSignKeepsTheGeneralHint()
    {
        using var play = new ContractPlay(0);
        play.Game.MissionEnd(false, 0);
        Assert.False(play.RunToPanel());
        Assert.Equal(MyGameHandler.DefaultLossHint, play.Game.LossHintTxt.Text);
    }
}
