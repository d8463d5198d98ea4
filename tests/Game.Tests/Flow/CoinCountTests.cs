/*
 * Checks the coin label while a reward counts up and when the panel is left before the count ends.
 * The first two tests win contract index 4, worth 500, and leave after 0.2 seconds, once in place
 * and once by a reload. The third wins a hotel room and follows the count frame by frame to its
 * end.
 */
using System.Globalization;
using Game.Actors;
using Game.Flow;

namespace Game.Tests.Flow;

/// <summary>The coin label's count belongs to the panel that shows it, and a big reward counts no slower than the biggest contract's.</summary>
public class CoinCountTests
{
    [Fact]
    public void NextInPlaceEndsTheCountAndTheNextContractShowsTheStoredCoins()
    {
        using var run = new FlowRun(p => p.SetInt("CurrentMission", 4));
        run.StartContract();
        run.EndContract(won: true);
        run.Run(0.2f);
        var game = run.Game;
        Assert.NotEqual("500", game.CoinsTxt.Text);
        game.ResetMission();
        // Looks at the label after every frame, so a leftover count that writes even once is
        // caught. The check after the loop tells a started contract from 120 frames used up.
        for (var i = 0; i < 120 && !game.MissionContinue; i++)
        {
            run.Frame();
            Assert.Equal("500", game.CoinsTxt.Text);
        }
        Assert.True(game.MissionContinue);
    }

    [Fact]
    public void TheSceneAfterAReloadShowsTheStoredCoinsFromItsFirstFrame()
    {
        using var run = new FlowRun(p =>
        {
            p.SetInt("CurrentMission", 4);
            p.SetInt("VirtualCash", 700);
        });
        run.StartContract();
        run.EndContract(won: true);
        run.Run(0.2f);
        var old = run.Game;
        old.Home();
        // Waits only for the new controller. FlowRun.Reloaded would also step its first frame and
        // hide a wrong label at the start.
        run.RunUntil(() => MyGameHandler.Instance != old);
        // Built, not yet stepped: this is the picture of the new scene's first frame.
        Assert.Equal("1200", run.Game.CoinsTxt.Text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void ARoomsRewardCountsUpInNoMoreFramesThanTheLastContracts(int room)
    {
        using var run = new FlowRun(p =>
        {
            p.SetInt("MissionUnlocked", 9);
            p.SetInt(PrefKeys.HotelRoom.Name, room);
        });
        run.Game.MM_To_Hotel(true);
        run.World.AllObjects().Select(o => o.GetComponent<HotelDoor>()).OfType<HotelDoor>().Single(d => d.RoomNo == room).OnClickRoom();
        run.RunUntil(() => run.Game.MissionContinue);
        var game = run.Game;
        run.EndContract(won: true);
        var reward = MyGameHandler.HotelReward(room);
        // The purse starts empty, so the label must end at the reward itself. One coin a frame
        // would need about 1250 frames for room 0, so the limit of 500 demands larger steps.
        var frames = 1;
        var shown = int.Parse(game.CoinsTxt.Text, CultureInfo.InvariantCulture);
        while (shown != reward)
        {
            Assert.True(frames < 500, $"the count has not reached {reward} after {frames} frames");
            run.Frame();
            frames++;
            var now = int.Parse(game.CoinsTxt.Text, CultureInfo.InvariantCulture);
            // The count must rise in every frame and may not pass the reward, so a stall or an
            // overshoot fails at once.
            Assert.InRange(now, shown + 1, reward);
            shown = now;
        }
    }
}
