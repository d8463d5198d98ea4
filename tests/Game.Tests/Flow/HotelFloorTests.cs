/*
 * Plays the hotel rooms through their doors and checks what is stored afterwards. The helpers seed
 * a player with all contracts unlocked, find a door and start its room; the tests then end the
 * room through FlowRun. A room index counts from 0, while titles and the won keys count from 1.
 * The contract keys are read back after wins, since room progress must not move them.
 */
using Game.Actors;
using Game.Content.Main;
using Game.Flow;

namespace Game.Tests.Flow;

/// <summary>The hotel floor: four rooms behind the hotel lock, played as contracts, with keys of their own.</summary>
public class HotelFloorTests
{
    /// <summary>
    /// The extra seed runs last, so it can add to or replace the two values set here.
    /// </summary>
    private static FlowRun AllContractsWon(Action<Platform.Storage.MemoryPreferenceStore>? more = null) => new(p =>
    {
        p.SetInt("MissionUnlocked", 9);
        p.SetInt("CurrentMission", 0);
        more?.Invoke(p);
    });

    /// <summary>
    /// Single throws if no door or more than one has this number, so a doubled door fails the test
    /// too.
    /// </summary>
    private static HotelDoor Door(FlowRun run, int room) =>
        run.World.AllObjects().Select(o => o.GetComponent<HotelDoor>()).OfType<HotelDoor>().Single(d => d.RoomNo == room);

    /// <summary>
    /// Needs the main menu up and the room open. Behind a locked door the contract never starts and
    /// RunUntil fails.
    /// </summary>
    private static void OpenRoom(FlowRun run, int room)
    {
        run.Game.MM_To_Hotel(true);
        Door(run, room).OnClickRoom();
        run.RunUntil(() => run.Game.MissionContinue);
    }

    /// <summary>
    /// The stored number is the highest open room, so 2 opens rooms 0 to 2 and locks room 3, read
    /// as "oool".
    /// </summary>
    [Theory]
    [InlineData(0, "olll")]
    [InlineData(2, "oool")]
    [InlineData(3, "oooo")]
    // A damaged key reads as the first room only.
    [InlineData(9, "olll")]
    public void DoorsOpenInOrder(int open, string looks)
    {
        using var run = AllContractsWon(p => p.SetInt(PrefKeys.HotelRoom.Name, open));
        run.Game.MM_To_Hotel(true);
        Assert.True(run.Game.HotelPanel.ActiveSelf);
        Assert.False(run.Game.MM_Panel.ActiveSelf);
        var seen = string.Concat(Enumerable.Range(0, 4).Select(r => Door(run, r).LockImg.ActiveSelf ? 'l' : 'o'));
        Assert.Equal(looks, seen);
    }

    [Fact]
    public void ALockedDoorOnlyWarns()
    {
        using var run = AllContractsWon();
        run.Game.MM_To_Hotel(true);
        Door(run, 2).OnClickRoom();
        // Longer than the second a contract takes to load, so a room started by mistake would be
        // playing by now.
        run.Run(1.5f);
        Assert.Contains("btn 2", run.Lines("sound"));
        Assert.False(run.Game.MissionContinue);
        Assert.True(run.Game.HotelPanel.ActiveSelf);
    }

    [Fact]
    public void ARoomPlaysAsAContractAndItsWinPaysAndOpensTheNextLeavingTheContractsAlone()
    {
        using var run = AllContractsWon(p => p.SetInt("VirtualCash", 100));
        OpenRoom(run, 0);
        var game = run.Game;
        Assert.True(game.HotelRooms[0].ActiveSelf);
        Assert.Same(game.HotelRooms[0], game.CurrentMissionObj);
        Assert.Equal("Hotel Room 1", game.COntractNo.Text);
        Assert.Equal("start \"Hotel Room 1 Started\"", run.Lines("analytics").Last());

        run.EndContract(won: true);
        // The reward is added to the stored 100, giving 1350.
        Assert.Equal(100 + 1250, run.Prefs.GetInt("VirtualCash", 0));
        Assert.Equal("+1250", run.World.AllObjects().Select(o => o.GetComponent<RewardLabel>()).OfType<RewardLabel>().Single().Txt.Text);
        Assert.Equal(1, run.Prefs.GetInt("HotelRoom1Won", 0));
        // Winning room 0 moves the highest open room to 1.
        Assert.Equal(1, run.Prefs.GetInt(PrefKeys.HotelRoom.Name, 0));
        Assert.Equal(9, run.Prefs.GetInt("MissionUnlocked", -1));
        Assert.Equal(0, run.Prefs.GetInt("CurrentMission", -1));
        Assert.Equal("complete \"Hotel Room 1 Completed\"", run.Lines("analytics").Last());
    }

    [Fact]
    public void ALostRoomPaysNothingAndRetryPlaysTheSameRoomInAFreshScene()
    {
        using var run = AllContractsWon(p => p.SetInt(PrefKeys.HotelRoom.Name, 2));
        OpenRoom(run, 2);
        var game = run.Game;
        run.EndContract(won: false);
        Assert.Equal("fail \"Hotel Room 3 Failed\"", run.Lines("analytics").Last());
        Assert.Equal(0, run.Prefs.GetInt("VirtualCash", 0));
        // A loss writes no key at all, not even a zero.
        Assert.False(run.Prefs.HasKey("HotelRoom3Won"));

        game.ReplayMissionAfterFail();
        var fresh = run.Reloaded(game);
        run.RunUntil(() => fresh.MissionContinue);
        Assert.Equal(2, fresh.HotelRoomNo);
        Assert.True(fresh.HotelRooms[2].ActiveSelf);
        // The resume value must be used up by the reload, or a later start would open the room
        // again. The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, run.Prefs.GetInt(PrefKeys.HotelResume.Name, -1));
        // AlreadyPlayed asks for a contract replay and comes before a hotel resume, so a room's
        // retry must leave it at 0.
        Assert.Equal(0, run.Prefs.GetInt("AlreadyPlayed", 0));
    }

    [Fact]
    public void NextGoesRoomByRoomAndAfterTheLastBackToTheFloorAllMarked()
    {
        using var run = AllContractsWon();
        OpenRoom(run, 0);
        for (var room = 0; room < 4; room++)
        {
            var game = run.Game;
            Assert.Equal(room, game.HotelRoomNo);
            run.EndContract(won: true);
            // Moves on to the next room with the same controller. After room 3 it reloads the
            // scene, so the last turn does not wait for play.
            game.ResetMission();
            // Every second outcome asks for an advert, which comes up as the panel is left.
            run.Frame();
            run.Ads.CloseOverlay();
            if (room < 3)
                run.RunUntil(() => game.MissionContinue);
        }
        // The old controller must still be in place here, because Reloaded waits for a different
        // one.
        var fresh = run.Reloaded(run.Game);
        Assert.True(fresh.HotelPanel.ActiveInHierarchy);
        Assert.False(fresh.MM_Panel.ActiveSelf);
        Assert.All(Enumerable.Range(0, 4), r => Assert.True(Door(run, r).playedImg.ActiveSelf));
        // A thousand a room and a quarter of that again per room number.
        Assert.Equal(1250 + 1500 + 1750 + 2000, run.Prefs.GetInt("VirtualCash", 0));
        // Stays at 3, the last room's index, as there is no fifth room to open.
        Assert.Equal(3, run.Prefs.GetInt(PrefKeys.HotelRoom.Name, 0));
        Assert.Equal(9, run.Prefs.GetInt("MissionUnlocked", -1));
        Assert.Equal(0, run.Prefs.GetInt("CurrentMission", -1));
    }
}
