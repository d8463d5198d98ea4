/*
 * Turns the text of a script into a list of typed commands, stopping with a ScriptSyntaxException
 * at the first line that breaks a rule. Each line passes two stages: ParseLine picks a reader by
 * the first word and checks the line on its own, then the loop in Parse checks it against the
 * lines before it. That second stage covers the order of the opening lines, whether the pointer is
 * held, and the total game time. Its state lives in locals of Parse, so separate calls share
 * nothing but constants and the key table.
 */
using System.Globalization;
using System.Numerics;
using Platform.Input;
using Platform.Diagnostics;

namespace Platform.Scripting;

/// <summary>
/// Reads a script: one command a line; blank lines and lines starting with # are skipped. Names may hold
/// spaces ("Main Camera"), so a NAME or TARGET runs to the end of the line or up to the command's next word.
/// </summary>
internal static class ScriptParser
{
    // An hour of game time for one line, at 60 frames a second for frames: a script is a test, not a vigil.
    public const int MaxWaitSeconds = 3600;
    /// <summary>
    /// 3600 * 60 = 216000 frames, which is one hour at the default step of 1/60 s.
    /// </summary>
    public const int MaxFrames = MaxWaitSeconds * 60;

    /// <summary>
    /// In seconds; the upper bound, itself allowed, of what a step line may set.
    /// </summary>
    public const float MaxStep = 0.1f;

    // A whole day of game time: far past any test or recorded play, and a bound on what a script can ask.
    public const int MaxTotalSeconds = 24 * 3600;

    /// <summary>The game's keys as scripts name them; a recorded play writes each key by its first name here.</summary>
    public static readonly IReadOnlyList<(string Name, GameKey Key)> KeyNames =
    [
        ("back", GameKey.Back),
        ("confirm", GameKey.Confirm),
        ("mute", GameKey.Mute),
        ("tab", GameKey.Next),
        ("shift+tab", GameKey.Previous),
        ("left", GameKey.Left),
        ("right", GameKey.Right),
        ("up", GameKey.Up),
        ("down", GameKey.Down),
        ("main", GameKey.Main),
        ("focus", GameKey.ShowFocus),
        ("esc", GameKey.Back),
        ("enter", GameKey.Confirm),
        ("space", GameKey.Confirm),
    ];

    public static List<ScriptCommand> Parse(string text)
    {
        var commands = new List<ScriptCommand>();
        var lines = text.Split('\n');
        // The line number of the press still held. Line numbers start at 1, so 0 is free to mean
        // that nothing is held.
        var heldSince = 0;
        // Whether a seed, a language, or any command other than seed, saved and language has been
        // read so far.
        var (seeded, languaged, started) = (false, false, false);
        var playTime = new PlayTime();
        for (var i = 0; i < lines.Length; i++)
        {
            // Splitting at \n leaves a \r at the end of lines with Windows endings; Trim takes it
            // off along with any indentation.
            var line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#')
                continue;
            // The number counts skipped blank and comment lines too, so messages point at the line
            // as an editor shows it.
            var command = ParseLine(i + 1, line);
            // The start of a recorded play is read before the run begins.
            if (command is SeedCommand or SavedCommand && started)
                throw Fail(command.Line, "seed and saved lines come before every other command");
            if (command is SeedCommand && seeded)
                throw Fail(command.Line, "a script has one seed");
            if (command is LanguageCommand && (started || languaged))
                throw Fail(command.Line, languaged ? "a script has one language" : "a language line comes before every other command but seed and saved");
            // The flags change only after the checks above, or the first seed or language would be
            // refused as a second one. A language line does not set started, so seed and saved
            // lines may still follow it.
            seeded |= command is SeedCommand;
            languaged |= command is LanguageCommand;
            started |= command is not SeedCommand and not SavedCommand and not LanguageCommand;
            heldSince = CheckPointer(command, heldSince);
            // The total is checked after every command, so the error names the line that takes it
            // over the limit.
            if (!playTime.Add(command))
                throw Fail(command.Line, $"the script's waits and frames come to more than {MaxTotalSeconds / 3600} hours of game time");
            commands.Add(command);
        }
        return commands;
    }

