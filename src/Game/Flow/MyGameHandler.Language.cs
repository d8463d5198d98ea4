using Game.Languages;
using Platform.Core;
using Platform.UI;

namespace Game.Flow;

// The language choice of the settings: the row naming the language in use and the panel that changes it.
public sealed partial class MyGameHandler
{
    public GameObject LanguagePanel = null!;

    /// <summary>Per shipped language, in the table's order, the tick on its button.</summary>
    public GameObject[] LanguageChosen = [];

    /// <summary>The settings row's name of the language in use.</summary>
    public Label LanguageTxt = null!;

    public void LanguageClick(bool Active)
    {
        World.Sfx?.PlayBtnSfx(0);
        World.Complete(LanguagePanel).SetActive(Active);
        if (Active)
            ShowLanguage();
    }

    /// <summary>The player's choice: saved, so it wins over the system's language from now on, and shown at once.</summary>
    public void ChooseLanguage(string Code)
    {
        World.Sfx?.PlayBtnSfx(0);
        var language = GameLanguages.Find(Code) ?? throw new ArgumentException($"no language {Code}", nameof(Code));
        World.Prefs.SetInt(PrefKeys.Language.Name, language.Stored);
        LanguageSwitch.Apply(World, GameLanguages.Table(language.Code));
        LanguagePanel.SetActive(false);
        ShowLanguage();
    }

    /// <summary>Names the language in use on the settings row and ticks its button.</summary>
    private void ShowLanguage()
    {
        var code = World.Words.Code;
        LanguageTxt.Text = GameLanguages.Find(code)?.Name ?? code;
        for (var i = 0; i < LanguageChosen.Length; i++)
            LanguageChosen[i].SetActive(GameLanguages.All[i].Code == code);
    }
}
