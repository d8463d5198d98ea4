using Game.Content.Stage;
using System.Globalization;
using System.Numerics;
using Game.Content;
using Game.Flow;
using Game.Tests.Guidance;
using Game.Tests.SceneContent;
using Platform.Animation;
using Platform.Input;
using Platform.Rendering;
using Platform.UI;

namespace Game.Tests.Contracts;

/// <summary>Contract 6, the hotel lobby: the picture into her view, the poison in his glass, then the fan.</summary>
public class Contract6Tests : ContractOutcomeTests
{
    private const int Index = 5;

    private protected override ContractPlay Open() => new ContractPlay(Index);

    private protected override double Moves(ContractPlay play, string moves) => play.Moves(moves, _ => DragPoison(play));

    /// <summary>A frame or two of slack for each wait of a sequence, which resumes on the first frame past it.</summary>
    private const double Slack = 0.07;

    [Fact]
    public void ThePictureThePoisonAndTheFanCompleteTheContractWithItsReward()
    {
        using var play = new ContractPlay(Index);
        play.Tap("Frame");
        DragPoison(play);
        play.Run(2.5f);
        play.Tap(nameof(MyGameHandler.OnclickFan));
        Assert.True(play.RunToPanel());
        Assert.Equal(600, play.Prefs.GetInt("VirtualCash", 0));
        Assert.Equal(6, play.Prefs.GetInt("CurrentMission", 0));
        Assert.Equal(6, play.Prefs.GetInt("MissionUnlocked", 0));
        Assert.False(play.Active("Mission6/WarnMale"));
        Assert.False(play.Active("Mission6/WarnFemale"));
    }

    public static TheoryData<string, string> LosingPlays => new()
    {
        // He sees her blown away while he still has his drink to finish.
        { "tap OnclickFan", "Mission6/WarnMale" },
        { "tap Frame,tap OnclickFan", "Mission6/WarnMale" },
        // She watches the poison go in.
        { "drag Poison", "Mission6/WarnFemale" },
        // Nor is she let off by being blown away before her alarm: she saw it go in.
        { "drag Poison,wait 0.2,tap OnclickFan", "Mission6/WarnFemale" },
    };

    [Fact]
    public void PoisonPouredOnceTheFanHasTakenHerAwayIsSeenByNobody()
    {
        using var play = new ContractPlay(Index);
        play.Run(ContractPlay.Briefing);
        play.Tap(nameof(MyGameHandler.OnclickFan));
        play.Run(0.4f);
        Assert.False(play.Active("Mission6/Receptionist"));
        DragPoison(play);
        Assert.True(play.RunToOutcome().Won);
        play.Run(1f);
        Assert.False(play.Active("Mission6/WarnFemale"));
        Assert.False(play.Active("Mission6/WarnMale"));
        Assert.True(play.RunToPanel());
    }

    [Theory]
    [MemberData(nameof(LosingPlays))]
    public void EveryWrongOrderFailsTheContractForAllToSee(string moves, string sign)
    {
        using var play = new ContractPlay(Index);
        play.Moves(moves, _ => DragPoison(play));
        play.AssertLost(Index, sign);
    }

    /// <summary>Moves before the last one, each "tap OPERATION", "drag Poison" or "wait SECONDS"; then the last move, and when and how it ends.</summary>
    public static TheoryData<string, string, bool, double, int> Outcomes => new()
    {
        { "", "tap OnclickFan", false, 1.3, 2 },
        { "", "drag Poison", false, 2.0, 2 },
        { "tap Frame,drag Poison,wait 2.5", "tap OnclickFan", true, 1.3, 2 },
        // The fan's test comes first, 1.3 s after it, and finds the poisoning seen.
        { "drag Poison,wait 0.3", "tap OnclickFan", false, 1.3, 2 },
    };

    [Fact]
    public void PoisonedOutOfHerSightHeDiesAndTheContractGoesOn()
    {
        using var play = new ContractPlay(Index);
        var game = play.Game;
        var reader = play.Find("Mission6/Reader").GetComponent<Animator>()!;
        play.Tap("Frame");
        var at = DragPoison(play);
        Assert.False(play.Active("Mission6/Poison"));
        Assert.False(play.Active("Mission6/PoisonCheck"));
        Assert.True(play.Active("Mission6/Glass/Pouring"));
        play.RunTo(at + 0.45);
        Assert.NotEqual("Dead", reader.CurrentState);
        play.RunTo(at + 0.5 + Slack);
        Assert.Equal("Dead", reader.CurrentState);
        Assert.Same(game.PoisonSprite, play.Find("Mission6/Glass").GetComponent<SpriteRenderer>()!.Sprite);
        Assert.Same(game.PoisonSprite, play.Find("Mission6/Glass2").GetComponent<SpriteRenderer>()!.Sprite);
        play.RunTo(at + 1.0 + Slack);
        Assert.False(play.Active("Mission6/Glass/Pouring"));
        play.Run(4f);
        Assert.True(game.MissionContinue);
        Assert.Empty(play.Lines("end"));
    }

