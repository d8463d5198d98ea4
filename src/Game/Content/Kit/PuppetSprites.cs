using Platform.Rendering;

namespace Game.Content.Kit;

/// <summary>
/// The sprites of one look, drawn once and shared by every puppet of that look: a sprite never changes
/// once made, and each load of a scene would otherwise draw every puppet's parts again. A scene may be
/// built on a worker thread, so the table of drawn looks is locked.
/// </summary>
internal sealed class PuppetSprites
{
    private static readonly Dictionary<PuppetLook, PuppetSprites> Drawn = [];

    private PuppetSprites(PuppetLook look)
    {
        var p = Proportions.Of(look);
        Thigh = PuppetArt.Thigh(look, p);
        Shin = PuppetArt.Shin(look, p);
        UpperArm = PuppetArt.UpperArm(look, p);
        Forearm = PuppetArt.Forearm(look, p);
        Chest = PuppetArt.Chest(look, p);
        HairBack = PuppetArt.HairBack(look, p);
        Face = PuppetArt.Face(look, p);
        Hair = PuppetArt.Hair(look, p);
        Eyes = PuppetArt.Eyes(p);
        EyesWide = PuppetArt.EyesWide(p);
        EyesShut = PuppetArt.EyesShut(p);
        EyesDead = PuppetArt.EyesDead(p);
        Brows = PuppetArt.Brows(p);
        Mouth = PuppetArt.Mouth(p);
        MouthOpen = PuppetArt.MouthOpen(p);
        MouthSad = PuppetArt.MouthSad(p);
        Mustache = (look.Extras & PuppetExtras.Mustache) != 0 ? PuppetArt.Mustache(p) : null;
        Glasses = (look.Extras & PuppetExtras.Glasses) != 0 ? PuppetArt.Glasses(p) : null;
    }

    public Sprite Thigh { get; }
    public Sprite Shin { get; }
    public Sprite UpperArm { get; }
    public Sprite Forearm { get; }
    public Sprite Chest { get; }
    public Sprite? HairBack { get; }
    public Sprite Face { get; }
    public Sprite Hair { get; }
    public Sprite Eyes { get; }
    public Sprite EyesWide { get; }
    public Sprite EyesShut { get; }
    public Sprite EyesDead { get; }
    public Sprite Brows { get; }
    public Sprite Mouth { get; }
    public Sprite MouthOpen { get; }
    public Sprite MouthSad { get; }

    /// <summary>Only on a look with the extra.</summary>
    public Sprite? Mustache { get; }

    /// <summary>Only on a look with the extra.</summary>
    public Sprite? Glasses { get; }

    public static PuppetSprites Of(PuppetLook look)
    {
        lock (Drawn)
        {
            if (!Drawn.TryGetValue(look, out var sprites))
                Drawn[look] = sprites = new PuppetSprites(look);
            return sprites;
        }
    }
}
