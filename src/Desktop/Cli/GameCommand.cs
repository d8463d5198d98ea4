/*
 * Turns the command line into LaunchSettings and hands them to the launch delegate. The options
 * are fields that carry their help and, for numbers and sizes, their own parser; the constructor
 * gathers them into Root and adds the checks on text and on combinations. Parsing with Root runs
 * those parsers and validators, which record errors and do not throw. Only a parse without errors
 * gets as far as Settings, which reads the values out, and launch.
 */
using System.CommandLine;
using System.Globalization;
using System.CommandLine.Parsing;
using Game.Languages;
using Platform.Diagnostics;

namespace Desktop.Cli;

/// <summary>The game's command line: its options, their help, and the checks that span options.</summary>
internal sealed class GameCommand
{
    /// <summary>
    /// Null when absent, which GameLaunch reads in two ways: a plain run takes the default folder,
    /// a scripted one a store in memory.
    /// </summary>
    private readonly Option<string> _dataDir = new("--data-dir")
    {
        Description = "The folder for saved progress and analytics events (default: the game's folder in the user's local application data)",
        HelpName = "DIR",
    };

    private readonly Option<bool> _headless = new("--headless")
    {
        Description = "Run without a window or sound device, with a fixed step of 1/60 s; needs --script or --monkey",
    };

    // Read and checked once the command line is whole, so that every problem with the file is one line.
    private readonly Option<string> _script = new("--script")
    {
        Description = "Play this script (one command a line); in the window the pointer is shown moving",
        HelpName = "FILE",
    };

    /// <summary>
    /// Nullable, because GameLaunch picks the monkey's run by this value being there at all.
    /// </summary>
    private readonly Option<int?> _monkey = new("--monkey")
    {
        Description = "In place of a script: N random presses, taps, drags and swipes on whatever takes input, "
            + "checking the game after every frame, on a fresh store in memory; needs --seed",
        HelpName = "N",
        CustomParser = result => ParseWhole(result, 1, "--monkey needs a whole number of events, 1 or more"),
    };

    /// <summary>
    /// With int.MinValue as the least value, only the range of int limits the seed.
    /// </summary>
    private readonly Option<int?> _seed = new("--seed")
    {
        Description = "The seed of the monkey's random events: the same seed replays the same run headless",
        HelpName = "S",
        CustomParser = result => ParseWhole(result, int.MinValue, "--seed needs a whole number from -2147483648 to 2147483647"),
    };

    private readonly Option<bool> _trace = new("--trace")
    {
        Description = "Print the trace of the run (scene loads, preference writes, sounds, adverts, ...) to standard output",
    };

    private readonly Option<WindowSize> _window = new("--window")
    {
        Description = $"The window's first size in pixels, from {WindowSize.MinWidth}x{WindowSize.MinHeight} to {WindowSize.MaxSide}x{WindowSize.MaxSide}; never more than the screen "
            + $"[default: the size it was left at, at first {WindowSize.Default.Width}x{WindowSize.Default.Height}]",
        HelpName = "WxH",
        CustomParser = ParseWindow,
    };

    private readonly Option<bool> _gallery = new("--gallery")
    {
        Description = "Open the gallery of puppets, props and effects instead of the game",
    };

    private readonly Option<string> _record = new("--record")
    {
        Description = "Write the play's input to this file as a script, which replays the play exactly with --headless --script FILE",
        HelpName = "FILE",
    };

    private readonly Option<bool> _version = new("--version")
    {
        Description = "Print the game's name and version",
        Arity = ArgumentArity.Zero,
    };

    /// <summary>
    /// Null when absent; GameLaunch then takes the script's language, or English for a script that
    /// names none. A code given here wins over the script's.
    /// </summary>
    private readonly Option<string> _language = new("--language")
    {
        Description = $"Play this run in one language, whatever the settings and the system say: {GameLanguages.KnownCodes} (qps: English accented and 40% longer, to check layouts)",
        HelpName = "CODE",
    };

    private readonly Option<bool> _frameStats = new("--frame-stats")
    {
        Description = "At exit, print for each scene shown its frames and the wall time between them in ms (mean, p50, p99, worst)",
    };

    // For packaging the game, not for players: left out of --help.
    private readonly Option<string> _writeIcons = new("--write-icons")
    {
        Description = "Write the game's icon as PNG files of the desktop menus' sizes and a Windows .ico into DIR",
        HelpName = "DIR",
        Hidden = true,
    };

    // The library's own help option reads its text from the library's resources, which costs more time
    // at start-up than all the rest of the command line: this one says it in its own words.
    private readonly Option<bool> _help = new("--help", "-h", "-?")
    {
        Description = "List the options and exit codes",
        Arity = ArgumentArity.Zero,
        Action = new ListOptionsAction(),
    };

