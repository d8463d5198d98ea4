using Game.Actors;
using Game.Flow;
using Platform.Animation;
using Platform.UI;


namespace Game.Tests.Contracts;

/// <summary>Once a contract's end is certain, nothing the player presses afterwards changes what happened.</summary>
public class DecidedOutcomeTests
{
    /// <summary>Contract index, the deciding moves, a later press, the puppet to watch, whether it lies dead, and whether the contract is won.</summary>
    public static TheoryData<int, string, string, string, bool, bool> LatePresses => new()
    {
        // The car has him; the bird no longer makes him stand up beside his own blood.
        { 2, "tap OnClickParkingM10\nwait 2.5", "ShooButton", "Mission3/Male", true, true },
        // The bird drove him off; the sign turned green after cannot kill him under "Contract failed".
        { 2, "tap OnClickBirdM10\nwait 2.6", "ParkingButton", "Mission3/Male", false, false },
        // She is cross and storming off: a push while she still watches cannot win any more.
        { 3, "tap BirdFlyM4\nwait 2.3", "PushButton", "Mission4/Male", false, false },
    };

    [Theory]
    [MemberData(nameof(LatePresses))]
    public void APressAfterTheOutcomeIsDecidedChangesNothing(int index, string moves, string late, string puppet, bool dead, bool won)
    {
        using var play = new ContractPlay(index);
        play.Run(ContractPlay.Briefing);
        Assert.Equal(0, play.Play(moves));
        var button = play.Find($"Mission{index + 1}/{late}").GetComponent<Button>()!;
        Assert.False(button.Interactable, $"{late} still takes presses");
        play.Tap(late);
        play.Run(4f);
        Assert.Equal(dead, play.Find(puppet).GetComponent<Animator>()!.CurrentState == "Dead");
        Assert.Equal(won, play.RunToPanel());
    }

    [Fact]
    public void TheDeadStayDownWhateverIsPressedAfter()
    {
        using var play = new ContractPlay(3);
        play.Run(ContractPlay.Briefing);
        play.Tap(nameof(MyGameHandler.VaseDropM4));
        play.Run(1f);
        // The lights still bring the hearts back to him, but not her to her feet.
        play.Tap("SwitchButton");
        play.Run(4f);
        Assert.Equal("Dead", play.Find("Mission4/Famale").GetComponent<Animator>()!.CurrentState);
    }

    [Fact]
    public void AButtonFirstShownAfterTheEndIsSpentFromTheStartAndNoPressStartsMoreOfTheScene()
    {
        // The dish sends her off to set the trap; the elevator loses the contract before she has.
        using var play = new ContractPlay(9);
        play.Tap(nameof(MyGameHandler.OnClickDishM10));
        play.Tap(nameof(MyGameHandler.OnClickElevatorM10));
        play.RunToOutcome();
        play.RunUntil(() => play.Active("Mission10/TrapButton"));
        var trap = play.Find("Mission10/TrapButton");
        Assert.False(trap.GetComponent<Button>()!.Interactable);
        Assert.Equal(1, play.Play("tap TrapButton"));
        Assert.Contains("TrapButton takes no input", play.ScriptErrors.ToString(), StringComparison.Ordinal);
        var scale = trap.Transform.LocalScale;
        for (var i = 0; i < 120 && !play.Game.MF_Panel.ActiveSelf; i++)
        {
            play.Frame();
            Assert.Equal(scale, trap.Transform.LocalScale);
        }
    }

    [Fact]
    public void AfterTheEndTheButtonsRestAndAPressOnTheDishStartsNothing()
    {
        using var play = new ContractPlay(9);
        play.Run(ContractPlay.Briefing);
        play.Tap(nameof(MyGameHandler.OnClickElevatorM10));
        play.RunToOutcome();
        var dish = play.Find("Mission10/DishButton");
        var scale = dish.Transform.LocalScale;
        play.Frame();
        Assert.Equal(scale, dish.Transform.LocalScale);
        var (min, max) = dish.GetComponent<UIElement>()!.CanvasRect;
        var at = Platform.UI.Canvas.Of(dish)!.CanvasToScreen((min + max) / 2f);
        play.World.Pointer.Press(at);
        play.Frame();
        play.World.Pointer.Release(at);
        play.Run(1f);
        Assert.False(play.Active("Mission10/Rat"));
        Assert.True(play.Active("Mission10/Cover"));
    }

    /// <summary>Contract index, the prop, which way it is dragged, and the moves that end the contract after its drop.</summary>
    public static TheoryData<int, string, float, string> Drops => new()
    {
        // He must fall through the hole the lid left, not through a lid back in its place.
        { 0, "Mission1/Lid", -1f, "tap OnClickHorn" },
        // She trips on the chair where it was put down.
        { 3, "Mission4/Chair", 1f, "wait 0.1" },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void ADroppedPropLiesWhereItWasLeftUntilTheOutcomeShows(int index, string prop, float direction, string moves)
    {
        using var play = new ContractPlay(index);
        play.Run(ContractPlay.Briefing);
        play.DragOut(prop, index == 0 ? new System.Numerics.Vector2(0f, direction) : new System.Numerics.Vector2(direction, 0f));
        var dropped = play.Find(prop).Transform.Position;
        Assert.Equal(0, play.Play(moves));
        play.RunToOutcome();
        while (!play.Game.Mc_Panel.ActiveSelf && !play.Game.MF_Panel.ActiveSelf)
        {
            Assert.Equal(dropped, play.Find(prop).Transform.Position);
            play.Frame();
        }
    }

    [Fact]
    public void AnAcceptedEndStillsEveryButtonAndPropOfTheContract()
    {
        using var play = new ContractPlay(3);
        play.Run(ContractPlay.Briefing);
        play.Tap(nameof(MyGameHandler.SuperManDropDropM4));
        play.RunToOutcome();
        foreach (var name in new[] { "VaseButton", "PushButton", "BirdButton", "SwitchButton" })
            Assert.False(play.Find("Mission4/" + name).GetComponent<Button>()!.Interactable, name);
        Assert.True(play.Find("Mission4/Chair").GetComponent<DragDrop>()!.Resting);
    }
}
