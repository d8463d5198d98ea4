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
}
