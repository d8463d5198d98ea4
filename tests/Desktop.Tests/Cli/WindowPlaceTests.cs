/*
 * Checks how the window's place is read from and written to its file, with a fresh temp folder for
 * each case. Text that does not give a usable place must read as null, and a good place must
 * survive a write and a read.
 */
using Desktop.Cli;
using Desktop.Window;

namespace Desktop.Tests.Cli;

/// <summary>The window's last place and size, in a file of its own beside the saved progress.</summary>
public sealed class WindowPlaceTests
{
    /// <summary>
    /// A negative y is accepted, but a width of 20, a height of 99999 and a number in quotes are
    /// not. The test compares with one fixed place, so another good row would need these same four
    /// numbers.
    /// </summary>
    [Theory]
    [InlineData("""{"x":120,"y":-30,"width":360,"height":640}""", true)]
    [InlineData("""{"x":120,"y":70,"width":20,"height":640}""", false)]
    [InlineData("""{"x":120,"y":70,"width":360,"height":99999}""", false)]
    [InlineData("""{"x":120,"y":70,"width":"360","height":640}""", false)]
    [InlineData("""{"x":120,"y":70}""", false)]
    [InlineData("""{"x":120,""", false)]
    [InlineData("[1,2,3,4]", false)]
    [InlineData("", false)]
    public void ABadFileReadsAsNoPlace(string text, bool good)
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File(WindowPlaceFile.FileName), text);

        var place = WindowPlaceFile.Read(dir.Path);

        Assert.Equal(good ? new WindowPlace(120, -30, 360, 640) : null, place);
    }

    [Fact]
    public void APlaceWrittenReadsBackAndAFolderInTheWayIsNoFault()
    {
        using var dir = new TempFolder();
        WindowPlaceFile.Write(dir.Path, new WindowPlace(5, 6, 400, 700));
        Assert.Equal(new WindowPlace(5, 6, 400, 700), WindowPlaceFile.Read(dir.Path));
        Assert.Null(WindowPlaceFile.Read(dir.File("missing")));

        Directory.CreateDirectory(dir.File("folder"));
        // A folder bearing the file's own name makes the write fail. The write must not throw, and
        // the last check shows that it leaves nothing else behind, such as a half-written file.
        Directory.CreateDirectory(dir.File(Path.Combine("folder", WindowPlaceFile.FileName)));
        WindowPlaceFile.Write(dir.File("folder"), new WindowPlace(5, 6, 400, 700));
        Assert.Null(WindowPlaceFile.Read(dir.File("folder")));
        Assert.Equal([dir.File(Path.Combine("folder", WindowPlaceFile.FileName))], Directory.GetFileSystemEntries(dir.File("folder")));
    }
}
