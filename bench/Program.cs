/*
 * Dispatches on the first argument: monkey and scenes run their own timing and return its exit
 * code, while anything else prints the allocation probe before BenchmarkDotNet receives the
 * arguments.
 */
using System.Globalization;
using BenchmarkDotNet.Running;

namespace Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args is ["monkey", ..])
            return MonkeyRate.Run(Console.Out, args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1_000_000, args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 5);
        if (args is ["scenes", ..])
            return SceneBuildTime.Run(Console.Out, args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 200);
        AllocationProbe.Run(Console.Out);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