    /// <summary>
    /// Splits off the first word and hands the trimmed rest to the reader for that word; n goes
    /// along for messages and for the command itself. Command words are case-sensitive.
    /// </summary>
    private static ScriptCommand ParseLine(int n, string line)
    {
        // Only a space ends the command word; a tab would become part of it and make the command
        // unknown.
        var space = line.IndexOf(' ', StringComparison.Ordinal);
        var word = space < 0 ? line : line[..space];
        var rest = space < 0 ? "" : line[(space + 1)..].Trim();
        // Arms are tried from the top, so the guarded "press at" and "release at" must stand
        // before the plain forms. "press at 10 20" is read as a point, while "press attic" lacks
        // the space after "at" and names an object.
        return word switch
        {
            "wait" => new WaitCommand(n, Seconds(n, rest)),
            "frames" => new FramesCommand(n, Count(n, rest)),
            "tap" => new TapCommand(n, Name(n, "tap", rest)),
            "press" when rest.StartsWith("at ", StringComparison.Ordinal) => new PressAtCommand(n, Point(n, "press at", rest[3..])),
            "press" => new PressCommand(n, Name(n, "press", rest)),
            "release" when rest.StartsWith("at ", StringComparison.Ordinal) => new ReleaseAtCommand(n, Point(n, "release at", rest[3..])),
            "release" => rest.Length == 0 ? new ReleaseCommand(n) : throw Fail(n, "release takes nothing after it"),
            "move" => rest.StartsWith("to ", StringComparison.Ordinal) ? new MoveToCommand(n, Point(n, "move to", rest[3..])) : throw Fail(n, "move needs to X Y"),
            "step" => new StepCommand(n, StepSeconds(n, rest)),
            "pause" => rest switch
            {
                "true" => new PauseCommand(n, true),
                "false" => new PauseCommand(n, false),
                _ => throw Fail(n, "pause needs true or false"),
            },
            "key" => Key(n, rest),
            "seed" => int.TryParse(rest, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed)
                ? new SeedCommand(n, seed)
                : throw Fail(n, $"seed needs a whole number, got \"{Printable.Excerpt(rest)}\""),
            "saved" => KeyValue(n, "saved", rest, (key, value) => new SavedCommand(n, key, value)),
            "language" => rest.Length > 0 && !rest.Contains(' ', StringComparison.Ordinal)
                ? new LanguageCommand(n, rest)
                : throw Fail(n, "language needs one code, such as de"),
            "drag" => Drag(n, rest),
            "swipe" => rest switch
            {
                "left" => new SwipeCommand(n, -1),
                "right" => new SwipeCommand(n, 1),
                _ => throw Fail(n, "swipe needs left or right"),
            },
            "pref" => KeyValue(n, "pref", rest, (key, value) => new PrefCommand(n, key, value)),
            "expect" => Expect(n, rest),
            "shot" => rest.EndsWith(".png", StringComparison.OrdinalIgnoreCase) && rest.Length > 4
                ? new ShotCommand(n, rest)
                : throw Fail(n, "shot needs a file name ending in .png"),
            _ => throw Fail(n, $"unknown command \"{Printable.Excerpt(word)}\""),
        };
    }

    private static KeyCommand Key(int n, string rest)
    {
        // Several names may lead to one key, as "back" and "esc" do; the match is exact, so "Esc"
        // is refused.
        foreach (var (name, key) in KeyNames)
        {
            if (name == rest)
                return new KeyCommand(n, key);
        }
        // The message is built from the table, so a name added there is listed here without
        // further change.
        throw Fail(n, "key needs " + string.Join(", ", KeyNames.Take(KeyNames.Count - 1).Select(k => k.Name)) + " or " + KeyNames[^1].Name);
    }

