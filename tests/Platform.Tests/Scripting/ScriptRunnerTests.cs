/*
 * Plays short text scripts on a fresh ScriptStage per test and checks what the runner did: exit
 * code, error text, recorded clicks, prefs, trace lines and the cup's position. Most tests go
 * through stage.Play, which alternates BeforeFrame and a world step of 1/60 s until BeforeFrame
 * returns false. The two shot tests drive a runner by hand, because they must collect the
 * screenshot request between frames. Error messages are compared word for word, with the script
 * line number in front, so rewording one in the runner breaks the matching case here.
 */
using System.Numerics;
using Platform.Physics;

namespace Platform.Tests.Scripting;

public class ScriptRunnerTests
{
    /// <summary>
    /// Four taps reach three buttons: by bound operation, by operation with its argument, and by
    /// path. The last path, Menu/PlayButton, leads to the button that MM_To_GP already named, so
    /// that click appears twice.
    /// </summary>
    [Fact]
    public void TapsFindButtonsByOperationOrByPath()
    {
        var stage = new ScriptStage();
        var log = stage.World.Create("PointerLog").Add<PointerLog>();

        var code = stage.Play("tap MM_To_GP\ntap MM_To_lvlSelection(true)\ntap Page2/Cell\ntap Menu/PlayButton");

        Assert.Equal(0, code);
        // The script writes the argument as true, but the stage formats the received bool, which
        // gives "levels True".
        Assert.Equal(["MM_To_GP", "levels True", "cell 2", "MM_To_GP"], stage.Clicks);
        Assert.Equal("", stage.Errors.ToString());
        Assert.Equal(0, log.ReleaseAndPressFrames);
    }

    [Theory]
    [InlineData("tap Levels/Cell", "script:1: 2 objects match \"Levels/Cell\": Canvas/Levels/Page1/Cell, Canvas/Levels/Page2/Cell")]
    [InlineData("tap Blood", "script:1: nothing active matches \"Blood\"; found only inactive: Canvas/Hidden/Blood")]
    [InlineData("tap MM_To_Meta", "script:1: no active object or button operation matches \"MM_To_Meta\"; active buttons: MM_To_GP, MM_To_lvlSelection(true), OnClickSpent")]
    [InlineData("drag Cup onto Hidden/Blood", "script:1: nothing active matches \"Hidden/Blood\"; found only inactive: Canvas/Hidden/Blood")]
    [InlineData("drag Cup onto MM_To_GP", "script:1: no active object matches \"MM_To_GP\"")]
    [InlineData("expect active Cell", "script:1: 2 objects match \"Cell\": Canvas/Levels/Page1/Cell, Canvas/Levels/Page2/Cell")]
    [InlineData("expect inactive Nobody", "script:1: no object matches \"Nobody\"")]
    [InlineData("expect inactive No\u001b[2Jbody\u202e", "script:1: no object matches \"No\\u001B[2Jbody\\u202E\"")]
    [InlineData("expect text Title \"\u0007\"", "script:1: expected text \"\\u0007\" on Canvas/Menu/Title, found \"Play\"")]
    [InlineData("drag Title out", "script:1: Canvas/Menu/Title has no collider to drag out of a drop zone")]
    [InlineData("drag Sink out", "script:1: Sink lies in no active \"PosCheck\" area")]
    public void ATargetMatchingNothingOrSeveralEndsTheRun(string line, string message)
    {
        var stage = new ScriptStage();

        // The extra tap would succeed on its own, so the empty click list below proves that the
        // failing line ended the run.
        var code = stage.Play(line + "\ntap MM_To_GP");

        Assert.Equal(1, code);
        Assert.Equal(message, stage.Errors.ToString().TrimEnd());
        Assert.Empty(stage.Clicks);
    }

