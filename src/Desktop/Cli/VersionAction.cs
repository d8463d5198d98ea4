using System.CommandLine;
using System.CommandLine.Invocation;
using System.Reflection;

namespace Desktop.Cli;

/// <summary>--version: the game's name and version, one line, and nothing else runs.</summary>
internal sealed class VersionAction : SynchronousCommandLineAction
{
    public static string Text =>
        Window.DesktopWindow.Title + " " + typeof(VersionAction).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

    public override int Invoke(ParseResult parseResult)
    {
        parseResult.InvocationConfiguration.Output.WriteLine(Text);
        return ExitCodes.Ok;
    }
}
