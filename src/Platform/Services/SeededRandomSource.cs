namespace Platform.Services;

/// <summary>The world's random numbers from a seed, by the game's own generator, so a seed replays the same.</summary>
public sealed class SeededRandomSource(int seed) : IRandomSource
{
    private const int Steps = 1 << 24;
    private readonly SeededRandom _random = new(seed);

    public float Range(float min, float max)
    {
        // Next's upper bound is exclusive, so Steps + 1 makes both ends reachable.
        var t = _random.Next(0, Steps + 1) / (float)Steps;
        return min + (max - min) * t;
    }
}
