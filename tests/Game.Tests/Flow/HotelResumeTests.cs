using Game.Flow;

namespace Game.Tests.Flow;

/// <summary>What a start after a reload opens from the saved "HotelResume": only a room or a floor the player has open.</summary>
public class HotelResumeTests
{
    /// <summary>Contracts unlocked, rooms open, the stored resume and a replay request; the room started (-1 none) and whether the floor, the menu and a warning show.</summary>
    public static TheoryData<int, int, int, int, int, bool, bool, bool> Starts => new()
    {
        // As the game writes it: a room open, and the floor after the last room.
        { 9, 2, 3, 0, 2, false, false, false },
        { 9, 3, 5, 0, -1, true, false, false },
        // Hand-edited: a room or the floor behind the hotel lock, a room not yet open, a value of nothing.
        { 5, 0, 4, 0, -1, false, true, true },
        { 5, 0, 5, 0, -1, false, true, true },
        { 9, 0, 3, 0, -1, false, true, true },
        { 9, 3, 9, 0, -1, false, true, true },
        { 9, 3, -2, 0, -1, false, true, true },
        // A replay request for a contract comes first.
        { 9, 3, 5, 1, -1, false, false, false },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void AResumeOpensOnlyWhatIsOpenAndABadOneIsRepairedOnceWithOneWarning(int unlocked, int open, int resume, int replay, int room, bool floor, bool menu, bool warned)
    {
        using var run = new FlowRun(p =>
        {
            p.SetInt("MissionUnlocked", unlocked);
            p.SetInt(PrefKeys.HotelRoom.Name, open);
            p.SetInt(PrefKeys.HotelResume.Name, resume);
            p.SetInt("AlreadyPlayed", replay);
        });
        run.Run(1.5f);
        var game = run.Game;
        Assert.Equal(room, game.HotelRoomNo);
        Assert.Equal(room >= 0 || replay == 1, game.MissionContinue);
        Assert.Equal(floor, game.HotelPanel.ActiveSelf);
        Assert.Equal(menu, game.MM_Panel.ActiveSelf);
        Assert.Equal(warned ? 1 : 0, Warnings(run));
        Assert.Equal(0, run.Prefs.GetInt(PrefKeys.HotelResume.Name, -1));

        // Repaired: the next start has nothing to warn about.
        game.Home();
        run.Frame();
        run.Ads.CloseOverlay();
        run.Reloaded(game);
        Assert.Equal(warned ? 1 : 0, Warnings(run));
    }

    private static int Warnings(FlowRun run) => run.Lines("log").Count(l => l.Contains(PrefKeys.HotelResume.Name, StringComparison.Ordinal));
}
