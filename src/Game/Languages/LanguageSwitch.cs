using Game.Flow;
using Platform.Core;
using Platform.Languages;

namespace Game.Languages;

/// <summary>Which language a run starts in, and how it changes to another while it runs.</summary>
public static class LanguageSwitch
{
    /// <summary>
    /// A language given for the run (a command line's or a script's) wins; otherwise the player's saved
    /// choice, then the system's language, then English.
    /// </summary>
    public static Catalog Start(World world, string? runLanguage, Language? systemLanguage)
    {
        if (runLanguage is not null)
            return GameLanguages.Table(runLanguage);
        var chosen = GameLanguages.FromStored(PrefKeys.Language.Read(world));
        return GameLanguages.Table((chosen ?? systemLanguage ?? GameLanguages.English).Code);
    }

    /// <summary>Every text shown from now on is in <paramref name="catalog"/>'s language, the labels already built too.</summary>
    public static void Apply(World world, Catalog catalog)
    {
        world.Words = catalog;
        foreach (var obj in world.AllObjects())
            obj.GetComponent<Translated>()?.Refresh();
    }
}
