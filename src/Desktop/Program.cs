using System.CommandLine;
using Desktop.Cli;
using Desktop.Window;
using Platform.Diagnostics;

namespace Desktop;

public static class Program
{
    public static int Main(string[] args) =>
        Run(args, new DeferredWriter(() => Console.Out), new DeferredWriter(() => Console.Error), DesktopWindow.HasDisplay, windowLibraryAhead: true);

    /// <summary>
    /// The whole command line: parses <paramref name="args"/>, then runs the game. A bad option gets one
    /// error line on <paramref name="errors"/> and exit code 2; --help lists the options. In the game's own
    /// process (<paramref name="windowLibraryAhead"/>) the window library starts as soon as a run is known to
    /// be one in the window.
    /// </summary>
    public static int Run(string[] args, TextWriter output, TextWriter errors, Func<bool> hasDisplay, bool windowLibraryAhead = false)
    {
        var launch = new GameLaunch(output, errors, hasDisplay, windowLibraryAhead);
        var command = new GameCommand(launch.Run);
        // No response files: an argument "@FILE" is an argument like any other, never a file to read.
        var parsed = command.Root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        if (parsed.Errors.Count > 0)
        {
            errors.WriteLine("error: " + Printable.Escape(Shortened(parsed.Errors[0].Message, args)));
            return ExitCodes.Usage;
        }
        return parsed.Invoke(new InvocationConfiguration { Output = output, Error = errors, EnableDefaultExceptionHandler = false });
    }

    /// <summary>The parser's message with each long argument it quotes cut short.</summary>
    private static string Shortened(string message, string[] args)
    {
        foreach (var arg in args.Where(a => a.Length > Printable.MaxShown).OrderByDescending(a => a.Length))
            message = message.Replace(arg, Printable.Cut(arg), StringComparison.Ordinal);
        return message;
    }
}
