using Game.Languages;

namespace Game.Tests.Languages;

public class SystemLanguageTests
{
    /// <summary>LANGUAGE, LC_ALL, LC_MESSAGES, LANG ("-" for unset) and the language the game takes, "en" for none.</summary>
    public static TheoryData<string, string, string, string, string> Environments => new()
    {
        { "-", "-", "-", "de_DE.UTF-8", "de" },
        { "-", "fr_FR.UTF-8", "-", "de_DE.UTF-8", "fr" },
        { "-", "-", "ja_JP.UTF-8", "de_DE.UTF-8", "ja" },
        // An empty variable counts as unset, as gettext takes it.
        { "-", "", "", "ko_KR.UTF-8", "ko" },
        // LANGUAGE's list comes first, the first language shipped winning; the locale is the last resort.
        { "sv:nl_NL:tr", "-", "-", "de_DE.UTF-8", "tr" },
        { "sv:nb", "-", "-", "es_ES.UTF-8", "es" },
        // LANGUAGE is not read at all when the locale is C, as gettext does not.
        { "de", "-", "-", "C.UTF-8", "en" },
        { "de", "-", "-", "-", "en" },
        { "-", "POSIX", "-", "fr_FR", "en" },
        { "-", "-", "-", "sv_SE.UTF-8", "en" },
        { "-", "-", "-", "pt_PT.UTF-8", "pt-BR" },
        { "-", "-", "-", "zh_CN.GB18030", "zh-Hans" },
        { "-", "-", "-", "zh_TW.UTF-8", "en" },
        { "zh_HK:ar_EG", "-", "-", "en_US.UTF-8", "ar" },
        { "-", "-", "-", "hi_IN@devanagari", "hi" },
    };

    [Theory]
    [MemberData(nameof(Environments))]
    public void TheLocaleVariablesAreReadInGettextsOrder(string language, string all, string messages, string lang, string expected)
    {
        var variables = new Dictionary<string, string> { ["LANGUAGE"] = language, ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        var found = SystemLanguage.FromEnvironment(name => variables[name] == "-" ? null : variables[name]);
        Assert.Equal(expected, (found ?? GameLanguages.English).Code);
    }

    [Theory]
    [InlineData("pt-BR", "pt-BR")]
    [InlineData("zh-Hans-CN", "zh-Hans")]
    [InlineData("zh-Hant-TW", null)]
    [InlineData("zh-SG", "zh-Hans")]
    [InlineData("ar-SA", "ar")]
    [InlineData("en-GB", "en")]
    [InlineData("nl-NL", null)]
    public void AWindowsDisplayLanguageIsTakenByItsName(string name, string? expected) =>
        Assert.Equal(expected, SystemLanguage.FromName(name)?.Code);
}
