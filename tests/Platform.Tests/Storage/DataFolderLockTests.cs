/*
 * Checks that a data folder has one holder at a time: a second Acquire on the same path throws
 * until the first lock is disposed, while other folders stay free. xUnit makes a new instance for
 * each test, so each works in a TempDir of its own.
 */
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
        AcquiredSoon(_dir.Path).Dispose();
    }

    // A process started meanwhile by another test holds a copy of the lock's descriptor from its fork to its
    // exec, so the lock let go may take a moment to be free.
    private static DataFolderLock AcquiredSoon(string dir)
    {
        // Tries again up to 50 times, 20 ms apart, which is about a second. After that the filter
        // no longer matches and the exception reaches the test.
        for (var tries = 0; ; tries++)
        {
            try
            {
                return DataFolderLock.Acquire(dir);
            }
            catch (DataFolderInUseException) when (tries < 50)
            {
                Thread.Sleep(20);
            }
        }
    }

    [Theory]
    [InlineData("deleted")]
    [InlineData("moved aside")]
    public void TheLockHoldsOnTheFolderWhateverHappensToTheFilesInIt(string what)
    {
        if (OperatingSystem.IsWindows())
            return;
        using var first = DataFolderLock.Acquire(_dir.Path);
        var file = _dir.File(DataFolderLock.FileName);
        // The lock need not keep a file in the folder, so this step applies only where there is
        // one.
        if (File.Exists(file))
        {
            if (what == "deleted")
                File.Delete(file);
            else
                File.Move(file, file + ".old");
        }
        // Renames whatever is left as well, so the refusal below cannot rest on any name inside
        // the folder.
        foreach (var entry in Directory.GetFileSystemEntries(_dir.Path))
            File.Move(entry, entry + ".old");

        Assert.Throws<DataFolderInUseException>(() => DataFolderLock.Acquire(_dir.Path));
    }

    [Fact]
    public void OtherFoldersAreFree()
    {
        using var first = DataFolderLock.Acquire(_dir.Path);
        // Acquire makes the missing folder, and holding the parent does not cover it.
        using var other = DataFolderLock.Acquire(Path.Combine(_dir.Path, "other"));
        Assert.True(Directory.Exists(Path.Combine(_dir.Path, "other")));
    }
}
