/*
 * Checks on Linux that DataFolder.Default returns, and creates, the named folder under
 * XDG_DATA_HOME.
 */
using Platform.Storage;

namespace Platform.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempDir _dir = new();
    /// <summary>
    /// The variable belongs to the whole process, so Dispose puts the old value back; null removes
    /// it again.
    /// </summary>
    private readonly string? _saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", _saved);
        _dir.Dispose();
    }

    [Theory]
    [InlineData("")]
    [InlineData("new-account/.local/share")]
    public void TheDefaultIsTheGamesFolderInTheUsersDataFolderCreatedIfMissing(string userDataFolder)
    {
        if (!OperatingSystem.IsLinux())
            return;
        // An empty second part leaves the existing temporary folder itself; the other case names
        // parents still to be created.
        var root = Path.Combine(_dir.Path, userDataFolder);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", root);

        var dir = DataFolder.Default("SneakyAccidents");

        Assert.Equal(Path.Combine(root, "SneakyAccidents"), dir);
        Assert.True(Directory.Exists(dir));
    }
}
