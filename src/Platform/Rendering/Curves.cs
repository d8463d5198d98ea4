namespace Platform.Rendering;

/// <summary>How finely a curve is cut into straight sides so that no side strays from it by a visible amount.</summary>
public static class Curves
{
    // A quarter of a pixel: below what an anti-aliased edge shows.
    private const float MaxError = 0.25f;

    public const int MaxSegments = 160;

    /// <summary>Sides for a whole circle of <paramref name="radius"/> pixels, a multiple of four.</summary>
    public static int Segments(float radius)
    {
        if (radius <= MaxError * 2f)
            return 8;
        var step = MathF.Acos(1f - (MaxError / radius));
        var n = (int)MathF.Ceiling(MathF.Tau / step / 4f) * 4;
        return Math.Clamp(n, 8, MaxSegments);
    }
}