    /// <summary>
    /// An empty message marks a script that must pass. PlayButton has a label only on its child
    /// PlayLabel, so the text check looks at the named object itself and not below it. A pref that
    /// was never written doesn't count as 0.
    /// </summary>
    [Theory]
    [InlineData("expect inactive Blood\nexpect active Cup\nexpect text Title \"Play\"\npref Coins 5\nexpect pref Coins 5\nexpect trace \"pref Coins=5\"", "")]
    [InlineData("expect active Blood", "script:1: expected Canvas/Hidden/Blood active, found it inactive")]
    [InlineData("expect inactive Menu/Title", "script:1: expected Canvas/Menu/Title inactive, found it active")]
    [InlineData("expect text Title \"Stop\"", "script:1: expected text \"Stop\" on Canvas/Menu/Title, found \"Play\"")]
    [InlineData("expect text PlayButton \"Play\"", "script:1: expected text \"Play\" on Canvas/Menu/PlayButton, found no label on it")]
    [InlineData("pref Coins 5\nexpect pref Coins 6", "script:2: expected pref Coins=6, found Coins=5")]
    [InlineData("expect pref Coins 0", "script:1: expected pref Coins=0, found Coins never written")]
    [InlineData("wait 0.1\nexpect trace \"scene loaded 7\"", "script:2: expected a trace line containing \"scene loaded 7\", found none among 1 lines")]
    public void ExpectationsSayWhatTheyFound(string script, string message)
    {
        var stage = new ScriptStage();

        // This last command leaves a mark only when the run gets past the script under test.
        var code = stage.Play(script + "\npref After 1");

        Assert.Equal(message.Length == 0 ? 0 : 1, code);
        Assert.Equal(message, stage.Errors.ToString().TrimEnd());
        // The run stops at the first failure.
        Assert.Equal(message.Length == 0, stage.World.Prefs.HasKey("After"));
    }

    /// <summary>
    /// The expectation stands directly after the pointer command with no wait, so the runner must
    /// let the release take effect before it reads the next line. Tapping PlayLabel clicks the
    /// button that is its parent.
    /// </summary>
    [Theory]
    [InlineData("tap MM_To_GP\nexpect pref Clicks 1")]
    [InlineData("tap PlayLabel\nexpect pref Clicks 1")]
    [InlineData("press PlayButton\nrelease\nexpect pref Clicks 1")]
    [InlineData("drag Cup onto Sink\nexpect pref CupReleased 1")]
    [InlineData("drag Cup by 1 0\nexpect pref CupReleased 1")]
    [InlineData("drag Cup out\nexpect pref CupReleased 1")]
    public void TheCommandAfterAPointerCommandSeesItsRelease(string script)
    {
        var stage = new ScriptStage();

        Assert.Equal(0, stage.Play(script));
        Assert.Equal("", stage.Errors.ToString());
    }

    /// <summary>
    /// Sheet has the same centre as Covered, is created later and is larger, so it takes the press.
    /// Mark has neither image nor collider, so the press meets nothing. AdvertClose is a target
    /// only while an advert is open, and an open advert takes presses meant for the buttons beneath
    /// it.
    /// </summary>
    [Theory]
    [InlineData(false, "tap Covered", "script:1: tap Covered: the press landed on Canvas/Sheet")]
    [InlineData(false, "tap Mark", "script:1: tap Mark: the press landed on nothing")]
    [InlineData(false, "tap AdvertClose", "script:1: no full-window advert is open for AdvertClose to close")]
    [InlineData(true, "tap MM_To_GP", "script:1: tap MM_To_GP: the press landed on the full-window advert")]
    [InlineData(false, "tap Spent", "script:1: tap Spent: Spent takes no input")]
    [InlineData(false, "tap OnClickSpent", "script:1: tap OnClickSpent: OnClickSpent takes no input")]
    [InlineData(false, "tap Switched", "script:1: tap Switched: Switched takes no input")]
    [InlineData(true, "tap AdvertClose\nexpect trace \"ad interstitial close\"\ntap MM_To_GP\nexpect pref Clicks 1", "")]
    public void ATapWhosePressSomethingElseTookFailsAtOnce(bool advertOpen, string script, string message)
    {
        var stage = new ScriptStage();
        // Opening the advert steps the world until it is loaded, so it has to be done before the
        // script starts.
        if (advertOpen)
            stage.OpenInterstitial();

        var code = stage.Play(script + "\npref After 1");

        Assert.Equal(message, stage.Errors.ToString().TrimEnd());
        Assert.Equal(message.Length == 0 ? 0 : 1, code);
        Assert.Equal(message.Length == 0, stage.World.Prefs.HasKey("After"));
        Assert.DoesNotContain("covered", stage.Clicks);
        Assert.DoesNotContain("spent", stage.Clicks);
    }

