using Platform.Storage;

namespace Platform.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempDir _dir = new();
    private readonly string? _saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", _saved);
        _dir.Dispose();
    }

    [Fact]
    public void TheDefaultIsTheGamesFolderInTheUsersDataFolderCreatedIfMissing()
    {
        if (!OperatingSystem.IsLinux())
            return;
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", _dir.Path);

        var dir = DataFolder.Default();

        Assert.Equal(Path.Combine(_dir.Path, "SneakyAccidents"), dir);
        Assert.True(Directory.Exists(dir));
    }
}
