/*
 * Uses the made-up pseudo language to find text that bypasses the string tables. Translated text
 * comes out in brackets, so a label with plain letters and no opening bracket was never looked up.
 * The second test pins down how PseudoText alters a text.
 */
using Game.Content;
using Game.Hosting;
using Game.Languages;
using Platform.Storage;
using Platform.UI;

namespace Game.Tests.Languages;

public class PseudoLanguageTests
{
    [Fact]
    public void InThePseudoLanguageEveryWordShownComesFromTheStringTables()
    {
        foreach (var scene in new[] { GameScenes.Splash, GameScenes.Main })
        {
            using var host = new GameHost(new HostOptions { Prefs = new MemoryPreferenceStore(), Language = GameLanguages.Pseudo, FirstScene = scene });
            host.Step(GameHost.FixedStep);
            host.World.CompleteAll();
            // The query runs only when Assert.Empty walks it, which is still inside the loop,
            // before the host is disposed. Each hit is given as object name and text.
            var plain = host.World.AllObjects()
                .Where(o => !o.Name.StartsWith("Language", StringComparison.Ordinal) && o.Transform.Parent?.GameObject.Name.StartsWith("Language ", StringComparison.Ordinal) != true)
                .Select(o => o.GetComponent<Label>())
                .OfType<Label>()
                // Numbers and signs need no translation; the languages' own names stay as they are.
                .Where(l => l.Text.Any(char.IsAsciiLetter) && !l.Text.StartsWith('['))
                .Select(l => $"{l.GameObject.Name}: {l.Text}");
            Assert.Empty(plain);
        }
    }

    [Theory]
    [InlineData("PLAY", "[ƤĹÀÝ ~]")]
    [InlineData("Room {room} cleared", "[Řööṁ {room} çĺéàŕéđ ~~~~~ ~]")]
    public void APseudoTextIsAccentedBracketedAndLongerKeepingItsPlaceholders(string english, string pseudo)
    {
        Assert.Equal(pseudo, PseudoText.Of(english));
        // "PLAY" grows from 4 characters to 8, over the 5.6 asked for, which shows up labels too
        // tight for longer languages.
        Assert.True(PseudoText.Of(english).Length >= english.Length * 1.4);
    }
}
