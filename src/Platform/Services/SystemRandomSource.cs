namespace Platform.Services;

public sealed class SystemRandomSource(int seed) : IRandomSource
{
    private const int Steps = 1 << 24;
    private readonly Random _random = new(seed);

    public float Range(float min, float max)
    {
        // Next's upper bound is exclusive, so Steps + 1 makes both ends reachable.
        var t = _random.Next(0, Steps + 1) / (float)Steps;
        return min + (max - min) * t;
    }
}