    /// <summary>
    /// A default stands in only for a key that was never written: with a default of 1, the
    /// unwritten key equals 1 and not 0, while a written 0 wins over the default. A key without a
    /// default equals nothing until it is written.
    /// </summary>
    [Theory]
    [InlineData("expect pref MusicValue 1", "")]
    [InlineData("expect pref MusicValue 0", "script:1: expected pref MusicValue=0, found MusicValue never written, reads 1")]
    [InlineData("pref MusicValue 0\nexpect pref MusicValue 0", "")]
    [InlineData("expect pref Other 0", "script:1: expected pref Other=0, found Other never written")]
    public void AnUnwrittenKeyComparesAsTheDefaultTheGameReads(string script, string message)
    {
        var stage = new ScriptStage();
        stage.PrefDefaults["MusicValue"] = 1;

        stage.Play(script);

        Assert.Equal(message, stage.Errors.ToString().TrimEnd());
    }

    /// <summary>
    /// The quoted name is cut to 60 characters plus three dots, so a name of 100,000 characters
    /// can't flood the error output.
    /// </summary>
    [Fact]
    public void AnEndlessNameIsQuotedByAShortPrefix()
    {
        var stage = new ScriptStage();
        var name = new string('x', 100_000);

        stage.Play("tap " + name);

        Assert.Equal($"script:1: no active object or button operation matches \"{name[..60]}...\"; active buttons: MM_To_GP, MM_To_lvlSelection(true), OnClickSpent", stage.Errors.ToString().TrimEnd());
    }

    [Fact]
    public void WaitsCountGameTimeAndFramesCountFrames()
    {
        var stage = new ScriptStage();

        stage.Play("wait 1\nframes 3\nwait 0.01");

        // 60 frames for one second, 3 counted frames, and 1 for the last wait, which is shorter
        // than a frame but still takes a whole one: 64.
        Assert.Equal(64, stage.World.Clock.FrameCount);
    }

    /// <summary>
    /// The cup follows the pointer only in Update while held, so it can end exactly on the sink
    /// only if the pointer arrives there before the release. The time held may exceed half a second
    /// by up to two frames.
    /// </summary>
    [Fact]
    public void DragOntoSlidesForHalfASecondAndReleasesOnTheNamedObject()
    {
        var stage = new ScriptStage();

        Assert.Equal(0, stage.Play("drag Cup onto Sink"));

        var sink = stage.ScreenOf(new Vector2(1, -3));
        Assert.Equal(sink, stage.Cup.ReleasePoint);
        Assert.Equal(new Vector3(1, -3, 0), stage.Cup.Transform.Position);
        Assert.InRange(stage.Cup.ReleasedAt - stage.Cup.PressedAt, 0.5, 0.5 + (2 * ScriptStage.Frame));
    }

    /// <summary>
    /// Mark has no collider to aim at, so its transform position (2, 2) is the end point.
    /// </summary>
    [Fact]
    public void DragOntoAWorldObjectWithoutColliderEndsOnItsPosition()
    {
        var stage = new ScriptStage();

        Assert.Equal(0, stage.Play("drag Cup onto Mark"));

        Assert.Equal(new Vector3(2, 2, 0), stage.Cup.Transform.Position);
    }

    [Fact]
    public void DragByMovesByAWorldOffset()
    {
        var stage = new ScriptStage();

        stage.Play("drag Cup by 1.5 -2");

        // The cup starts at (-0.5, 1), so an offset of (1.5, -2) ends at (1, -1), compared to
        // three decimals because the way leads through screen coordinates.
        var p = stage.Cup.Transform.Position;
        Assert.Equal(1f, p.X, 3);
        Assert.Equal(-1f, p.Y, 3);
        Assert.False(stage.Cup.Held);
    }

    /// <summary>
    /// The zone spans x from -2 to 0 around (-1, 1), and the cup starts at (-0.5, 1), level with
    /// that centre, so the way out is purely along x.
    /// </summary>
    [Fact]
    public void DragOutMovesAwayFromTheZoneUntilItIsLeft()
    {
        var stage = new ScriptStage();

        Assert.Equal(0, stage.Play("drag Cup out"));

        Assert.Equal(["Zone"], stage.Cup.LeftAreas);
        Assert.False(stage.Cup.Held);
        var p = stage.Cup.Transform.Position;
        // Straight to the right, away from the zone's centre, and not much past its edge (x = 0 for the cup's left side).
        Assert.Equal(1f, p.Y, 3);
        Assert.InRange(p.X, 0.25f, 0.25f + 0.1f + 1e-3f);
        var cup = stage.Cup.GetComponent<Collider2D>()!;
        Assert.DoesNotContain(stage.World.Physics.Colliders, c => c.IsTrigger && c.Overlaps(cup));
    }

