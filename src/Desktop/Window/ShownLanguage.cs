using Desktop.Drawing;
using Platform.Core;
using Platform.Languages;
using Raylib_cs;

namespace Desktop.Window;

/// <summary>
/// The window's title and the fonts' forms of Han characters follow the language the game shows: the
/// window opens with the English title, which is written again only once the language is another.
/// </summary>
internal sealed class ShownLanguage(RecordingSurface surface)
{
    private static readonly Phrase GameName = Phrase.Of("window title", "Sneaky Accidents");

    private Catalog _shown = Catalog.English;

    public void Follow(World world)
    {
        if (world.Words == _shown)
            return;
        _shown = world.Words;
        Raylib.SetWindowTitle(world.Words.Text(GameName));
        surface.PreferLanguage(world.Words.Code);
    }
}
