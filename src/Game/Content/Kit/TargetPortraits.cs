/*
 * Draws framed busts of the targets from a table of looks, one entry per contract followed by one
 * per hotel room. The first request for any picture draws the whole table and keeps it, so later
 * requests only index the array. Draw lays the backdrop and places one or two busts; Bust stacks
 * shoulders, tie and the head parts from PuppetArt through Stamp. The looks are also handed out by
 * index, which keeps a puppet built from them in step with its portrait.
 */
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
    /// Position is the key: contracts take 0 to 9 and rooms follow, so inserting or reordering a
    /// row shifts both looks and pictures. Each row needs one or two looks, the number Draw has
    /// places for.
    /// </summary>
    private static readonly PuppetLook[][] Targets =
    [
        [PuppetLook.Man with { Top = KitPalette.Apricot, Accent = KitPalette.Navy }],
        [PuppetLook.Cleaner],
        [PuppetLook.Man with { Top = KitPalette.Teal, Skin = KitPalette.SkinDark, Accent = KitPalette.Sand }],
        [PuppetLook.Man with { Top = KitPalette.Navy, Skin = KitPalette.SkinMid, Accent = KitPalette.Danger }, PuppetLook.Woman],
        [PuppetLook.Man with { Extras = PuppetExtras.Tie | PuppetExtras.Glasses, HairStyle = HairStyle.Bald, Hair = KitPalette.Grey, Accent = KitPalette.Teal }],
        [PuppetLook.Receptionist, PuppetLook.Man with { Top = KitPalette.Sand, Extras = PuppetExtras.Glasses | PuppetExtras.Mustache, HairStyle = HairStyle.Bald, Hair = KitPalette.Grey }],
        [PuppetLook.Woman with { Hair = KitPalette.Blond, HairStyle = HairStyle.Ponytail, Top = KitPalette.Teal, Bottom = KitPalette.Teal }, PuppetLook.Man with { Top = KitPalette.Coral, Extras = PuppetExtras.Mustache }],
        [PuppetLook.TvWatcher with { Top = KitPalette.Sand, Hair = KitPalette.Ginger }],
        [PuppetLook.Woman with { Hair = KitPalette.Dark, HairStyle = HairStyle.Bun, Top = KitPalette.Apricot, Bottom = KitPalette.Navy, Skin = KitPalette.SkinDark }, PuppetLook.Boy],
        [PuppetLook.Man with { Top = KitPalette.Stone, Hair = KitPalette.Ginger, Accent = KitPalette.Coin }, PuppetLook.Woman with { Top = KitPalette.Sand, Bottom = KitPalette.Sand, Hair = KitPalette.Dark }],
        // The hotel floor's four rooms, after the ten contracts.
        [PuppetLook.Man with { Top = KitPalette.Navy, Extras = PuppetExtras.Mustache, Accent = KitPalette.Coin }],
        [PuppetLook.Woman with { Top = KitPalette.Coral, Bottom = KitPalette.Navy, HairStyle = HairStyle.Bun, Hair = KitPalette.Ginger }],
        [PuppetLook.Man with { Top = KitPalette.Stone, Skin = KitPalette.SkinDark, Extras = PuppetExtras.Glasses, Accent = KitPalette.Danger }],
        [PuppetLook.Man with { Top = KitPalette.Teal, HairStyle = HairStyle.Spiky, Hair = KitPalette.Dark, Accent = KitPalette.Sand }],
    ];

    /// <summary>
    /// Must equal the number of contract rows above; room 2, for example, reads row 12.
    /// </summary>
    private const int FirstRoom = 10;

    /// <summary>
    /// Reused in rotation by row: row 12 gets 12 % 5 = 2, the grass colour.
    /// </summary>
    private static readonly Color[] Backdrops = [KitPalette.Sky, KitPalette.Sand, KitPalette.Grass, KitPalette.WallDark, KitPalette.Apricot];

    /// <summary>
    /// Lazy runs this once, even when several threads ask at the same time.
    /// </summary>
    private static readonly Lazy<Sprite[]> Pictures = new(() =>
    {
        var all = new Sprite[Targets.Length];
        for (var i = 0; i < all.Length; i++)
            all[i] = Draw(i);
        return all;
    });

    /// <summary>The looks of the targets of contract <paramref name="contractIndex"/> (0 to 9), as the portrait shows them.</summary>
    public static IReadOnlyList<PuppetLook> TargetsOf(int contractIndex) => Targets[contractIndex];

    /// <summary>The picture of contract <paramref name="contractIndex"/> (0 to 9), 2 by 2 units.</summary>
    public static Sprite For(int contractIndex) => Pictures.Value[contractIndex];

    /// <summary>The looks of the targets of hotel room <paramref name="room"/> (0 to 3).</summary>
    public static IReadOnlyList<PuppetLook> RoomTargetsOf(int room) => Targets[FirstRoom + room];

    /// <summary>The picture of hotel room <paramref name="room"/> (0 to 3).</summary>
    public static Sprite ForRoom(int room) => Pictures.Value[FirstRoom + room];

    private static Sprite Draw(int index)
    {
        var looks = Targets[index];
        var b = Ink.Sprite($"target {index}")
            .Shape(Backdrops[index % Backdrops.Length], 0.06f, Poly.RoundBox(Vector2.Zero, new Vector2(2f, 2f), 0.25f));
        // Two busts are drawn smaller to share the same frame.
        var scale = looks.Length == 1 ? 1.7f : 1.25f;
        for (var i = 0; i < looks.Length; i++)
        {
            // A lone bust is centred; in a pair the first look stands left and the second right.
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