    [Fact]
    public void ThePictureSwingsAcrossHerViewWithASound()
    {
        using var play = new ContractPlay(Index);
        var picture = play.Find("Mission6/Picture").Transform;
        Assert.True(play.Active("Mission6/PaintingCheck"));
        play.Tap("Frame");
        Assert.False(play.Active("Mission6/PaintingCheck"));
        Assert.False(play.Active("Mission6/Frame"));
        Assert.Contains("Picture", play.Lines("sound source"));
        play.Run(1f);
        Assert.Equal(-55f, picture.LocalEulerAngles.Z, 0.5f);
        Assert.True(play.Game.MissionContinue);
    }

    [Fact]
    public void TheFansGustTurnsHerAndTakesHerAwayWithItsOwnWhirr()
    {
        using var play = new ContractPlay(Index);
        var her = play.Find("Mission6/Receptionist");
        var clicks = play.Lines("sound btn").Count;
        var at = play.Tap(nameof(MyGameHandler.OnclickFan));
        play.Frame();
        Assert.Equal("TurnAway", her.GetComponent<Animator>()!.CurrentState);
        Assert.Equal("Blow", play.Find("Mission6/fan").GetComponent<Animator>()!.CurrentState);
        Assert.Contains("fan", play.Lines("sound source"));
        Assert.Equal(clicks, play.Lines("sound btn").Count);
        play.RunTo(at + 0.25);
        Assert.True(her.ActiveInHierarchy);
        play.RunTo(at + 0.3 + Slack);
        Assert.False(her.ActiveInHierarchy);
    }

    [Fact]
    public void TheGustLiftsHerInViewBeforeSheFliesOff()
    {
        using var play = new ContractPlay(Index);
        var her = play.Find("Mission6/Receptionist");
        var blown = play.Find("Mission6/ReceptionistBlown");
        var at = play.Tap(nameof(MyGameHandler.OnclickFan));
        // Up from her desk and whirled over it: all of that in view; only then out of the lobby.
        while (play.Now < at + 0.9)
        {
            foreach (var shown in new[] { her, blown }.Where(o => o.ActiveInHierarchy))
                Assert.True(DrawnBounds.Of(shown)!.Value.Min.X >= Scenery.Left, $"{shown.Name} is past the left edge at {play.Now - at:0.00} s");
            play.Frame();
        }
    }

    [Fact]
    public void AfterTheBriefingTheDevilTypesThreeMessagesAndThenPointsAtThePicture()
    {
        using var play = new ContractPlay(Index);
        var game = play.Game;
        var text = play.Find("InstructionTxt2").GetComponent<Label>()!;
        var start = play.Now;
        // The briefing hands over 5.45 s after the start; the first message types half a second later.
        play.RunUntil(() => text.GameObject.ActiveInHierarchy && text.Text.Length > 1);
        Assert.InRange(play.Now - start, 5.95, 6.2);
        Assert.Same(game.InsData[1].InsTxt, game.InstructionTxt);

        string[] messages = ["two this time.", "Make sure they don't see each other getting killed.", "Tap on the frame to tilt it"];
        foreach (var message in messages)
        {
            Assert.False(game.M2T_Pos[0].ActiveSelf);
            play.RunUntil(() => text.Text == " " + message);
        }
        Assert.True(game.M2T_Pos[0].ActiveInHierarchy);
        Assert.False(game.M2T_Pos[1].ActiveSelf);

        // The glass's pointer once the picture has swung; the poison poured puts it away.
        var tilted = play.Tap("Frame");
        play.RunTo(tilted + 0.55);
        Assert.False(game.M2T_Pos[1].ActiveSelf);
        play.RunTo(tilted + 0.6 + Slack);
        Assert.True(game.M2T_Pos[1].ActiveInHierarchy);
        var poured = DragPoison(play);
        play.RunTo(poured + 0.5 + Slack);
        Assert.False(game.M2T_Pos[1].ActiveSelf);
    }

    /// <summary>Seconds after the briefing's start when the tilt comes: during the briefing, before the devil's second message, or after his last.</summary>
    [Theory]
    [InlineData(1.0)]
    [InlineData(7.0)]
    [InlineData(16.0)]
    public void OnceThePictureIsTiltedTheDevilsNextStepStaysUntilThePoisonIsIn(double tiltAt)
    {
        using var play = new ContractPlay(Index);
        var game = play.Game;
        var bubble = game.InsData[1].InsObj;
        var text = play.Find("InstructionTxt2").GetComponent<Label>()!;
        play.Run((float)tiltAt);
        play.Tap("Frame");
        play.RunUntil(() => text.Text == " " + Contract6.PoisonNext.Id, 20f);
        play.Run(15f);
        Assert.True(bubble.ActiveInHierarchy);
        Assert.Equal(" " + Contract6.PoisonNext.Id, text.Text);
        Assert.False(game.M2T_Pos[0].ActiveInHierarchy);

        // Poured, he puffs away, and his bubble never shows without its line.
        DragPoison(play);
        var devil = game.InsData[1].Devil;
        while (devil.ActiveSelf)
        {
            Assert.False(bubble.ActiveInHierarchy && text.Text.Trim().Length == 0, "his bubble shows empty");
            play.Frame();
        }
        Assert.False(bubble.ActiveSelf);
    }

