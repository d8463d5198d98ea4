/*
 * Checks Script.Parse from both sides: well-formed text must become the expected list of commands,
 * each carrying its line number, and malformed text must throw a ScriptSyntaxException with an
 * exact message. Some rules concern a single line, such as argument formats and caps; others
 * depend on the lines before it, such as a press needing its release, header lines coming first
 * and the total game time. The messages are compared word for word, so a change of wording in the
 * parser has to be made here too.
 */
using System.Numerics;
using Platform.Scripting;

namespace Platform.Tests.Scripting;

public class ScriptParserTests
{
    [Fact]
    public void ReadsEveryCommandAndCountsSkippedLines()
    {
        const string text = """
            # start-up
            wait 1.5

            frames 3
            tap MM_To_lvlSelection(true)
            press Main Camera
            release
            drag Mission3/Lid onto Sink
            drag Cup out
            drag Chair by -1.5 2
            swipe left
            swipe right
            pref CurrentMission 4
            expect active Mission3/Blood
            expect inactive WarningSign
            expect text Title "Contract \"No\" \\ 1"
            expect pref VirtualCash -10
            expect trace "scene loaded 1"
            shot out/menu.png
            """;

        // Windows line ends check that no carriage return sticks to the last argument, as in a
        // name or a file path.
        var commands = Script.Parse(text.Replace("\n", "\r\n", StringComparison.Ordinal)).Commands;

        ScriptCommand[] expected =
        [
            new WaitCommand(2, 1.5),
            new FramesCommand(4, 3),
            new TapCommand(5, "MM_To_lvlSelection(true)"),
            new PressCommand(6, "Main Camera"),
            new ReleaseCommand(7),
            new DragOntoCommand(8, "Mission3/Lid", "Sink"),
            new DragOutCommand(9, "Cup"),
            new DragByCommand(10, "Chair", new Vector2(-1.5f, 2f)),
            new SwipeCommand(11, -1),
            new SwipeCommand(12, 1),
            new PrefCommand(13, "CurrentMission", 4),
            new ExpectActiveCommand(14, "Mission3/Blood", true),
            new ExpectActiveCommand(15, "WarningSign", false),
            new ExpectTextCommand(16, "Title", "Contract \"No\" \\ 1"),
            new ExpectPrefCommand(17, "VirtualCash", -10),
            new ExpectTraceCommand(18, "scene loaded 1"),
            new ShotCommand(19, "out/menu.png"),
        ];
        Assert.Equal(expected, commands);
    }

