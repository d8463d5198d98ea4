using System.CommandLine;
using Desktop.Cli;
using Desktop.Window;
using Platform.Diagnostics;

namespace Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // The window library's start is the longest wait before the first frame, and reading the command line
        // takes a while where the code is compiled as it runs: it begins first, unless an option asks for no window.
        if (DesktopWindow.HasDisplay() && !AsksForNoWindow(args))
            WindowLibraryStart.Begin();
        try
        {
            return Run(args, new DeferredWriter(() => Console.Out), new DeferredWriter(() => Console.Error), DesktopWindow.HasDisplay, windowLibraryAhead: true);
        }
        finally
        {
            // A run that ends before its window opens must not end the process under the library's workers.
            WindowLibraryStart.Finish();
        }
    }

    /// <summary>
    /// The whole command line: parses <paramref name="args"/>, then runs the game. A bad option gets one
    /// error line on <paramref name="errors"/> and exit code 2; --help lists the options. In the game's own
    /// process (<paramref name="windowLibraryAhead"/>) the window library starts as soon as a run is known to
    /// be one in the window, if <see cref="Main"/> has not started it already.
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

    /// <summary>Whether an argument is one of the options that run without a window: headless, help, version, icons.</summary>
    internal static bool AsksForNoWindow(string[] args) =>
        args.Any(a => a is "--help" or "-h" or "-?" or "--version"
            || a.StartsWith("--headless", StringComparison.Ordinal) || a.StartsWith("--write-icons", StringComparison.Ordinal));

    /// <summary>The parser's message with each long argument it quotes cut short.</summary>
    private static string Shortened(string message, string[] args)
    {
        foreach (var arg in args.Where(a => a.Length > Printable.MaxShown).OrderByDescending(a => a.Length))
            message = message.Replace(arg, Printable.Cut(arg), StringComparison.Ordinal);
        return message;
    }
}