    public GameCommand(Func<LaunchSettings, int> launch)
    {
        // A plain Command brings no help or version option of its own, as the library's
        // RootCommand would, so only the options listed here are recognised.
        Root = new Command("SneakyAccidents", "Sneaky Accidents, a puzzle game of ten contracts.\n\n" + ExitCodes.Help)
        {
            _dataDir, _headless, _script, _monkey, _seed, _trace, _window, _gallery, _help,
            _record, _version,
            _frameStats, _writeIcons, _language,
        };
        _version.Action = new VersionAction();
        // Attached here because the action needs the option itself, and a field initializer cannot
        // refer to another instance field.
        _writeIcons.Action = new WriteIconsAction(_writeIcons);
        // What the mouse plays in the window is what there is to record.
        Root.Validators.Add(result =>
        {
            // The flag counts by its value, the other two by being given: "--headless false" still
            // allows a recording.
            if (result.GetResult(_record) is not null
                && (result.GetValue(_headless) || result.GetResult(_script) is not null || result.GetResult(_monkey) is not null))
                result.AddError("--record writes down a play in the window: it goes with neither --headless, --script nor --monkey");
        });
        _record.Validators.Add(result =>
        {
            // A missing name is left to the library's own count of arguments; this catches one
            // that was given but is blank, such as "" or " ".
            if (result.Tokens.Count == 1 && string.IsNullOrWhiteSpace(result.Tokens[0].Value))
                result.AddError("--record needs the name of a file, got ''");
        });
        _language.Validators.Add(result =>
        {
            var code = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
            if (!GameLanguages.Known(code))
                result.AddError($"--language needs one of {GameLanguages.KnownCodes}; got '{Printable.Escape(code)}'");
        });
        _dataDir.Validators.Add(result =>
        {
            // Unchecked, a blank name could reach Path.GetFullPath in GameLaunch, where "" throws,
            // while " " is a valid folder name on Linux.
            if (result.Tokens.Count == 1 && string.IsNullOrWhiteSpace(result.Tokens[0].Value))
                result.AddError("--data-dir needs the name of a folder, got ''");
        });
        // Only whether an option was given: its value may be the very thing in error, and reading it would throw.
        Root.Validators.Add(result =>
        {
            var monkey = result.GetResult(_monkey) is not null;
            // GameLaunch relies on this: its headless play uses the script's driver without a null
            // check. The branches are exclusive, so one mistake gives one error. "--monkey 100"
            // alone fails the last test (true against false), and so does "--seed 5" without a
            // monkey.
            if (result.GetValue(_headless) && result.GetResult(_script) is null && !monkey)
                result.AddError("--headless needs --script FILE or --monkey N: without a window nothing else can play the game");
            else if (monkey && result.GetResult(_script) is not null)
                result.AddError("--monkey plays in place of --script: give one of them");
            else if (monkey != (result.GetResult(_seed) is not null))
                result.AddError("--monkey N and --seed S go together");
        });
        // The number launch returns becomes the exit code of the invocation.
        Root.SetAction(result => launch(Settings(result)));
    }

    public Command Root { get; }

    /// <summary>
    /// The arguments go by position and several share a type, so a swapped pair would compile
    /// unnoticed. An absent --window would read as default(WindowSize), hence the substitute;
    /// whether it was given is passed as well, since only then does GameLaunch ignore the window's
    /// saved place. The seed's 0 stands only in runs without a monkey, which do not use it.
    /// </summary>
    private LaunchSettings Settings(ParseResult result) => new(
        result.GetValue(_dataDir),
        result.GetValue(_headless),
        result.GetValue(_script),
        result.GetValue(_trace),
        result.GetResult(_window) is null ? WindowSize.Default : result.GetValue(_window),
        result.GetValue(_gallery),
        result.GetValue(_monkey),
        result.GetValue(_seed) ?? 0,
        result.GetValue(_record),
        result.GetResult(_window) is not null,
        result.GetValue(_frameStats),
        result.GetValue(_language));

    private static WindowSize ParseWindow(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        if (WindowSize.TryParse(text, out var size))
            return size;
        result.AddError($"--window needs WIDTHxHEIGHT in pixels, such as 540x960, from {WindowSize.MinWidth}x{WindowSize.MinHeight} to {WindowSize.MaxSide}x{WindowSize.MaxSide}; got '{Printable.Excerpt(text)}'");
        // Never used as a size: the error just added keeps launch from running.
        return default;
    }

    /// <summary>Decimal digits with an optional minus sign, no other form, at least <paramref name="min"/>.</summary>
    private static int? ParseWhole(ArgumentResult result, int min, string need)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        // Takes off one minus only, so "--5" leaves "-5" and fails the digit test.
        var digits = text.StartsWith('-') ? text[1..] : text;
        // The digit test comes first because AllowLeadingSign would also take "+5". TryParse reads
        // the whole text, not the digits, so -2147483648 fits although 2147483648 alone overflows
        // and is refused. The last test turns away 0 for --monkey.
        if (digits.Length > 0 && digits.All(char.IsAsciiDigit)
            && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) && value >= min)
            return value;
        result.AddError($"{need}; got '{Printable.Excerpt(text)}'");
        // Null alone would look like an option not given; the error beside it is what stops the
        // run.
        return null;
    }
}
