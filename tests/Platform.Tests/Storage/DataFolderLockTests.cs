using Platform.Storage;

namespace Platform.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void ASecondGameOnTheSameFolderIsRefusedUntilTheFirstEnds()
    {
        var first = DataFolderLock.Acquire(_dir.Path);

        var refused = Assert.Throws<DataFolderInUseException>(() => DataFolderLock.Acquire(_dir.Path));
        Assert.Equal(
            $"another copy of the game is running on {_dir.Path}; close it first (it would overwrite that game's progress)",
            refused.Message);

        first.Dispose();
        DataFolderLock.Acquire(_dir.Path).Dispose();
    }

    [Fact]
    public void OtherFoldersAreFree()
    {
        using var first = DataFolderLock.Acquire(_dir.Path);
        using var other = DataFolderLock.Acquire(Path.Combine(_dir.Path, "other"));
        Assert.True(File.Exists(Path.Combine(_dir.Path, "other", "game.lock")));
    }
}
