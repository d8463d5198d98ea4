using System.CommandLine;
using System.CommandLine.Invocation;
using Desktop.Window;
using Platform.Diagnostics;
using Raylib_cs;

namespace Desktop.Cli;

/// <summary>--write-icons DIR: the game's icon as the files a release installs, drawn as the window's icon is; nothing else runs.</summary>
internal sealed class WriteIconsAction(Option<string> folder) : SynchronousCommandLineAction
{
    public override int Invoke(ParseResult parseResult)
    {
        var path = parseResult.GetValue(folder)!;
        // The image library tells of every file it writes.
        Raylib.SetTraceLogLevel(WindowLibraryLog.Level);
        try
        {
            IconFiles.Write(path);
            return ExitCodes.Ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            parseResult.InvocationConfiguration.Error.WriteLine($"error: the icons were not written to {Printable.Escape(path)}: {Printable.Escape(e.Message)}");
            return ExitCodes.Failed;
        }
    }
}
