/*
 * Checks which language a run speaks and that the choice reaches the screens, the store and a
 * recorded play. The first test starts a host from each mix of given, stored and system language
 * and reads the code of the world's words. The next two drive the whole game with a script, whose
 * failed expectations are written to a StringWriter that must stay empty. The last reads the
 * language back from a recording.
 */
using Game.Hosting;
using Game.Languages;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Scripting;
using Platform.Storage;

namespace Game.Tests.Languages;

public class LanguageChoiceTests
{
    /// <summary>The run's language ("-" for none: the player's own run), the stored choice, the system's language ("-" for none) and the language shown.</summary>
    public static TheoryData<string, int, string, string> Starts => new()
    {
        { "-", 0, "-", "en" },
        { "-", 0, "fr", "fr" },
        { "-", 5, "fr", "de" },
        { "-", 0, "ja", "ja" },
        { "ar", 5, "fr", "ar" },
        { "qps", 5, "fr", "qps" },
        // A stored number that names no language reads as no choice.
        { "-", 99, "ko", "ko" },
        // Tests, scripts and the monkey name English unless told.
        { "en", 12, "hi", "en" },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void AGivenLanguageWinsThenThePlayersChoiceThenTheSystemsThenEnglish(string run, int stored, string system, string shown)
    {
        var store = new MemoryPreferenceStore();
        // For 0 the key is left out of the store altogether, so those rows stand for a player who
        // has never chosen.
        if (stored != 0)
            store.SetInt("Language", stored);
        using var host = new GameHost(new HostOptions
        {
            Prefs = store,
            Scenes = new SceneList([_ => { }]),
            Language = run == "-" ? null : run,
            SystemLanguage = system == "-" ? null : GameLanguages.Find(system),
            ErrorOutput = TextWriter.Null,
        });
        // For the row "-", 5, "fr", "de" the run names no language, the stored 5 names German, and
        // that beats the French system.
        Assert.Equal(shown, host.World.Words.Code);
    }

    [Fact]
    public void ALanguageChosenInTheSettingsRelabelsTheScreensAtOnceAndIsKeptForTheNextStart()
    {
        var store = new MemoryPreferenceStore();
        var errors = new StringWriter();
        // The first back closes only the language panel and leaves the settings open. Choosing
        // German closes the panel by itself, stores 5 and relabels the settings while they are
        // still shown; the second back then uncovers the main screen, whose labels must have
        // changed too.
        var script = Script.Parse("""
            wait 4
            expect text PlayButton/Text "PLAY"
            tap SettingsClick(true)
            expect text LanguageTxt "English"
            tap LanguageClick(true)
            expect active LanguagePanel
            key back
            frames 1
            expect inactive LanguagePanel
            expect active SettingsPanel
            tap LanguageClick(true)
            expect active Language en/Chosen
            tap ChooseLanguage(de)
            expect inactive LanguagePanel
            expect pref Language 5
            expect text LanguageTxt "Deutsch"
            expect text SettingsPanel/Card/Heading "Optionen"
            expect text MusicRow/Label "Musik"
            key back
            frames 1
            expect text PlayButton/Text "SPIELEN"
            expect text LevelsButton/Caption "Level"
            """);
        // This host is disposed before the next one starts, so the store is all that carries the
        // choice over.
        using (var host = new GameHost(new HostOptions { Trace = new Trace { Keep = true }, Prefs = store }))
            new ScriptDriver(new ScriptRunner(script, errors, savesScreenshots: false)).RunHeadless(host);
        Assert.Equal("", errors.ToString());

        // Language is set to null to make this the player's own run. The stored German must then
        // win over the French system.
        using var next = new GameHost(new HostOptions { Prefs = store, Language = null, SystemLanguage = GameLanguages.Find("fr") });
        Assert.Equal("de", next.World.Words.Code);
        // The script above also waits 4 s before it looks for PlayButton; Label throws if the
        // button is not there yet.
        next.Run(4f);
        Assert.Equal("SPIELEN", Label(next.World, "PlayButton").Text);
    }

    [Fact]
    public void TheBriefingTheDevilAndTheOutcomeSpeakTheLanguageOfTheRun()
    {
        var errors = new StringWriter();
        // The stored mission counts from zero, so 5 opens the contract shown as number 6. Pouring
        // the poison at this point loses it, which brings up the failure panel and its hint in
        // French.
        var script = Script.Parse("""
            pref CurrentMission 5
            pref MissionUnlocked 5
            wait 4
            tap MM_To_GP
            wait 6
            expect text COntractNo "Contrat n° 6"
            expect text TargetTxt " Poussez-le."
            wait 2.2
            expect text InstructionTxt2 " deux, cette fois."
            drag Poison onto Glass
            wait 5
            expect text MF_Panel/Ribbon/Text "Contrat raté"
            expect text MF_Panel/Hint "Elle a vu verser le poison."
            """);
        using var host = new GameHost(new HostOptions { Trace = new Trace { Keep = true }, Prefs = new MemoryPreferenceStore(), Language = "fr" });
        new ScriptDriver(new ScriptRunner(script, errors, savesScreenshots: false)).RunHeadless(host);
        Assert.Equal("", errors.ToString());
    }

    [Fact]
    public void APlayRecordedInAnotherLanguageReplaysInIt()
    {
        var store = new MemoryPreferenceStore();
        using var host = new GameHost(new HostOptions { Prefs = store, Scenes = new SceneList([_ => { }]), Language = "ko" });
        var player = new PlayRecorder(host.World);
        player.Begin("a play", 7, store);
        // Begin alone writes the heading, the seed and the language, so no frame is needed here.
        // Parsing the text again shows that the language line is one a script understands.
        Assert.Equal("# a play\nseed 7\nlanguage ko\n", player.Script);
        Assert.Equal("ko", Script.Parse(player.Script).Language!.Code);
    }

    /// <summary>
    /// Takes the first object of that name, in the order AllObjects gives them, and throws if there
    /// is none. The label must sit on a direct path named "Text" below it.
    /// </summary>
    private static Platform.UI.Label Label(World world, string button) =>
        world.AllObjects().First(o => o.Name == button).Transform.Find("Text")!.GameObject.GetComponent<Platform.UI.Label>()!;
}
