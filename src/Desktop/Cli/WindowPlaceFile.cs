using System.Text.Json;
using Desktop.Window;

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
            var file = new FileInfo(Path.Combine(dataDir, FileName));
            // A few numbers: anything larger is not this file.
            if (!file.Exists || file.Length > 4096)
                return null;
            var place = JsonSerializer.Deserialize(File.ReadAllText(file.FullName), WindowPlaceJson.Default.WindowPlace);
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
        var path = Path.Combine(dataDir, FileName);
        var temporary = path + ".tmp";
        try
        {
            File.WriteAllText(temporary, JsonSerializer.Serialize(place, WindowPlaceJson.Default.WindowPlace));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(temporary);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
            }
        }
    }
}
