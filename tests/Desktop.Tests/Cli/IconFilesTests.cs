/*
 * Runs the program with --write-icons and examines the files it makes: a PNG for each menu size,
 * checked by sampling two pixels, and one .ico whose header, directory and embedded images are
 * read byte by byte. The other tests cover a destination that cannot be used and the help text.
 */
using System.Buffers.Binary;
using Game.Content.Kit;
using SkiaSharp;

namespace Desktop.Tests.Cli;

public class IconFilesTests
{
    /// <summary>
    /// The order matters: entry i of the .ico is compared with size i here.
    /// </summary>
    private static readonly int[] MenuSizes = [16, 22, 24, 32, 48, 64, 128, 256];

    [Fact]
    public void WriteIconsDrawsTheWarningSignAtEveryMenuSizeAndAsAWindowsIcon()
    {
        using var folder = new TempFolder();
        var into = folder.File("icons");

        var run = CliRun.Of("--write-icons", into);

        Assert.Equal((0, "", ""), (run.ExitCode, run.Output, run.Errors));
        foreach (var size in MenuSizes)
        {
            using var icon = SKBitmap.Decode(Path.Combine(into, $"{size}x{size}.png"));
            Assert.Equal((size, size), (icon.Width, icon.Height));
            // A transparent corner, and the sign's yellow left of its exclamation mark.
            Assert.Equal(0, icon.GetPixel(0, 0).Alpha);
            // The point scales with the icon by integer division: (23, 42) at 64 pixels, (5, 10)
            // at 16.
            var sign = icon.GetPixel(size * 23 / 64, size * 42 / 64);
            Assert.True(Near(sign, KitPalette.Warning), $"{size}: {sign}");
        }
        var ico = File.ReadAllBytes(Path.Combine(into, "SneakyAccidents.ico"));
        // An .ico opens with three little-endian 16-bit numbers: a reserved 0, type 1 for icons,
        // and the image count.
        Assert.Equal([0, 1, MenuSizes.Length], [BinaryPrimitives.ReadUInt16LittleEndian(ico), BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)), BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4))]);
        for (var i = 0; i < MenuSizes.Length; i++)
        {
            // Directory entries of 16 bytes follow the 6-byte header, so the second starts at byte
            // 22. Byte 0 is the width, in which 256 does not fit and is stored as 0; bytes 8 to 11
            // hold the image's length and 12 to 15 its offset from the start of the file.
            var entry = ico.AsSpan(6 + (16 * i), 16);
            var png = File.ReadAllBytes(Path.Combine(into, $"{MenuSizes[i]}x{MenuSizes[i]}.png"));
            Assert.Equal(MenuSizes[i] % 256, entry[0]);
            Assert.Equal(png.Length, BinaryPrimitives.ReadInt32LittleEndian(entry[8..]));
            Assert.Equal(png, ico.AsSpan(BinaryPrimitives.ReadInt32LittleEndian(entry[12..]), png.Length).ToArray());
        }
    }

    [Fact]
    public void IconsThatCannotBeWrittenAreOneErrorLine()
    {
        using var folder = new TempFolder();
        // A plain file holds the name wanted for the folder, so nothing can be written beneath it.
        var file = folder.File("taken");
        File.WriteAllText(file, "");

        var run = CliRun.Of("--write-icons", file);

        Assert.Equal(1, run.ExitCode);
        Assert.StartsWith($"error: the icons were not written to {file}: ", Assert.Single(run.ErrorLines), StringComparison.Ordinal);
    }

    [Fact]
    public void WritingIconsIsLeftOutOfThePlayersHelp() =>
        Assert.DoesNotContain("--write-icons", CliRun.Of("--help").Output, StringComparison.Ordinal);

    /// <summary>
    /// Each colour channel may be off by at most 23, and alpha must be above 230, so a see-through
    /// pixel fails even when its colour matches.
    /// </summary>
    private static bool Near(SKColor found, Platform.Core.Color wanted) =>
        Math.Abs(found.Red - wanted.R) < 24 && Math.Abs(found.Green - wanted.G) < 24 && Math.Abs(found.Blue - wanted.B) < 24 && found.Alpha > 230;
}