    [Fact]
    public void APictureTiltedDuringTheBriefingIsNeverAskedFor()
    {
        using var play = new ContractPlay(Index);
        var text = play.Find("InstructionTxt2").GetComponent<Label>()!;
        play.Run(1f);
        play.Tap("Frame");
        var seen = new HashSet<string>();
        for (var i = 0; i < 20 * 60; i++)
        {
            play.Frame();
            seen.Add(text.Text);
        }
        Assert.DoesNotContain(" Tap on the frame to tilt it", seen);
        Assert.DoesNotContain(" two this time.", seen);
        Assert.False(play.Game.M2T_Pos[0].ActiveInHierarchy);
    }

    [Fact]
    public void TheDevilsLineGoesOnceItsStepIsDone()
    {
        using var play = new ContractPlay(Index);
        var game = play.Game;
        var text = play.Find("InstructionTxt2").GetComponent<Label>()!;
        play.Run(16f);
        play.Tap("Frame");
        play.RunUntil(() => text.Text == " " + Contract6.PoisonNext.Id);
        var poured = DragPoison(play);
        play.RunTo(poured + 0.6);
        Assert.False(game.InsData[1].InsObj.ActiveSelf);
        Assert.False(game.InsData[1].Devil.ActiveSelf);
        Assert.True(game.MissionContinue);
    }

    [Fact]
    public void TheDevilLeavesWhenTheOutcomeIsDecided()
    {
        using var play = new ContractPlay(Index);
        var game = play.Game;
        var text = play.Find("InstructionTxt2").GetComponent<Label>()!;
        play.RunUntil(() => text.Text.StartsWith(" Make sure", StringComparison.Ordinal), 20f);
        play.Tap(nameof(MyGameHandler.OnclickFan));
        var (at, won, _) = play.RunToOutcome();
        Assert.False(won);
        play.RunTo(at + 0.6);
        Assert.False(game.InsData[1].Devil.ActiveSelf);
        Assert.False(game.InsData[1].InsObj.ActiveSelf);
        Assert.False(game.M2T_Pos[0].ActiveInHierarchy);
        // Nor does the lesson bring him back to ask for the frame.
        while (!game.MF_Panel.ActiveSelf)
        {
            play.Frame();
            Assert.False(game.InsData[1].Devil.ActiveSelf);
        }
    }

    [Fact]
    public void ThePicturesPointerTapsItsButtonAndTheGlasssPointerDragsTheBottleOntoTheGlass()
    {
        using var play = new ContractPlay(Index);
        var game = play.Game;
        var (min, max) = play.Find("Mission6/Frame").GetComponent<UIElement>()!.CanvasRect;
        game.M2T_Pos[0].SetActive(true);
        Assert.All(PointerTrail.Pressed(play, game.M2T_Pos[0], Content.Kit.SceneButtons.CanvasPerUnit),
            tip => Assert.InRange(Vector2.Distance(tip, (min + max) / 2f), 0f, (max.X - min.X) / 2f));

        game.M2T_Pos[1].SetActive(true);
        var way = PointerTrail.Pressed(play, game.M2T_Pos[1], 1f);
        Assert.True(play.Find("Mission6/Poison").GetComponent<Platform.Physics.Collider2D>()!.WorldBounds.Contains(way[0]));
        var glass = play.Find("Mission6/Glass").Transform.Position;
        Assert.InRange(Vector2.Distance(way[^1], new Vector2(glass.X, glass.Y + 0.2f)), 0f, 0.1f);
    }

    /// <summary>
    /// Slides the bottle toward the glass a step a frame until it is poured, and returns when. Poured, it
    /// goes back to its spot and hides, so it cannot be followed out of its zone as other props are.
    /// </summary>
    private static double DragPoison(ContractPlay play)
    {
        var poison = play.Find("Mission6/Poison");
        var camera = Camera.Main(play.World)!;
        var at = new Vector2(poison.Transform.Position.X, poison.Transform.Position.Y);
        play.World.Pointer.Press(camera.WorldToScreen(at));
        play.Frame();
        for (var moved = 0; poison.ActiveSelf; moved++)
        {
            Assert.True(moved < 40, "the poison was never poured");
            at += new Vector2(0.05f, 0f);
            play.World.Pointer.MoveTo(camera.WorldToScreen(at));
            play.Frame();
        }
        var poured = play.Now;
        play.World.Pointer.Release(camera.WorldToScreen(at));
        play.Frame();
        return poured;
    }

}
