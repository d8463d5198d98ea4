using System.Text.Json;

namespace Platform.Storage;

/// <summary>Reads the preference file's flat object of key to 32-bit integer.</summary>
internal static class PreferenceFile
{
    private static readonly JsonDocumentOptions Options = new() { AllowDuplicateProperties = false };

    /// <summary>Fills <paramref name="values"/>; returns what is wrong with the file, or null when it is sound.</summary>
    public static string? Read(string path, IDictionary<string, int> values)
    {
        try
        {
            using var file = File.OpenRead(path);
            using var doc = JsonDocument.Parse(file, Options);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                return "it is not a JSON object";
            foreach (var property in doc.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind != JsonValueKind.Number || !property.Value.TryGetInt32(out var value))
                    return $"the value of \"{property.Name}\" is not a 32-bit integer";
                values[property.Name] = value;
            }
            return null;
        }
        catch (JsonException e)
        {
            return "it is not valid JSON: " + e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "it cannot be read: " + e.Message;
        }
    }
}
