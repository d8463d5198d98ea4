/*
 * Plays the winning moves of the contracts and hotel rooms end to end and checks what a sitting
 * leaves behind: progress, cash, marks on the menus and the mission that opens next. ContractPlay
 * drives the game, and each script runs only after the briefing has been waited out, since its
 * moves are timed from there. TapNext then leads from a completion panel to whatever follows. The
 * remaining tests open single contracts or rooms and check that the right one starts, with
 * something in it to use.
 */
using System.Numerics;
using Game.Actors;
using Game.Flow;
using Platform.Physics;
using Platform.Services;
using Platform.UI;

namespace Game.Tests.Contracts;

/// <summary>All ten contracts in one sitting, as a player goes from the first to the last and round again.</summary>
public class FullRunTests
{
    /// <summary>Each contract's winning moves, in script commands, from the end of its briefing.</summary>
    private static readonly string[] WinningMoves =
    [
        "drag Lid out\ntap OnClickHorn",
        "tap BinTap",
        "tap OnClickParkingM10",
        "tap VaseDropM4\nwait 1\ntap SuperManDropDropM4",
        "tap CoatHook\ntap OnClickBatM9",
        "tap Frame\nwait 1\ndrag Poison onto Glass\nwait 2.5\ntap OnclickFan",
        "tap OnClickCbrdM6\nwait 1\ntap OnClickCandleM6",
        "tap Remote\nwait 2.2\ntap OnRadioPlayM5\nwait 1.2\ndrag WateringCan onto DummyPlant",
        "tap OnClickPhoneM11\nwait 2.2\ntap OnClickBoyM11\nwait 1.2\ntap OnClickBriefcaseM11",
        "tap OnClickDishM10\nwait 4\ntap OnClickElevatorM10\nwait 1\ntap OnClickMouseTrapM10",
    ];

    [Fact]
    public void WinningEveryContractInTurnUnlocksTheHotelPaysAllAndWrapsToTheFirst()
    {
        // Only the first contract is unlocked here, so each later one has to be earned by the run
        // itself.
        using var play = new ContractPlay(0);
        for (var i = 0; i < WinningMoves.Length; i++)
        {
            play.Run(ContractPlay.Briefing);
            // Arguments are evaluated left to right, so the message is built after the script has
            // run and carries the errors it wrote.
            Assert.True(0 == play.Play(WinningMoves[i]), $"contract {i + 1}: {play.ScriptErrors}");
            Assert.True(play.RunToPanel(), $"contract {i + 1} was not won");
            // The last contract is left out because Next goes home from there: no mission starts,
            // and the wait for one would run into its limit.
            if (i < WinningMoves.Length - 1)
            {
                TapNext(play);
                play.RunUntil(() => play.Game.MissionContinue);
                Assert.Equal(i + 1, play.Game.CurrentMissionNo);
            }
        }

        // The default of -1 keeps a missing key from passing as contract 0. The unlocked value
        // below is the highest index, 9, and not a count of ten.
        Assert.Equal(0, play.Prefs.GetInt("CurrentMission", -1));
        Assert.Equal(9, play.Prefs.GetInt("MissionUnlocked", -1));
        Assert.Equal(5500, play.Prefs.GetInt("VirtualCash", -1));

        // Next after the last contract goes home, where the hotel lock is gone.
        TapNext(play);
        play.RunUntil(() => play.Game.MM_Panel.ActiveInHierarchy);
        Assert.False(play.Game.HotelModeLocker.ActiveInHierarchy);

        // The dossier and the last cell know the last contract was won, not only reached.
        play.Tap("MM_To_Meta(true)");
        var dossier = play.Game.MetaLayer.GetComponent<Game.Content.Main.DossierView>()!;
        Assert.Equal("Contracts done: 10 of 10", dossier.SummaryTxt.Text);
        Assert.All(dossier.StatusTxt, t => Assert.Equal("DONE", t.Text));
        play.Tap("MM_To_Meta(false)");
        play.Tap("MM_To_lvlSelection(true)");
        Assert.True(play.Find("Level10/playedImg").ActiveSelf);
    }

    /// <summary>Each hotel room's winning moves, from the end of its briefing; room 3 waits for the camera to look away first.</summary>
    private static readonly string[] RoomWinningMoves =
    [
        "tap OnClickCrtnM5",
        "tap OnClickPhoneM6\nwait 0.5\ndrag Poison onto Cup\nwait 1.2\ntap OnTapMaleM6",
        "tap OnClickGun1M7\nwait 1\ntap OnClickBreaifCaseM7",
        "tap OnClickLightM8\nwait 0.2\ntap OnClickTargetM8",
    ];

