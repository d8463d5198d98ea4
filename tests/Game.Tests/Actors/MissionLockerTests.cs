/*
 * Checks the cells of the mission selection: their look, a tap on a locked cell and a tap on a
 * played one. Each test starts a FlowRun, opens the panel with MM_To_lvlSelection(true) and reads
 * the cell's objects, the preferences and the sound lines. MissionUnlocked decides which cells are
 * open, while a tap on an open cell writes its index to CurrentMission.
 */
using System.Numerics;
using Game.Actors;
using Game.Flow;
using Game.Tests.Flow;
using Platform.UI;

namespace Game.Tests.Actors;

public class MissionLockerTests
{
    private static MissionLocker Cell(FlowRun run, int index) => run.Cell(index);

    /// <summary>Each cell's look, cell 0 first: L locked, C current, P played.</summary>
    [Theory]
    [InlineData(0, "CLLLLLLLLL")]
    [InlineData(3, "PPPCLLLLLL")]
    [InlineData(9, "PPPPPPPPPC")]
    [InlineData(77, "CLLLLLLLLL")]
    public void CellsShowLockedCurrentAndPlayedFromTheUnlockedKey(int unlocked, string looks)
    {
        using var run = new FlowRun(p => p.SetInt("MissionUnlocked", unlocked));
        // A stored value beyond the ten cells, such as 77, must look the same as 0: only the first
        // cell is open.
        run.Game.MM_To_lvlSelection(true);
        for (var i = 0; i < looks.Length; i++)
        {
            var cell = Cell(run, i);
            // Lock and played mark together give '?', which is in none of the expected strings, so
            // that state fails the test.
            var look = (cell.LockImg.ActiveSelf, cell.playedImg.ActiveSelf) switch
            {
                (true, false) => 'L',
                (false, false) => 'C',
                (false, true) => 'P',
                _ => '?',
            };
            Assert.Equal(looks[i], look);
            // Open cells show their number and locked ones hide it. The number is the index plus
            // one, so cell 3 reads "4".
            Assert.Equal(look != 'L', cell.LNoTxt.ActiveSelf);
            if (look != 'L')
                Assert.Equal((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), cell.LNoTxt.GetComponent<Label>()!.Text);
        }
    }

    [Fact]
    public void TheLookIsRefreshedEachTimeTheSelectionOpens()
    {
        using var run = new FlowRun();
        run.Game.MM_To_lvlSelection(true);
        Assert.True(Cell(run, 2).LockImg.ActiveSelf);
        // The value changes while the panel is open, and the cells are read after it has been
        // closed and opened again. With 2 unlocked, cell 1 turns played and cell 2 current.
        run.Prefs.SetInt("MissionUnlocked", 2);
        run.Game.MM_To_lvlSelection(false);
        run.Game.MM_To_lvlSelection(true);
        Assert.False(Cell(run, 2).LockImg.ActiveSelf);
        Assert.True(Cell(run, 1).playedImg.ActiveSelf);
    }

    [Fact]
    public void ALockedCellWarnsAndShakesItsLockAndNothingElse()
    {
        using var run = new FlowRun(p => p.SetInt("MissionUnlocked", 1));
        run.Game.MM_To_lvlSelection(true);
        var cell = Cell(run, 5);
        var button = cell.GameObject.GetComponent<Button>()!;
        button.OnClick.Invoke();
        Assert.Contains("btn 2", run.Lines("sound"));
        // No stored mission, no panel change and no loading screen together show that the tap
        // started nothing.
        Assert.False(run.Prefs.HasKey("CurrentMission"));
        Assert.True(run.Game.LvlSelectionPanel.ActiveSelf);
        Assert.False(run.Game.LoadingPanel.ActiveSelf);

        // The lock swings both ways; a tap in mid-shake starts it afresh, and it comes to rest upright.
        var tilts = new List<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            if (frame == 10)
                button.OnClick.Invoke();
            run.Frame();
            var z = cell.Padlock.Transform.LocalEulerAngles.Z;
            // Angles are read as 0 to 360, so a tilt of -8 arrives as 352; taking off 360 brings
            // the sign back.
            tilts.Add(z > 180f ? z - 360f : z);
        }
        Assert.True(tilts.Max() > 8f && tilts.Min() < -8f, string.Join(" ", tilts));
        // The last ten of the 60 samples must be exactly zero, so the shake restarted at frame 10
        // has to be over by frame 50.
        Assert.All(tilts[^10..], z => Assert.Equal(0f, z));
        Assert.Equal(Vector3.Zero, cell.Padlock.Transform.LocalEulerAngles);
    }

    [Fact]
    public void APlayedCellStartsItsContractAgain()
    {
        using var run = new FlowRun(p =>
        {
            // Both keys start at 4, so the 1 read later can only come from the tap.
            p.SetInt("MissionUnlocked", 4);
            p.SetInt("CurrentMission", 4);
        });
        var game = run.Game;
        game.MM_To_lvlSelection(true);
        Cell(run, 1).GameObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(1, run.Prefs.GetInt("CurrentMission", -1));
        Assert.Equal("btn 1", run.Lines("sound")[^1]);
        // The panels are compared only after the fade's full length has run.
        run.Run(SceneFade.Seconds);
        Assert.False(game.LvlSelectionPanel.ActiveSelf);
        Assert.True(game.LoadingPanel.ActiveSelf);
        run.RunUntil(() => game.MissionContinue);
        Assert.Equal("Contract No 2", game.COntractNo.Text);
    }
}
