using Platform.Core;
using Platform.Languages;
using Platform.UI;

namespace Game.Languages;

/// <summary>A label that always reads one phrase: it shows the phrase in the language in use, and again when the language changes.</summary>
public sealed class Translated : Component
{
    public Label Label = null!;
    public Phrase Phrase = null!;

    /// <summary>Told the new text, for what is placed by it (an icon beside the words).</summary>
    public Action<string>? Shown;

    public void Refresh()
    {
        Label.Text = World.Words.Text(Phrase);
        Shown?.Invoke(Label.Text);
    }
}
