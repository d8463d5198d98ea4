namespace Game.Languages;

/// <summary>
/// The shipped language the system's settings ask for. On Linux that is gettext's order: the locale is the
/// first of LC_ALL, LC_MESSAGES and LANG that is set; unless it is C or POSIX, LANGUAGE's list (a:b:c) is
/// tried first, then the locale. Windows gives the user's display language by name ("pt-BR").
/// </summary>
public static class SystemLanguage
{
    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>The first shipped language the variables name, or null: English then.</summary>
    public static Language? FromEnvironment(Func<string, string?> variable)
    {
        var locale = LocaleVariables.Select(variable).FirstOrDefault(v => !string.IsNullOrEmpty(v));
        if (locale is null || IsPlainC(locale))
            return null;
        var wanted = (variable("LANGUAGE") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries).Append(locale);
        return wanted.Select(FromName).FirstOrDefault(l => l is not null);
    }

    /// <summary>
    /// The shipped language a locale or culture name means: "de_AT.UTF-8", "pt_BR", "zh-Hans-CN", "zh_CN",
    /// "ja-JP". Portuguese from anywhere reads Brazilian; Chinese only where it is written in simplified
    /// characters (China, Singapore, or said so).
    /// </summary>
    public static Language? FromName(string name)
    {
        var cut = name.IndexOfAny(['.', '@']);
        var parts = (cut < 0 ? name : name[..cut]).Split('_', '-');
        var language = parts[0].ToLowerInvariant();
        var rest = parts.Skip(1).Select(p => p.ToUpperInvariant()).ToList();
        return language switch
        {
            "pt" => GameLanguages.Find("pt-BR"),
            "zh" when rest.Contains("HANS") || rest.Contains("CN") || rest.Contains("SG") || rest.Count == 0 => GameLanguages.Find("zh-Hans"),
            "zh" => null,
            _ => GameLanguages.All.FirstOrDefault(l => l.Code == language),
        };
    }

    private static bool IsPlainC(string locale) =>
        locale == "POSIX" || locale == "C" || locale.StartsWith("C.", StringComparison.Ordinal);
}
