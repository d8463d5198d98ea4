using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Game.Content.Kit;

/// <summary>
/// The briefing's picture of each contract's target (or targets): a framed bust drawn from the same look
/// as the puppet in the scene, so the player recognises whom to look for.
/// </summary>
public static class TargetPortraits
{
    /// <summary>
    /// Reused in rotation by row: row 12 gets 12 % 5 = 2, the grass colour.
    /// </summary>
    private static readonly Color[] Backdrops = [KitPalette.Sky, KitPalette.Sand, KitPalette.Grass, KitPalette.WallDark, KitPalette.Apricot];

    // Drawn once for all loads of the main scene, in the table's order, which picks each backdrop.
    private static readonly Lazy<Sprite[]> Pictures = new(() => [.. MissionScenes.All.Select((scene, i) => Draw(i, scene.Targets))]);

    /// <summary>The picture of <paramref name="scene"/>'s targets, 2 by 2 units.</summary>
    public static Sprite Of(MissionScene scene)
    {
        var index = 0;
        while (!ReferenceEquals(MissionScenes.All[index], scene))
            index++;
        return Pictures.Value[index];
    }

    private static Sprite Draw(int index, PuppetLook[] looks)
    {
        var b = Ink.Sprite($"target {index}")
            .Shape(Backdrops[index % Backdrops.Length], 0.06f, Poly.RoundBox(Vector2.Zero, new Vector2(2f, 2f), 0.25f));
        var scale = looks.Length == 1 ? 1.7f : 1.25f;
        for (var i = 0; i < looks.Length; i++)
        {
            var x = looks.Length == 1 ? 0f : (i == 0 ? -0.45f : 0.45f);
            Bust(b, looks[i], new Vector2(x, -0.55f), scale);
        }
        return b.Build(new Vector2(2.1f, 2.1f));
    }

    private static void Bust(SpriteBuilder b, PuppetLook look, Vector2 neck, float scale)
    {
        var p = Proportions.Of(look);
        // The height factor works out at 0.54 for a lone bust (scale 1.7) and about 0.40 for a
        // pair (scale 1.25).
        var shoulders = EffectArt.HalfEllipse(new Vector2(neck.X, -0.97f), p.TorsoWidth * 0.62f * scale, 0.45f * scale / 1.7f * 1.2f, down: false, points: 12);
        b.Shape(look.Top, Ink.Rim * scale, shoulders);
        // Only the widths follow the scale. The heights are fixed: -0.55 repeats the neck height
        // Draw passes and -0.97 the base of the shoulders, so these must move together.
        if ((look.Extras & PuppetExtras.Tie) != 0)
            b.Shape(look.Accent, Ink.FineRim * scale, [new(neck.X - (0.05f * scale), -0.55f), new(neck.X + (0.05f * scale), -0.55f), new(neck.X + (0.03f * scale), -0.97f), new(neck.X - (0.03f * scale), -0.97f)]);
        // Added before the face so that the face covers it; looks without back hair give null.
        if (PuppetArt.HairBack(look, p) is { } back)
            b.Add(back, neck, scale);
        // Head parts are drawn around the neck as origin, as on the puppet, so one offset and
        // scale keep them aligned.
        b.Add(PuppetArt.Face(look, p), neck, scale);
        b.Add(PuppetArt.Hair(look, p), neck, scale);
        b.Add(PuppetArt.Eyes(p), neck, scale);
        b.Add(PuppetArt.Mouth(p), neck, scale);
        if ((look.Extras & PuppetExtras.Mustache) != 0)
            b.Add(PuppetArt.Mustache(p), neck, scale);
        if ((look.Extras & PuppetExtras.Glasses) != 0)
            b.Add(PuppetArt.Glasses(p), neck, scale);
    }
}
