/*
 * Covers the tutorial pointers and the mask that glides to a target. For the pointers, the helper
 * Pointers swaps the controller's arrays for four named, inactive objects, and Shown lists those
 * that are active, so one string comparison also catches a wrong extra pointer. The keys TM1 and
 * TM3 record a finished tutorial. The mask tests call Masking with targets placed relative to the
 * mask and compare positions after measured times.
 */
using System.Numerics;
using Game.Flow;
using Game.Missions;
using Game.Tests.Flow;
using Platform.Core;

namespace Game.Tests.Guidance;

public class TutorialTests
{
    /// <summary>
    /// Selector 0 heeds only TM1 and selector 2 only TM3, so the rows with the other key set still
    /// show a pointer. The remaining selectors have none.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, "M1T_Pos[0]", 0.2f)]
    [InlineData(0, 1, 0, "", 0f)]
    [InlineData(0, 0, 1, "M1T_Pos[0]", 0.2f)]
    [InlineData(2, 0, 0, "M3T_Pos[0]", 0.5f)]
    [InlineData(2, 0, 1, "", 0f)]
    [InlineData(2, 1, 0, "M3T_Pos[0]", 0.5f)]
    [InlineData(1, 0, 0, "", 0f)]
    [InlineData(3, 0, 0, "", 0f)]
    [InlineData(9, 0, 0, "", 0f)]
    public void EachSelectorShowsItsFirstPointerUnlessItsTutorialWasDone(int selector, int tm1, int tm3, string shown, float after)
    {
        using var run = new FlowRun(p =>
        {
            p.SetInt("TM1", tm1);
            p.SetInt("TM3", tm3);
        }, fromSplash: false);
        var pointers = Pointers(run);
        var mh = run.World.Create("Mission").Add<MissionHandler>(m =>
        {
            m.CurrentMissionNo = selector;
            m.M1D.Hornbtn = run.World.Create("Hornbtn", active: false);
        });

        mh.Tutorial();
        if (after > 0f)
        {
            // Looks 0.05 s before the pointer is due and again when it is due, which pins the
            // delay from both sides.
            run.Run(after - 0.05f);
            Assert.Equal("", Shown(pointers));
            run.Run(0.05f);
        }
        else
        {
            // Well past the longest delay of 0.5 s, so a late pointer would be seen.
            run.Run(3f);
        }
        Assert.Equal(shown, Shown(pointers));
    }

    [Fact]
    public void TheBinTutorialRunsAfterTheBriefingAndEndsForGoodWithTheFirstTapOnTheBin()
    {
        using var run = new FlowRun(p =>
        {
            p.SetInt("CurrentMission", 1);
            p.SetInt("MissionUnlocked", 1);
        }, fromSplash: false);
        var game = run.Game;
        var pointers = Pointers(run);
        run.StartContract();
        // The stored contract 1 gives a handler whose selector is 2, the value for which Tutorial
        // shows the M3T_Pos pointer.
        Assert.Equal(2, game.MH!.CurrentMissionNo);
        run.RunUntil(() => game.M3T_Pos[0].ActiveSelf, 15f);
        Assert.Equal("M3T_Pos[0]", Shown(pointers));

        game.TutorialForBin();
        // The second pointer is due 2 s after the call: absent at 1.95 s, present at 2.05 s.
        run.Run(1.95f);
        Assert.False(game.M3T_Pos[1].ActiveSelf);
        run.Run(0.1f);
        Assert.True(game.M3T_Pos[1].ActiveSelf);

        game.BinTap();
        Assert.Equal(1, run.Prefs.GetInt("TM3", 0));

        // From now on neither the delayed pointer nor the next play's tutorial comes back.
        game.M3T_Pos[0].SetActive(false);
        game.M3T_Pos[1].SetActive(false);
        game.TutorialForBin();
        game.MH.Tutorial();
        // Outlasts both the 2 s delay of TutorialForBin and the 0.5 s delay of Tutorial.
        run.Run(2.5f);
        Assert.Equal("", Shown(pointers));
    }

