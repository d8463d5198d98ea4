using System.Text.Json;
using Desktop.Window;
using Platform.Storage;

namespace Desktop.Cli;

/// <summary>
/// Where the window was and how big, kept in a file of its own beside the saved progress, so the window
/// comes back as the player left it. Anything amiss with the file (missing, damaged, a size out of bounds)
/// reads as no place: the window opens at its default size where the desktop puts it. It never stands in
/// the way of the game, nor of its progress.
/// </summary>
public static class WindowPlaceFile
{
    public const string FileName = "window.json";

    public static WindowPlace? Read(string dataDir)
    {
        try
        {
            // A link, a pipe or a folder in its place is not this file either.
            using var file = DataFile.OpenPlain(Path.Combine(dataDir, FileName), FileAccess.Read);
            // A few numbers: anything larger is not this file.
            if (file.Length > 4096)
                return null;
            var place = JsonSerializer.Deserialize(file, WindowPlaceJson.Default.WindowPlace);
            return place is { Width: >= WindowSize.MinWidth and <= WindowSize.MaxSide, Height: >= WindowSize.MinHeight and <= WindowSize.MaxSide } ? place : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return null;
        }
    }

    /// <summary>Replaces the file in one step; a folder that cannot be written keeps the old one, without a word.</summary>
    public static void Write(string dataDir, WindowPlace place)
    {
        try
        {
            DataFile.Replace(Path.Combine(dataDir, FileName), JsonSerializer.SerializeToUtf8Bytes(place, WindowPlaceJson.Default.WindowPlace));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next start reads the old place, or none.
        }
    }
}
