/*
 * Calls Program.Run with string writers in place of the console and a fixed answer about the
 * display, then keeps the exit code and both texts.
 */
namespace Desktop.Tests.Cli;

/// <summary>One in-process run of the game's command line, with what it printed.</summary>
public sealed record CliRun(int ExitCode, string Output, string Errors)
{
    public static CliRun Of(params string[] args) => WithDisplay(true, args);

    public static CliRun WithDisplay(bool hasDisplay, params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = Program.Run(args, output, errors, () => hasDisplay);
        return new CliRun(code, output.ToString(), errors.ToString());
    }

    /// <summary>
    /// Empty entries are dropped, so the closing newline does not count as a line.
    /// </summary>
    public string[] ErrorLines => Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
}
