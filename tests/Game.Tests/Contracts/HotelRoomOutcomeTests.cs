/*
 * Plays hotel rooms, and one ordinary contract, through to the end panel and checks the wording
 * shown there. Losing moves come from a table and go on to press Home, checking that the hotel
 * floor shows rather than the main panel; winning moves compare a room's title with a contract's.
 * Each play runs through the briefing before making its move.
 */
using Game.Flow;

namespace Game.Tests.Contracts;

/// <summary>A room's outcome reads as the room's: its own title, the reason of the losing move, and Home back to the floor.</summary>
public class HotelRoomOutcomeTests
{
    public static TheoryData<int, string, string> Losses => new()
    {
        { 0, "tap OnClickbrdM5", "The board crashed down, and he turned to see." },
        { 1, "tap OnTapMaleM6", "She saw him fall before she drank." },
        { 3, "tap OnClickGunM8", "He put his pistol away: no shot came back at him." },
    };

    [Theory]
    [MemberData(nameof(Losses))]
    public void ALostRoomSaysWhichRoomAndWhyAndHomeGoesBackToTheFloor(int room, string move, string reason)
    {
        using var play = ContractPlay.Room(room);
        play.Run(ContractPlay.Briefing);
        Assert.Equal(0, play.Play(move));
        Assert.False(play.RunToPanel());
        // Kept because Home leads to a different handler instance: the wait below ends only when
        // Instance is no longer this one.
        var game = play.Game;
        // Indexes count from zero and titles from one, so index 3 must read "Room 4 failed".
        Assert.Equal($"Room {room + 1} failed", game.FailedTitleTxt.Text);
        Assert.Equal(reason, game.LossHintTxt.Text);

        play.Tap(nameof(MyGameHandler.Home));
        play.RunUntil(() => MyGameHandler.Instance != game);
        play.Run(0.5f);
        Assert.True(play.Game.HotelPanel.ActiveSelf);
        Assert.False(play.Game.MM_Panel.ActiveSelf);
    }

    [Fact]
    public void AWonRoomAndAWonContractEachHaveTheirOwnTitle()
    {
        using var room = ContractPlay.Room(0);
        room.Run(ContractPlay.Briefing);
        room.Tap(nameof(MyGameHandler.OnClickCrtnM5));
        Assert.True(room.RunToPanel());
        Assert.Equal("Room 1 cleared", room.Game.CompleteTitleTxt.Text);

        // Both plays last until the method ends, this one disposed first, so the room's title is
        // read before this play starts.
        using var contract = new ContractPlay(2);
        contract.Run(ContractPlay.Briefing);
        contract.Tap(nameof(MyGameHandler.OnClickParkingM10));
        Assert.True(contract.RunToPanel());
        Assert.Equal("Contract complete", contract.Game.CompleteTitleTxt.Text);
    }
}
