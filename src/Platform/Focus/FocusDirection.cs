using System.Numerics;

namespace Platform.Focus;

/// <summary>The nearest control from one rectangle's centre in a direction: ahead of it, and the less off to the side the better.</summary>
internal static class FocusDirection
{
    // How much a step to the side weighs against a step ahead.
    private const float SideWeight = 2f;

    public static int Nearest(IReadOnlyList<FocusControl> controls, int from, Vector2 direction)
    {
        var origin = FocusControls.Centre(controls[from].Rect);
        var side = new Vector2(-direction.Y, direction.X);
        var best = -1;
        var bestScore = float.MaxValue;
        for (var i = 0; i < controls.Count; i++)
        {
            var offset = FocusControls.Centre(controls[i].Rect) - origin;
            var ahead = Vector2.Dot(offset, direction);
            if (i == from || ahead <= 0.5f)
                continue;
            var score = ahead + (SideWeight * MathF.Abs(Vector2.Dot(offset, side)));
            if (score < bestScore)
            {
                best = i;
                bestScore = score;
            }
        }
        return best;
    }
}
