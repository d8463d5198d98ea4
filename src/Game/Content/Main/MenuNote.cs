using Platform.Core;
using Platform.Sequences;
using Platform.UI;

namespace Game.Content.Main;

/// <summary>A short note that pops up on the main menu and goes away by itself.</summary>
internal sealed class MenuNote : Component
{
    public const float ShowSeconds = 2.5f;

    public Label Txt = null!;

    private StepSequence? _hide;

    public void Show(string text)
    {
        Txt.Text = text;
        GameObject.SetActive(true);
        StopSequence(_hide);
        _hide = StartSequence(HideLater());
    }

    private IEnumerator<Wait> HideLater()
    {
        yield return Wait.Seconds(ShowSeconds);
        GameObject.SetActive(false);
    }
}
