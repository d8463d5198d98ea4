using Game.Flow;

namespace Game.Tests.Flow;

/// <summary>The house banner advertises the hotel with something true for the player who reads it.</summary>
public class HotelBannerTests
{
    [Theory]
    [InlineData(8, 0, "Sneaky Accidents Hotel: unlock all ten contracts")]
    [InlineData(9, 1, "Sneaky Accidents Hotel: open now, four rooms upstairs")]
    [InlineData(9, 4, "Sneaky Accidents Hotel: every room cleared. Replay any contract")]
    public void TheBannerSaysWhatIsTrueOfTheHotel(int unlocked, int roomsWon, string line)
    {
        using var run = new FlowRun(p =>
        {
            p.SetInt("MissionUnlocked", unlocked);
            for (var r = 0; r < roomsWon; r++)
                p.SetInt(PrefKeys.HotelRoomWon[r].Name, 1);
        });
        Assert.Equal(line, run.Ads.BannerLine);
    }

    /// <summary>The outcome that changes what is true: the banner says so on its panel, not at the next scene load.</summary>
    [Theory]
    [InlineData(-1, "Sneaky Accidents Hotel: open now, four rooms upstairs")]
    [InlineData(3, "Sneaky Accidents Hotel: every room cleared. Replay any contract")]
    public void TheBannerChangesWithTheWinThatChangesIt(int room, string line)
    {
        using var run = new FlowRun(p =>
        {
            p.SetInt("CurrentMission", 8);
            p.SetInt("MissionUnlocked", room < 0 ? 8 : 9);
            p.SetInt(PrefKeys.LastContractWon.Name, 1);
            p.SetInt(PrefKeys.HotelRoom.Name, 3);
            for (var r = 0; r < 3; r++)
                p.SetInt(PrefKeys.HotelRoomWon[r].Name, 1);
        });
        if (room < 0)
        {
            run.StartContract();
        }
        else
        {
            run.Game.HotelToGP(room);
            run.RunUntil(() => run.Game.MissionContinue);
        }
        run.EndContract(won: true);
        run.Run(1f);
        Assert.Equal(line, run.Ads.BannerLine);
    }
}
