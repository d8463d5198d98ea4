using System.Numerics;
using Platform.Rendering;

namespace Game.Content.Kit;

/// <summary>Copies the shapes of a drawing into another, moved and scaled: how portraits reuse the puppets' parts.
/// A shape's points are relative to its centre, so only the centre moves.</summary>
internal static class Stamp
{
    public static SpriteBuilder Add(this SpriteBuilder b, Sprite sprite, Vector2 offset, float scale)
    {
        foreach (var s in sprite.Shapes)
        {
            var points = new Vector2[s.Points.Length];
            for (var i = 0; i < points.Length; i++)
                points[i] = s.Points[i] * scale;
            b.Add(s with
            {
                Center = (s.Center * scale) + offset,
                Size = s.Size * scale,
                Points = points,
                Outline = s.Outline * scale,
                CornerRadius = s.CornerRadius * scale,
                Thickness = s.Thickness * scale,
            });
        }
        return b;
    }
}
