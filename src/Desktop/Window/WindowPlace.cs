using System.Text.Json.Serialization;

namespace Desktop.Window;

/// <summary>The window's place on the desktop and its size, in screen points.</summary>
public sealed record WindowPlace(int X, int Y, int Width, int Height);

[JsonSerializable(typeof(WindowPlace))]
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, NumberHandling = JsonNumberHandling.Strict)]
internal sealed partial class WindowPlaceJson : JsonSerializerContext;