    /// <summary>
    /// The forms are told apart from the end of the line, since a target may itself hold spaces:
    /// first a last word "out", then "by" third from the end, and only then " onto " in the middle.
    /// </summary>
    private static ScriptCommand Drag(int n, string rest)
    {
        const string usage = "drag needs TARGET onto NAME, TARGET out or TARGET by DX DY";
        var words = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // At least two words are needed, so a bare "drag out" has no target and falls through to
        // the usage message. Joining the words again turns runs of spaces inside the target into
        // single ones.
        if (words.Length >= 2 && words[^1] == "out")
            return new DragOutCommand(n, Name(n, "drag", string.Join(' ', words[..^1])));
        // "Crate by 1 -0.5" has four words: "by" is third from the end, the target is "Crate" and
        // the offset is (1, -0.5).
        if (words.Length >= 4 && words[^3] == "by")
        {
            var target = Name(n, "drag", string.Join(' ', words[..^3]));
            if (!Offset(words[^2], out var dx) || !Offset(words[^1], out var dy))
                throw Fail(n, $"drag by needs two numbers of world units, got \"{Printable.Excerpt(words[^2] + " " + words[^1])}\"");
            return new DragByCommand(n, target, new Vector2(dx, dy));
        }
        // The first " onto " divides the names, and 6 is its length: in "Box onto Shelf" it is
        // found at 3, so the second name starts at 9.
        var onto = rest.IndexOf(" onto ", StringComparison.Ordinal);
        if (onto > 0)
            return new DragOntoCommand(n, Name(n, "drag", rest[..onto]), Name(n, "drag onto", rest[(onto + 6)..]));
        throw Fail(n, usage);
    }

    private static ScriptCommand Expect(int n, string rest)
    {
        var space = rest.IndexOf(' ', StringComparison.Ordinal);
        var what = space < 0 ? rest : rest[..space];
        var tail = space < 0 ? "" : rest[(space + 1)..].Trim();
        switch (what)
        {
            case "active":
                return new ExpectActiveCommand(n, Name(n, "expect active", tail), true);
            case "inactive":
                return new ExpectActiveCommand(n, Name(n, "expect inactive", tail), false);
            case "pref":
                return KeyValue(n, "expect pref", tail, (key, value) => new ExpectPrefCommand(n, key, value));
            case "trace":
                return new ExpectTraceCommand(n, Quoted(n, "expect trace", tail));
            case "focus":
                // The word "nothing" becomes a null name, which the check reads as no focus; an
                // object with exactly that name cannot be asked for here.
                return new ExpectFocusCommand(n, tail == Expectations.NoFocus ? null : Name(n, "expect focus", tail));
            case "text":
                // The name runs up to the first quote, so it cannot hold one itself. In Start
                // Button "Play" the quote is at 13; what precedes it is trimmed to the name, and
                // the quoted part is read from there.
                var quote = tail.IndexOf('"', StringComparison.Ordinal);
                if (quote < 0)
                    throw Fail(n, "expect text needs NAME \"TEXT\"");
                return new ExpectTextCommand(n, Name(n, "expect text", tail[..quote].Trim()), Quoted(n, "expect text", tail[quote..]));
            default:
                throw Fail(n, "expect needs active, inactive, text, pref, trace or focus");
        }
    }

    private static double Seconds(int n, string rest)
    {
        // The number style allows digits and a decimal point but no sign or exponent, so the
        // result is never negative, and 0 is accepted. IsFinite turns away NaN and values too
        // large for a double.
        if (!double.TryParse(rest, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var s) || !double.IsFinite(s))
            throw Fail(n, $"wait needs a number of seconds, such as 1.5, got \"{Printable.Excerpt(rest)}\"");
        if (s > MaxWaitSeconds)
            throw Fail(n, $"wait needs at most {MaxWaitSeconds} seconds, got \"{Printable.Excerpt(rest)}\"");
        return s;
    }

    /// <summary>A frame of game time: more than nothing, and no longer than the longest frame a window takes.</summary>
    private static float StepSeconds(int n, string rest)
    {
        // The range test is written as a negated "inside", so NaN, for which every comparison is
        // false, is refused too.
        if (!float.TryParse(rest, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var s) || !(s > 0f && s <= MaxStep))
            throw Fail(n, $"step needs a number of seconds above 0 and at most {MaxStep.ToString(CultureInfo.InvariantCulture)}, got \"{Printable.Excerpt(rest)}\"");
        return s;
    }

