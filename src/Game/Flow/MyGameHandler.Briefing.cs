using Game.Content;
using Game.Guidance;
using Platform.Animation;
using Platform.Audio;
using Platform.Sequences;
using Platform.Text;
using Platform.UI;

namespace Game.Flow;

public sealed partial class MyGameHandler
{
    /// <summary>The briefing line being typed, while it is.</summary>
    private string? _typing;

    /// <summary>Starts the briefing texts of the current contract or room together; each waits its own delay, and the last ends the briefing.</summary>
    public void SetTargetData()
    {
        _typing = null;
        var lines = RunScene().Briefing;
        for (var i = 0; i < lines.Length; i++)
            ShowTargetMassage(World.Words.Text(lines[i].Text), i == lines.Length - 1, lines[i].Delay);
    }

    public void ShowTargetMassage(string Msg, bool lastMsg, int Delay) => StartSequence(PlayTargetText(Msg, lastMsg, Delay));

    /// <summary>
    /// Hides the card. Its fading copy shows the line being typed whole, so a card cut short by an early
    /// outcome leaves with its text; the typing itself runs on as ever, hidden.
    /// </summary>
    private void HideBriefing()
    {
        if (_typing is not { } whole || !TargetPanel.ActiveSelf)
        {
            TargetPanel.SetActive(false);
            return;
        }
        var typed = TargetTxt.Text;
        TargetTxt.Text = " " + whole;
        TargetPanel.SetActive(false);
        TargetTxt.Text = typed;
    }

    private IEnumerator<Wait> PlayTargetText(string Msg, bool lastMsg, int Delay)
    {
        yield return Wait.UiSeconds(Delay);
        TargetImage.GameObject.Child(0).GetComponent<Image>()!.Sprite = RunPortrait();
        TargetTxt.Text = " ";
        TargetTxt.TypedText = " " + Msg;
        TargetPanel.SetActive(true);
        _typing = Msg;
        var typing = Typewriter.Type(World, TargetTxt, Msg, TargetTxt.GetComponent<AudioSource>()!);
        while (typing.MoveNext())
            yield return typing.Current;
        _typing = null;
        var pause = Typewriter.Pause(World, TargetTxt, 1f);
        while (pause.MoveNext())
            yield return pause.Current;
        if (!lastMsg)
            yield break;
        TargetImage.GetComponent<Animator>()!.SetTrigger("Go");
        yield return Wait.UiSeconds(0.8f);
        MH!.Tutorial();
    }
}
