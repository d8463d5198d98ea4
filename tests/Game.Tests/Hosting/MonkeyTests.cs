/*
 * Plays random input against a headless game and tests the checks that judge such a run. Play is
 * the common path: it builds a MonkeyDriver and a GameHost from one seed, runs them, and returns
 * the exit code, the error text and the trace. Other tests skip the driver and feed MonkeyChecks
 * directly, with hand-written trace lines or with panels switched on by hand, to see the exact
 * failure each one reports.
 */
using Game.Content;
using Game.Flow;
using Game.Hosting;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Input;
using Platform.Physics;
using Platform.Services;

namespace Game.Tests.Hosting;

public class MonkeyTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AHundredThousandRandomEventsBreakNothing(int seed)
    {
        var (code, errors, _) = Play(100_000, seed);

        // Compared before the code, so that a failing run shows its message and not just a number.
        Assert.Equal("", errors);
        Assert.Equal(0, code);
    }

    [Fact]
    public void TheSameSeedReplaysExactly()
    {
        var first = Play(3_000, 7);
        var again = Play(3_000, 7);
        // A different seed must give a different trace; otherwise the equality of the first two
        // would prove little about the seed.
        var other = Play(3_000, 8);

        // Makes sure the compared traces hold some real play.
        Assert.Contains(first.Trace, l => l.Contains("analytics start", StringComparison.Ordinal));
        Assert.Equal(first.Trace, again.Trace);
        Assert.NotEqual(first.Trace, other.Trace);
    }

    [Fact]
    public void AFrameThatThrowsEndsTheRunWithTheSeedAndTheEvent()
    {
        var scenes = new SceneList([world =>
        {
            world.Create("Main Camera").Add<Camera>();
            // The large collider makes it near certain that one of the random presses lands on the
            // lamp.
            world.Create("Lamp").Add<BoxCollider2D>(b => b.Size = new System.Numerics.Vector2(20, 20));
            world.AllObjects().Last().Add<FallsWhenPressed>();
        }]);

        var first = Play(1_000, 4, scenes);
        var again = Play(1_000, 4, scenes);

        Assert.Equal(1, first.Code);
        // The event number depends on the seed, so the pattern leaves it open; the comparison
        // below then requires the same number from both runs.
        Assert.Matches(@"^monkey: seed 4, event \d+: the frame threw InvalidOperationException: the lamp fell over at ", first.Errors);
        Assert.Equal(first.Errors, again.Errors);
    }

    /// <summary>
    /// Each row holds trace lines, one per line break, and the failure expected from them. The last
    /// row must pass: a first coin total is no fall, keys without a range may be negative, and a
    /// warning is not an error.
    /// </summary>
    [Theory]
    [InlineData("3.00 pref VirtualCash=-5", "VirtualCash written as -5, outside 0 to 2147483647")]
    [InlineData("3.00 pref MusicValue=2", "MusicValue written as 2, outside 0 to 1")]
    [InlineData("3.00 pref CurrentMission=10", "CurrentMission written as 10, outside 0 to 9")]
    [InlineData("3.00 pref VirtualCash=300\n4.00 pref VirtualCash=200", "the coins fell from 300 to 200")]
    [InlineData("3.00 log \"error: the lamp fell over\"", "the game reported an error: \"error: the lamp fell over\"")]
    [InlineData("3.00 end won delay=3", "an end accepted while no contract run was on (a second end of one run): end won delay=3")]
    [InlineData("3.00 pref VirtualCash=300\n3.00 pref adsCount=-7\n3.00 pref Other=-1\n4.00 log \"warning: wet\"", null)]
    public void EachTraceCheckNamesWhatWentWrong(string lines, string? failure)
    {
        var checks = new MonkeyChecks();
        checks.Begin(new Platform.Storage.MemoryPreferenceStore());

        foreach (var line in lines.Split('\n'))
            checks.Line(line);

        Assert.Equal(failure, checks.Failure);
    }

    /// <summary>
    /// The menu is already up, so level selection makes two screens. The outcome panel also joins
    /// the menu, yet the missing end is what gets reported. Settings opens through SettingsClick,
    /// which hides the menu, and showing none of the four screens is accepted.
    /// </summary>
    [Theory]
    [InlineData(nameof(MyGameHandler.LvlSelectionPanel), "2 of menu, level selection, gameplay and outcome show (menu True, level selection True, gameplay False, outcome False)")]
    [InlineData(nameof(MyGameHandler.Mc_Panel), "an outcome panel shows, but no end of this contract run was accepted")]
    [InlineData(nameof(MyGameHandler.SettingsPanel), null)]
    public void ThePanelsShowOneScreenAtATime(string panel, string? failure)
    {
        using var host = new GameHost(new HostOptions { FirstScene = GameScenes.Main });
        var checks = new MonkeyChecks();
        // Past the cover the scene comes up under.
        for (var i = 0; i < 30; i++)
        {
            host.Step(GameHost.FixedStep);
            checks.AfterFrame(host.World);
        }
        // Confirms a clean start, so that a later failure can only come from the panel switched on
        // below.
        Assert.Null(checks.Failure);
        var game = MyGameHandler.Instance!;

        if (panel == nameof(MyGameHandler.SettingsPanel))
            game.SettingsClick(true);
        else
            (panel == nameof(MyGameHandler.Mc_Panel) ? game.Mc_Panel : game.LvlSelectionPanel).SetActive(true);
        host.Step(GameHost.FixedStep);
        checks.AfterFrame(host.World);

        Assert.Equal(failure, checks.Failure);
    }

    /// <summary>
    /// The driver and the host write to the same error writer, so Errors holds the output of both.
    /// The seed also feeds the game's random source, without which equal input could still lead to
    /// different play.
    /// </summary>
    private static (int Code, string Errors, List<string> Trace) Play(int events, int seed, SceneList? scenes = null)
    {
        var lines = new List<string>();
        var errors = new StringWriter();
        var monkey = new MonkeyDriver(events, seed, errors);
        using var host = new GameHost(new HostOptions
        {
            Trace = new Trace { Writer = lines.Add },
            AudioOutput = new MonkeyAudioOutput(),
            Prefs = MonkeyDriver.SeededStore(),
            Random = new SeededRandomSource(seed),
            Scenes = scenes,
            ErrorOutput = errors,
        });
        var code = monkey.RunHeadless(host);
        return (code, errors.ToString(), lines);
    }

    /// <summary>
    /// Throws from inside a frame once pressed, which gives the driver an exception to report.
    /// </summary>
    private sealed class FallsWhenPressed : Component
    {
        protected override void OnPressBegin() => throw new InvalidOperationException("the lamp fell over");
    }
}