    /// <summary>
    /// Where a line breaks two rules, the message shows which check comes first: "release now" is
    /// faulted for its argument though nothing is pressed, and a bare "language" for its missing
    /// code though it also comes too late. 2147483647 still fits an int and meets the frame cap,
    /// while 99999999999 doesn't fit and is reported as no whole number. Control characters are
    /// quoted as escapes with uppercase hex digits.
    /// </summary>
    [Theory]
    [InlineData("jump 3", "unknown command \"jump\"")]
    [InlineData("Wait 1", "unknown command \"Wait\"")]
    [InlineData("wait", "wait needs a number of seconds, such as 1.5, got \"\"")]
    [InlineData("wait -1", "wait needs a number of seconds, such as 1.5, got \"-1\"")]
    [InlineData("wait 1,5", "wait needs a number of seconds, such as 1.5, got \"1,5\"")]
    [InlineData("frames 2.5", "frames needs a whole number of frames, got \"2.5\"")]
    [InlineData("wait 1000000000", "wait needs at most 3600 seconds, got \"1000000000\"")]
    [InlineData("wait 3600.01", "wait needs at most 3600 seconds, got \"3600.01\"")]
    [InlineData("frames 2147483647", "frames needs at most 216000 frames, got \"2147483647\"")]
    [InlineData("frames 99999999999", "frames needs a whole number of frames, got \"99999999999\"")]
    [InlineData("\u001b[2J", "unknown command \"\\u001B[2J\"")]
    [InlineData("tap A//\u009b2J", "\"A//\\u009B2J\" has an empty part; write A/B for an object B below A")]
    [InlineData("tap", "tap needs the name of an object")]
    [InlineData("tap Mission3//Blood", "\"Mission3//Blood\" has an empty part; write A/B for an object B below A")]
    [InlineData("release now", "release takes nothing after it")]
    [InlineData("release", "release without a press before it")]
    [InlineData("drag Cup", "drag needs TARGET onto NAME, TARGET out or TARGET by DX DY")]
    [InlineData("drag Cup by 1 up", "drag by needs two numbers of world units, got \"1 up\"")]
    [InlineData("drag out", "drag needs TARGET onto NAME, TARGET out or TARGET by DX DY")]
    [InlineData("swipe up", "swipe needs left or right")]
    [InlineData("key jump", "key needs back, confirm, mute, tab, shift+tab, left, right, up, down, main, focus, esc, enter or space")]
    [InlineData("pref CurrentMission", "pref needs KEY VALUE")]
    [InlineData("pref CurrentMission two", "pref needs a whole number for CurrentMission, got \"two\"")]
    [InlineData("expect visible Blood", "expect needs active, inactive, text, pref, trace or focus")]
    [InlineData("expect active", "expect active needs the name of an object")]
    [InlineData("expect pref VirtualCash 1 2", "expect pref needs KEY VALUE")]
    [InlineData("expect text Title", "expect text needs NAME \"TEXT\"")]
    [InlineData("expect text \"Hi\"", "expect text needs the name of an object")]
    [InlineData("expect trace scene loaded 1", "expect trace needs a quoted text, such as \"Contract No 1\"")]
    [InlineData("expect trace \"scene", "expect trace the quoted text has no closing quote")]
    [InlineData("expect trace \"a\" b", "expect trace unexpected text after the closing quote")]
    [InlineData("expect trace \"a\\nb\"", "expect trace in a quoted text only \\\" and \\\\ may follow a backslash")]
    [InlineData("shot menu.jpg", "shot needs a file name ending in .png")]
    [InlineData("step 0", "step needs a number of seconds above 0 and at most 0.1, got \"0\"")]
    [InlineData("step 0.5", "step needs a number of seconds above 0 and at most 0.1, got \"0.5\"")]
    [InlineData("press at 12", "press at needs two numbers of screen pixels, got \"12\"")]
    [InlineData("release at 3 4", "release without a press before it")]
    [InlineData("move 1 2", "move needs to X Y")]
    [InlineData("seed 5", "seed and saved lines come before every other command")]
    [InlineData("saved VirtualCash 5", "seed and saved lines come before every other command")]
    [InlineData("language de", "a language line comes before every other command but seed and saved")]
    [InlineData("language", "language needs one code, such as de")]
    public void AMalformedLineIsReportedWithItsNumber(string line, string message)
    {
        // The line under test is always the fourth. The valid wait before it is what makes the
        // seed, saved and language cases come too late, and no press comes before it, so a release
        // has nothing to let go.
        var e = Assert.Throws<ScriptSyntaxException>(() => Script.Parse("# a comment\n\nwait 1\n" + line + "\nwait 1\n"));
        Assert.Equal("script:4: " + message, e.Message);
    }

    [Theory]
    // 24 hours of waits is the most; one more line passes it.
    [InlineData("wait 3600\n", 24, 0)]
    [InlineData("wait 3600\n", 25, 25)]
    [InlineData("frames 216000\n", 25, 25)]
    // Frames count at the step in force: a sixteenth of a second each, 57,600 an hour.
    [InlineData("step 0.0625\nframes 57600\n", 24, 0)]
    [InlineData("step 0.0625\nframes 57601\n", 24, 48)]
    public void AWholeScriptTakesAtMostADayOfGameTime(string lines, int times, int failingLine)
    {
        var text = string.Concat(Enumerable.Repeat(lines, times));

        // Record.Exception returns null when nothing is thrown, so one body serves both the
        // passing and the failing rows.
        var e = Record.Exception(() => Script.Parse(text));

        if (failingLine == 0)
            Assert.Null(e);
        else
            Assert.Equal($"script:{failingLine}: the script's waits and frames come to more than 24 hours of game time", Assert.IsType<ScriptSyntaxException>(e).Message);
    }

