using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Invocation;

namespace Desktop.Cli;

/// <summary>--help lists the options and exit codes; beside a bad option it is that option's error that counts.</summary>
internal sealed class ListOptionsAction : SynchronousCommandLineAction
{
    private readonly HelpAction _help = new();

    public override bool ClearsParseErrors => false;

    public override int Invoke(ParseResult parseResult) => _help.Invoke(parseResult);
}
