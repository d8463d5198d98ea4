using System.Runtime.CompilerServices;
using Desktop.Text;

namespace Desktop.Tests.Text;

/// <summary>
/// Every character a text of the game holds has a glyph in a font the game carries: a text changed
/// without the fonts made again (their folder's make-subsets), or in a script they lack, fails here.
/// </summary>
public sealed class GlyphCoverageTests : IDisposable
{
    private readonly FontFaces _faces = new();

    [Fact]
    public void EveryCharacterOfTheGamesTextsHasAGlyph()
    {
        var missing = TextFiles().SelectMany(file => Missing(File.ReadAllText(file)).Select(c => $"{c} in {Path.GetRelativePath(Root(), file)}"));

        Assert.Empty(missing);
    }

    [Fact]
    public void ACharacterNoCarriedFontHasIsFound() =>
        Assert.Equal(["U+0E01"], Missing("Go ก, عقد, क्ष, 契約, 계약!"));

    public void Dispose() => _faces.Dispose();

    /// <summary>The same files the fonts are subset to: the translations, the code's texts and the text engine's samples.</summary>
    private static IEnumerable<string> TextFiles()
    {
        var root = Root();
        var languages = Path.Combine(root, "src", "Game", "Languages");
        var catalog = Directory.Exists(languages) ? Directory.EnumerateFiles(languages, "*.po*") : [];
        return catalog
            .Concat(Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories))
            .Append(Path.Combine(root, "tests", "Desktop.Tests", "Text", "samples.txt"))
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal));
    }

    private IEnumerable<string> Missing(string text) => text.EnumerateRunes()
        .Where(r => r.Value >= ' ' && r.Value != 0x7F && r.Value != 0xFEFF)
        .Distinct()
        .Where(r => !_faces.Carried.Any(face => face.Has(r.Value)))
        .Select(r => $"U+{r.Value:X4}");

    private static string Root([CallerFilePath] string here = "") => Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", ".."));
}
