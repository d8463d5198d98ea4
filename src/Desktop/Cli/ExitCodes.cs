/*
 * Numbers for how a run ended, which GameLaunch returns to its caller; the help text repeats them
 * by hand, so adding or renumbering a constant means editing that text as well.
 */
namespace Desktop.Cli;

/// <summary>What the game's process returns; listed in --help.</summary>
public static class ExitCodes
{
    public const int Ok = 0;
    public const int Failed = 1;
    public const int Usage = 2;
    public const int NoDisplay = 3;
    public const int DataFolderInUse = 4;

    public const string Help =
        "Exit codes: 0 done (every expect of the script held), 1 an expect failed, a script target was not found, "
        + "a monkey check failed or the game failed, 2 bad command line or a script that cannot be played, 3 no display (use --headless or xvfb-run), "
        + "4 the data folder is in use by another running game.";
}
