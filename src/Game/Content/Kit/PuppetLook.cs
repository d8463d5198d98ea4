using Platform.Core;

namespace Game.Content.Kit;

internal enum HairStyle
{
    Short,
    Bald,
    Long,
    Bun,
    Ponytail,
    Spiky,
}

/// <summary>What a puppet wears or carries besides its clothes; combine with |.</summary>
[Flags]
internal enum PuppetExtras
{
    None = 0,
    Tie = 1,
    Glasses = 2,
    Mustache = 4,
    Cap = 8,
    Headphones = 16,
    Apron = 32,
    Mop = 64,
    Pistol = 128,
    Belly = 256,
}

/// <summary>
/// How a puppet looks: skin, hair, clothes and extras. Start from a preset and change what differs,
/// <c>PuppetLook.Man with { Top = KitPalette.Coral }</c>.
/// </summary>
internal sealed record PuppetLook
{
    public Color Skin { get; init; } = KitPalette.SkinLight;
    public Color Hair { get; init; } = KitPalette.Dark;
    public HairStyle HairStyle { get; init; } = HairStyle.Short;
    public Color Top { get; init; } = KitPalette.Teal;
    public Color Bottom { get; init; } = KitPalette.Navy;
    public Color Shoes { get; init; } = KitPalette.Dark;

    /// <summary>A skirt instead of trousers: the legs below it show skin.</summary>
    public bool Skirt { get; init; }

    /// <summary>A child's size: shorter legs and body, the head a little smaller.</summary>
    public bool Child { get; init; }

    public PuppetExtras Extras { get; init; }

    /// <summary>The colour of the tie, cap, apron or headphones.</summary>
    public Color Accent { get; init; } = KitPalette.Coral;

    public static PuppetLook Man { get; } = new() { Extras = PuppetExtras.Tie, Top = KitPalette.WallLight, Accent = KitPalette.Coral };

    public static PuppetLook Woman { get; } = new()
    {
        Skin = KitPalette.SkinMid,
        Hair = KitPalette.Ginger,
        HairStyle = HairStyle.Long,
        Top = KitPalette.Coral,
        Bottom = KitPalette.Coral,
        Skirt = true,
    };

    public static PuppetLook Boy { get; } = new()
    {
        Child = true,
        HairStyle = HairStyle.Spiky,
        Hair = KitPalette.Blond,
        Top = KitPalette.Sand,
        Bottom = KitPalette.Teal,
        Extras = PuppetExtras.Headphones,
        Accent = KitPalette.Danger,
    };

    public static PuppetLook Cleaner { get; } = new()
    {
        Skin = KitPalette.SkinDark,
        Top = KitPalette.Teal,
        Bottom = KitPalette.Teal,
        Extras = PuppetExtras.Cap | PuppetExtras.Apron | PuppetExtras.Mop,
        Accent = KitPalette.Sand,
    };

    public static PuppetLook Receptionist { get; } = new()
    {
        Hair = KitPalette.Dark,
        HairStyle = HairStyle.Bun,
        Top = KitPalette.Navy,
        Bottom = KitPalette.Navy,
        Skirt = true,
        Extras = PuppetExtras.Glasses,
    };

    public static PuppetLook Shooter { get; } = new()
    {
        Skin = KitPalette.SkinMid,
        HairStyle = HairStyle.Bald,
        Top = KitPalette.Stone,
        Bottom = KitPalette.Navy,
        Extras = PuppetExtras.Cap | PuppetExtras.Mustache | PuppetExtras.Pistol,
        Accent = KitPalette.Navy,
    };

    public static PuppetLook TvWatcher { get; } = new()
    {
        HairStyle = HairStyle.Bald,
        Top = KitPalette.WallLight,
        Bottom = KitPalette.Stone,
        Extras = PuppetExtras.Belly | PuppetExtras.Mustache,
        Hair = KitPalette.Grey,
    };
}