    /// <summary>X Y: a point of a 540 x 960 screen, in pixels, y down.</summary>
    private static Vector2 Point(int n, string command, string rest)
    {
        // Runs of spaces between the numbers count as one. The point is not held to the screen's
        // bounds, so negative or larger values pass.
        var words = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length != 2 || !Offset(words[0], out var x) || !Offset(words[1], out var y))
            throw Fail(n, $"{command} needs two numbers of screen pixels, got \"{Printable.Excerpt(rest)}\"");
        return new Vector2(x, y);
    }

    private static int Count(int n, string rest)
    {
        // Digits only: a sign is refused, 0 is accepted, and a number beyond the range of int
        // fails here rather than at the limit below.
        if (!int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out var count))
            throw Fail(n, $"frames needs a whole number of frames, got \"{Printable.Excerpt(rest)}\"");
        if (count > MaxFrames)
            throw Fail(n, $"frames needs at most {MaxFrames} frames, got \"{Printable.Excerpt(rest)}\"");
        return count;
    }

    /// <summary>
    /// Reads one signed decimal, for world offsets and screen points alike. The invariant culture
    /// keeps the point as decimal separator whatever the machine's language.
    /// </summary>
    private static bool Offset(string word, out float value) =>
        float.TryParse(word, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out value)
        && float.IsFinite(value);

    /// <summary>
    /// Shared by saved, pref and expect pref, which differ only in the command that make builds. A
    /// key cannot hold spaces, because exactly two words are required.
    /// </summary>
    private static ScriptCommand KeyValue(int n, string command, string rest, Func<string, int, ScriptCommand> make)
    {
        var words = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length != 2)
            throw Fail(n, $"{command} needs KEY VALUE");
        if (!int.TryParse(words[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            throw Fail(n, $"{command} needs a whole number for {Printable.Excerpt(words[0])}, got \"{Printable.Excerpt(words[1])}\"");
        return make(words[0], value);
    }

    /// <summary>
    /// Read gives null only together with a problem, so the throw has its text; an empty pair of
    /// quotes is a valid text.
    /// </summary>
    private static string Quoted(int n, string command, string rest) =>
        QuotedText.Read(rest, out var problem) ?? throw Fail(n, $"{command} {problem}");

    /// <summary>A NAME or TARGET: "A/B" names an object B below an object A; no part may be empty.</summary>
    private static string Name(int n, string command, string name)
    {
        name = name.Trim();
        if (name.Length == 0)
            throw Fail(n, $"{command} needs the name of an object");
        // "A//B", "/A" and "A/" each split into an empty part and are refused. The parts are only
        // checked: spaces around a slash stay in the name returned.
        foreach (var part in name.Split('/'))
        {
            if (part.Trim().Length == 0)
                throw Fail(n, $"\"{Printable.Excerpt(name)}\" has an empty part; write A/B for an object B below A");
        }
        return name;
    }

    /// <summary>A press must be released before the next one; returns the line of the press still held, or 0.</summary>
    private static int CheckPointer(ScriptCommand command, int heldSince)
    {
        switch (command)
        {
            case ReleaseCommand or ReleaseAtCommand when heldSince == 0:
                throw Fail(command.Line, "release without a press before it");
            case ReleaseCommand or ReleaseAtCommand:
                return 0;
            case TapCommand or PressCommand or PressAtCommand or DragOntoCommand or DragOutCommand or DragByCommand or SwipeCommand when heldSince != 0:
                throw Fail(command.Line, $"the pointer is still held since line {heldSince}; release it first");
            case PressCommand or PressAtCommand:
                return command.Line;
            default:
                return heldSince;
        }
    }

    /// <summary>
    /// Returned rather than thrown, so that it can stand after throw inside switch arms and ??
    /// expressions.
    /// </summary>
    private static ScriptSyntaxException Fail(int line, string problem) => new(line, problem);

    /// <summary>The game time a script's commands take so far: waits, and frames at the step in force.</summary>
    private sealed class PlayTime
    {
        private double _seconds;
        /// <summary>
        /// Seconds per frame until a step line sets another value.
        /// </summary>
        private double _step = 1.0 / 60;

        /// <summary>False once the total passes <see cref="MaxTotalSeconds"/>.</summary>
        public bool Add(ScriptCommand command)
        {
            switch (command)
            {
                case WaitCommand wait:
                    _seconds += wait.Seconds;
                    break;
                case FramesCommand frames:
                    // Uses the step in force at this point, so a later step line does not change
                    // what is already counted: 60 frames add 1 s at the default step, and about 6
                    // s after "step 0.1".
                    _seconds += frames.Count * _step;
                    break;
                case StepCommand step:
                    _step = step.Seconds;
                    break;
            }
            // A total of exactly 86400 s still passes.
            return _seconds <= MaxTotalSeconds;
        }
    }
}