    [Fact]
    public void WinningEveryHotelRoomInTurnMarksTheFloorAndLeavesTheContractsAlone()
    {
        // The seed puts the contracts' progress at 4, a value no room would write by chance, so
        // the check at the end can tell that it was left alone.
        using var play = ContractPlay.Room(0, p => p.SetInt("CurrentMission", 4));
        for (var room = 0; room < RoomWinningMoves.Length; room++)
        {
            play.Run(ContractPlay.Briefing);
            if (room == 2)
                play.RunUntil(() => !play.Active("HotelRoom3/Recording"));
            // Room scripts are indexed from zero while scene names count from one: index 2 plays
            // in HotelRoom3.
            Assert.True(0 == play.Play(RoomWinningMoves[room]), $"room {room + 1}: {play.ScriptErrors}");
            Assert.True(play.RunToPanel(), $"room {room + 1} was not won");
            TapNext(play);
            if (room < RoomWinningMoves.Length - 1)
                play.RunUntil(() => play.Game.MissionContinue);
        }

        // After the last room Next returns to the floor, every door marked.
        play.RunUntil(() => play.World.GameHandler is { HotelPanel.ActiveInHierarchy: true });
        Assert.All(Enumerable.Range(1, 4), n => Assert.True(play.Find($"Room{n}/playedImg").ActiveSelf, $"room {n}"));
        // One reward per room, 6500 in all; a room paid twice or not at all would change the sum.
        Assert.Equal(1250 + 1500 + 1750 + 2000, play.Prefs.GetInt("VirtualCash", -1));
        Assert.Equal(4, play.Prefs.GetInt("CurrentMission", -1));
        Assert.Equal(9, play.Prefs.GetInt("MissionUnlocked", -1));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EveryHotelRoomOpensFromItsDoor(int room)
    {
        using var play = ContractPlay.Room(room);
        // No wait is needed, as ContractPlay.Room returns only once the mission is running.
        Assert.Same(play.Game.HotelRooms[room], play.Game.CurrentMissionObj);
        Assert.True(play.Game.HotelRooms[room].ActiveInHierarchy);
        Assert.Equal($"Hotel Room {room + 1}", play.Game.COntractNo.Text);
    }

    [Fact]
    public void ReplayAfterTheLastContractPlaysTheLastContractAgain()
    {
        using var play = new ContractPlay(9);
        play.Run(ContractPlay.Briefing);
        Assert.Equal(0, play.Play(WinningMoves[9]));
        Assert.True(play.RunToPanel());
        play.Tap(nameof(MyGameHandler.ReplayMission));
        // Winning the last contract has already wrapped the stored CurrentMission to 0, so a
        // replay that merely followed it would open the first one. A null handler fails the
        // pattern, which keeps the wait going instead of throwing.
        play.RunUntil(() => play.World.GameHandler is { MissionContinue: true });
        Assert.Equal(9, play.Game.CurrentMissionNo);
        Assert.Equal("Contract No 10", play.Game.COntractNo.Text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void EveryContractStartsWithSomethingToDoBesideHome(int index)
    {
        using var play = new ContractPlay(index);
        AssertSomethingToDo(play, play.Game.Missions[index]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EveryHotelRoomStartsWithSomethingToDoBesideHome(int room)
    {
        using var play = ContractPlay.Room(room);
        AssertSomethingToDo(play, play.Game.HotelRooms[room]);
    }

    private static void AssertSomethingToDo(ContractPlay play, Platform.Core.GameObject root)
    {
        play.Run(ContractPlay.Briefing);
        // Only objects under the root count, which keeps out buttons elsewhere in the scene. A
        // button must take presses, and a prop needs a collider besides its DragDrop.
        var live = play.World.AllObjects().Where(o => o.ActiveInHierarchy && IsUnder(o, root)
            && (o.GetComponent<Button>() is { Interactable: true } || (o.GetComponent<DragDrop>() is not null && o.GetComponent<Collider2D>() is not null)));
        Assert.True(live.Any(), $"{root.Name} offers nothing but Home");
    }

    /// <summary>
    /// Every second win brings the full-window advert: it waits for the panel's celebration, or comes up as
    /// the panel is left, and the player closes it.
    /// </summary>
    private static void CloseAdvert(ContractPlay play)
    {
        // With no overlay up this does nothing, so it can be called whether or not an advert is
        // due.
        var ads = (HouseAdvertisingService)play.World.Ads;
        if (ads.Overlay != HouseOverlay.None)
            ads.CloseOverlay();
    }

    /// <summary>Next, past any advert before or after it.</summary>
    private static void TapNext(ContractPlay play)
    {
        CloseAdvert(play);
        play.Tap(nameof(MyGameHandler.ResetMission));
        // Tap has stepped two frames by now, so an advert raised on leaving the panel can be seen
        // here.
        CloseAdvert(play);
    }

    private static bool IsUnder(Platform.Core.GameObject obj, Platform.Core.GameObject root)
    {
        // Climbs from the object itself to the top of its hierarchy, so the root counts as being
        // under itself. For Mission1/Lid it looks at Lid, then at its ancestors until Mission1
        // matches; a null parent ends the search.
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject == root)
                return true;
        }
        return false;
    }
}
