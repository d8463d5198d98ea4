/*
 * Checks that an application pause freezes the game clock and leaves other holds alone. Both tests
 * step a FlowRun while held and compare its clock exactly before and after. Pause and resume must
 * come in pairs.
 */
namespace Game.Tests.Flow;

/// <summary>The application put aside (a window minimised or left): the game holds where it is and goes on from there.</summary>
public sealed class ApplicationPauseTests
{
    [Fact]
    public void APausedGameHoldsItsStepsAndGoesOnWhereItWas()
    {
        using var run = new FlowRun();
        var game = run.Game;
        game.MM_To_GP();
        run.Run(0.5f);
        var time = run.Now;

        // Loading takes one second. Half is spent before the pause, so the panel must survive five
        // held seconds and close after the remaining half.
        run.World.SetApplicationPaused(true);
        run.Run(5f);
        Assert.Equal(time, run.Now);
        Assert.True(game.LoadingPanel.ActiveSelf);

        run.World.SetApplicationPaused(false);
        run.Run(0.5f);
        Assert.False(game.LoadingPanel.ActiveSelf);
        Assert.True(game.MissionContinue);
        Assert.Equal(["pause true", "pause false"], run.Lines("ad").Where(l => l.StartsWith("pause", StringComparison.Ordinal)));
    }

    [Fact]
    public void AnotherHoldOnTheClockIsNotLetGoByTheApplication()
    {
        using var run = new FlowRun();
        run.World.Clock.Pause("advert");
        run.World.SetApplicationPaused(true);
        run.World.SetApplicationPaused(false);
        var time = run.Now;
        run.Run(1f);
        Assert.Equal(time, run.Now);
        run.World.Clock.Resume("advert");
        run.Run(1f);
        Assert.True(run.Now > time);
    }
}