    [Fact]
    public void ARecordedPlayStartsWithItsSeedAndSavedProgress()
    {
        var script = Script.Parse("""
            # a play in the window
            seed -12
            saved VirtualCash 300
            language pt-BR
            step 0.033333335
            press at 270 480.5
            move to 271.25 470
            release at 271.25 470
            frames 31
            """);

        Assert.True(script.IsRecordedPlay);
        Assert.Equal(-12, script.Seed);
        Assert.Equal([("VirtualCash", 300)], script.Saved);
        // Seed, saved and language lines stay in the command list as well as filling the script's
        // properties. The step's 0.033333335 reads back as the same float as 1f / 30, so the
        // commands compare equal without a tolerance.
        Assert.Equal<ScriptCommand>(
            [
                new SeedCommand(2, -12), new SavedCommand(3, "VirtualCash", 300), new LanguageCommand(4, "pt-BR"), new StepCommand(5, 1f / 30),
                new PressAtCommand(6, new Vector2(270, 480.5f)), new MoveToCommand(7, new Vector2(271.25f, 470)),
                new ReleaseAtCommand(8, new Vector2(271.25f, 470)), new FramesCommand(9, 31),
            ],
            script.Commands);
        Assert.Equal("pt-BR", script.Language?.Code);
        Assert.False(Script.Parse("wait 1").IsRecordedPlay);
        // The slice drops "script:2: ", ten characters, and would be off for a line number of two
        // digits.
        Assert.Equal("a script has one language", Assert.Throws<ScriptSyntaxException>(() => Script.Parse("language de\nlanguage fr")).Message[10..]);
    }

    public static TheoryData<string, string> LongLines
    {
        get
        {
            var x = new string('x', 100_000);
            // Quoted text is cut to 60 characters plus three dots. Key and value of a pref are cut
            // separately, while in the tap case "A//" counts towards the 60, leaving room for 57
            // of the x's.
            var shown = x[..60] + "...";
            return new()
            {
                { x, $"unknown command \"{shown}\"" },
                { "wait " + x, $"wait needs a number of seconds, such as 1.5, got \"{shown}\"" },
                { "pref " + x + " " + x, $"pref needs a whole number for {shown}, got \"{shown}\"" },
                { "tap A//" + x, $"\"{("A//" + x)[..60]}...\" has an empty part; write A/B for an object B below A" },
            };
        }
    }

    [Theory]
    [MemberData(nameof(LongLines))]
    public void AnEndlessLineIsQuotedByAShortPrefix(string line, string message) =>
        Assert.Equal("script:1: " + message, Assert.Throws<ScriptSyntaxException>(() => Script.Parse(line)).Message);

    /// <summary>
    /// A tap counts as a touch of its own, so it is refused during a press just as a second press
    /// is. The message gives both the refused line and the line of the press still held. One
    /// release ends the press, so a second has nothing left to release.
    /// </summary>
    [Theory]
    [InlineData("press A\ntap B", "script:2: the pointer is still held since line 1; release it first")]
    [InlineData("press A\npress B", "script:2: the pointer is still held since line 1; release it first")]
    [InlineData("press A\nrelease\nrelease", "script:3: release without a press before it")]
    public void APressIsReleasedBeforeTheNextTouch(string text, string message) =>
        Assert.Equal(message, Assert.Throws<ScriptSyntaxException>(() => Script.Parse(text)).Message);
}