    /// <summary>
    /// At 20 units wide the zone reaches x = 9, while the cup stops at 3.5, still inside. Giving up
    /// lets go of the cup and isn't an error: the exit code stays 0.
    /// </summary>
    [Fact]
    public void DragOutGivesUpAfterFourUnits()
    {
        var stage = new ScriptStage();
        stage.World.AllObjects().First(o => o.Name == "Zone").GetComponent<BoxCollider2D>()!.Size = new Vector2(20, 20);

        Assert.Equal(0, stage.Play("drag Cup out"));

        Assert.Empty(stage.Cup.LeftAreas);
        Assert.False(stage.Cup.Held);
        Assert.Equal(-0.5f + 4f, stage.Cup.Transform.Position.X, 3);
    }

    /// <summary>
    /// The full 80 pixels are already covered after a tenth of a second; the pointer then rests
    /// there until the release at about 0.2 s, with one frame of leeway.
    /// </summary>
    [Theory]
    [InlineData("swipe left", -80)]
    [InlineData("swipe right", 80)]
    public void SwipesGoEightyPixelsSidewaysAndLetGoAfterAFifthOfASecond(string line, float dx)
    {
        var stage = new ScriptStage();
        var log = stage.World.Create("PointerLog").Add<PointerLog>();

        stage.Play(line);

        var middle = stage.World.Screen.Size / 2f;
        Assert.Equal(middle, log.PressedAt);
        Assert.Equal(middle + new Vector2(dx, 0), log.AfterTenthOfASecond);
        Assert.Equal(middle + new Vector2(dx, 0), log.ReleasedAt);
        Assert.InRange(log.HeldFor, 0.2 - 1e-3, 0.2 + ScriptStage.Frame + 1e-3);
    }

    /// <summary>
    /// The trace keeps the path as the script wrote it, while the request holds the full path.
    /// Taking the request clears it, so a second call returns null and one shot can't be saved
    /// twice.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AShotIsATraceLineAndAFileOnlyWhereScreenshotsAreSaved(bool saves)
    {
        var stage = new ScriptStage();
        var runner = new Platform.Scripting.ScriptRunner(Platform.Scripting.Script.Parse("shot out/menu.png"), stage.Errors, saves);

        Assert.True(runner.BeforeFrame(stage.World));
        stage.World.Step(ScriptStage.Frame);

        Assert.Equal(saves ? Path.GetFullPath("out/menu.png") : null, runner.TakeScreenshotRequest());
        Assert.Null(runner.TakeScreenshotRequest());
        Assert.Contains("0.00 shot out/menu.png", stage.Trace.Lines);
        Assert.False(runner.BeforeFrame(stage.World));
    }

    [Fact]
    public void AShotTheWindowCouldNotSaveFailsTheRun()
    {
        var stage = new ScriptStage();
        var runner = new Platform.Scripting.ScriptRunner(Platform.Scripting.Script.Parse("wait 0.1\nshot out/menu.png\npref After 1"), stage.Errors, savesScreenshots: true);
        while (runner.TakeScreenshotRequest() is null)
        {
            // Asserting true here makes a script that ends without asking for a shot fail the test
            // instead of looping forever.
            Assert.True(runner.BeforeFrame(stage.World));
            stage.World.Step(ScriptStage.Frame);
        }

        // The failure is reported between frames; the next BeforeFrame ends the run, names the
        // shot's own line (2) and leaves the command after it unplayed.
        runner.ScreenshotNotSaved("a file is in the way");

        Assert.False(runner.BeforeFrame(stage.World));
        Assert.Equal(1, runner.ExitCode);
        Assert.Equal("script:2: shot out/menu.png: not saved: a file is in the way", stage.Errors.ToString().TrimEnd());
        Assert.False(stage.World.Prefs.HasKey("After"));
    }

    [Fact]
    public void PressAndReleaseHoldInBetween()
    {
        var stage = new ScriptStage();

        stage.Play("press Cup\nwait 0.5\nrelease");

        // The tolerance of a millisecond is far below a frame of about 17 ms, so a hold one frame
        // too long or too short fails.
        Assert.InRange(stage.Cup.ReleasedAt - stage.Cup.PressedAt, 0.5 - 1e-3, 0.5 + 1e-3);
        Assert.False(stage.Cup.Held);
    }
}