    [Fact]
    public void TheMaskBecomesVisibleButStaysPutForATargetWithinOneUnit()
    {
        using var run = new FlowRun(fromSplash: false);
        var game = run.Game;
        var mask = game.MaskObj;
        var from = mask.Transform.Position;
        // The offset has length 1, since 0.36 + 0.64 = 1, so this tests the limit itself: a target
        // exactly one unit away causes no move.
        game.Masking(Target(run, from + new Vector3(0.6f, 0.8f, 0f)));
        Assert.True(mask.ActiveInHierarchy);
        run.Run(1f);
        Assert.Equal(from, mask.Transform.Position);
    }

    [Fact]
    public void TheMaskGlidesAtSevenUnitsASecondAndStaysOnItsTarget()
    {
        using var run = new FlowRun(fromSplash: false);
        var game = run.Game;
        var from = game.MaskObj.Transform.Position;
        var to = from + new Vector3(5f, 0f, 0f);
        game.Masking(Target(run, to));
        run.Run(0.5f);
        // Half a second at 7 units gives 3.5, and the glide is one frame's step of 7/60 ahead of
        // that.
        Assert.Equal(3.5f + (7f / 60f), game.MaskObj.Transform.Position.X - from.X, 3);
        // At 0.72 s the glide would have covered more than 5 units, so an exact match shows that
        // it stops on the target instead of passing it.
        run.Run(0.22f);
        Assert.Equal(to, game.MaskObj.Transform.Position);
        run.Run(1f);
        Assert.Equal(to, game.MaskObj.Transform.Position);
    }

    /// <summary>
    /// A target 4 units away starts a second move, and both pull the mask on at 7 + 7 = 14 units a
    /// second. One 0.5 units away starts none, but the first move still running carries the mask
    /// there at 7.
    /// </summary>
    [Theory]
    [InlineData(4f, 14f)]
    [InlineData(0.5f, 7f)]
    public void ASecondMoveDrawsTheMaskOnWithEveryMoveStillRunning(float second, float speed)
    {
        using var run = new FlowRun(fromSplash: false);
        var game = run.Game;
        var mask = game.MaskObj.Transform;
        var from = mask.Position;
        game.Masking(Target(run, from + new Vector3(0f, 6f, 0f)));
        run.Run(0.1f);
        var here = mask.Position;
        game.Masking(Target(run, here + new Vector3(second, 0f, 0f)));
        // Two frames pass before measuring, so that the step is taken with the moves under way.
        run.Frame();
        run.Frame();
        var before = mask.Position;
        run.Frame();
        var step = Vector3.Distance(before, mask.Position);
        Assert.Equal(speed / 60f, step, 3);
        run.Run(2f);
        Assert.Equal(here + new Vector3(second, 0f, 0f), mask.Position);
    }

    /// <summary>
    /// Must run before the contract or tutorial under test starts, since the returned array holds
    /// the very objects the controller will then activate.
    /// </summary>
    private static GameObject[] Pointers(FlowRun run)
    {
        var game = run.Game;
        // The contracts set their own pointers as they are built: built first, they are replaced for good.
        run.World.CompleteAll();
        game.M1T_Pos = [run.World.Create("M1T_Pos[0]", active: false), run.World.Create("M1T_Pos[1]", active: false)];
        game.M3T_Pos = [run.World.Create("M3T_Pos[0]", active: false), run.World.Create("M3T_Pos[1]", active: false)];
        return [.. game.M1T_Pos, .. game.M3T_Pos];
    }

    /// <summary>
    /// Names come in array order, and an empty string means that no pointer shows.
    /// </summary>
    private static string Shown(GameObject[] pointers) => string.Join(",", pointers.Where(p => p.ActiveSelf).Select(p => p.Name));

    private static Transform Target(FlowRun run, Vector3 at) => run.World.Create("Target", localPosition: at).Transform;
}
