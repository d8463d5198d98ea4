namespace Desktop.Tests;

/// <summary>The game's executable, built beside the tests, to start as a player does.</summary>
internal static class GameExecutable
{
    public static string Path => System.IO.Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "SneakyAccidents.exe" : "SneakyAccidents");
}
