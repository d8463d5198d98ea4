using System.Numerics;
using Platform.Physics;

namespace Game.Content.Stage;

/// <summary>
/// Where a contract's buttons and props go, in world units: inside the 9:16 view, below the briefing card
/// and above the banner strip, with a finger's margin at the sides. Anything placed outside is cut by an
/// edge or hidden under a panel.
/// </summary>
internal static class SafeArea
{
    public static readonly Vector2 Min = new(-2.74f, -4.15f);
    public static readonly Vector2 Max = new(2.74f, 2.95f);

    public static bool Holds(Vector2 min, Vector2 max) =>
        min.X >= Min.X && min.Y >= Min.Y && max.X <= Max.X && max.Y <= Max.Y;

    public static bool Holds(Bounds2D bounds) => Holds(bounds.Min, bounds.Max);

    /// <summary>Throws naming <paramref name="what"/> when it reaches outside.</summary>
    public static void Require(string what, Vector2 min, Vector2 max)
    {
        if (!Holds(min, max))
            throw new InvalidOperationException(
                $"{what} reaches outside the scene's safe area: ({min.X:0.##}, {min.Y:0.##})-({max.X:0.##}, {max.Y:0.##})");
    }
}
