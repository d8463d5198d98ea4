/*
 * Plays the contract at index 1, where a tap on the bin throws a peel and the cleaner walks on
 * until he slips on it. Each RunUntil counts from where the one before it stopped, so the time
 * ranges hold only in the order written. The tutorial keeps its state in TM3 and its pointers in
 * M3T_Pos, although the scene objects are under Mission2.
 */
using Game.Actors;
using Game.Flow;
using Platform.Animation;

namespace Game.Tests.Contracts;

public class Contract2Tests
{
    [Fact]
    public void TheBinThrowsThePeelAndHeSlipsOnItForTheReward()
    {
        using var play = new ContractPlay(1, p => p.SetInt("TM3", 1));
        play.Run(ContractPlay.Briefing);
        var peel = play.Find("Mission2/Peel").GetComponent<Animator>()!;
        var cleaner = play.Find("Mission2/Cleaner");

        play.Tap(nameof(MyGameHandler.BinTap));
        Assert.Equal("Thrown", peel.CurrentState);
        Assert.False(play.Active("Mission2/BinButton"));
        Assert.Equal("Idle", cleaner.GetComponent<Animator>()!.CurrentState);

        // He walks on, his foot finds the peel, and he goes down.
        var slips = play.RunUntil(() => cleaner.GetComponent<Animator>()!.CurrentState == "Slip");
        Assert.InRange(slips, 1.2, 1.3);
        Assert.True(cleaner.GetComponent<WalkCharacter>()!.Walking);
        Assert.Contains("source Peel", play.Lines("sound"));
        var bleeds = play.RunUntil(() => play.Active("Mission2/Blood"));
        // Counted from the slip, which puts the blood and the win about 2 s after the tap.
        Assert.InRange(bleeds, 0.7, 0.8);
        Assert.Equal("won delay=2", play.Lines("end").Single());

        play.RunUntil(() => play.Game.Mc_Panel.ActiveSelf);
        Assert.Equal(200, play.Prefs.GetInt("VirtualCash", 0));
        Assert.Equal(2, play.Prefs.GetInt("CurrentMission", 0));
        Assert.Equal(2, play.Prefs.GetInt("MissionUnlocked", 0));
    }

    [Fact]
    public void TheTutorialShowsTheBlindSpotThenPointsAtTheBinUntilTheFirstThrow()
    {
        using var play = new ContractPlay(1);
        var pointers = play.Game.M3T_Pos;
        play.RunUntil(() => pointers[0].ActiveInHierarchy);
        // The blind spot's showing asks for the bin's pointer, which follows 2 s later.
        var later = play.RunUntil(() => pointers[1].ActiveInHierarchy);
        // About half a second passes before the delayed call is asked for, and its 2 s make up the
        // rest of the 2.5 s.
        Assert.InRange(later, 2.45, 2.55);

        play.Tap(nameof(MyGameHandler.BinTap));
        Assert.False(pointers[1].ActiveSelf);
        Assert.Equal(1, play.Prefs.GetInt("TM3", 0));

        play.RunUntil(() => play.Game.Mc_Panel.ActiveSelf);
        var first = play.Game;
        play.Tap(nameof(MyGameHandler.ReplayMission));
        play.RunUntil(() => MyGameHandler.Instance != first && play.Game.MissionContinue);
        // The extra 3 s outlast the second pointer's 2.5 s, so a late showing would be caught too.
        play.Run(ContractPlay.Briefing + 3f);
        Assert.False(play.Game.M3T_Pos[0].ActiveSelf);
        Assert.False(play.Game.M3T_Pos[1].ActiveSelf);
    }

    [Fact]
    public void ABinTappedBeforeItsPointerCameKeepsThatPointerOutOfSight()
    {
        using var play = new ContractPlay(1);
        var pointers = play.Game.M3T_Pos;
        play.RunUntil(() => pointers[0].ActiveInHierarchy);
        // Long enough for the delayed call to be pending when the bin is tapped. The 2.5 s run
        // after the tap then carries play past the moment it comes.
        play.Run(0.6f);

        play.Tap(nameof(MyGameHandler.BinTap));
        // The delayed call still comes; the pointer it shows went with the bin's button, and with the devil at the end.
        play.Run(2.5f);
        // The late call may still switch the pointer itself on, so what counts is whether it can
        // be seen in the hierarchy.
        Assert.False(pointers[1].ActiveInHierarchy);
    }
}
