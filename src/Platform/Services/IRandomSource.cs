namespace Platform.Services;

public interface IRandomSource
{
    /// <summary>A float between the bounds, both included.</summary>
    float Range(float min, float max);
}
