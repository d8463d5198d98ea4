using Game.Content;
using Platform.Animation;
using Platform.Audio;
using Platform.Sequences;
using Platform.UI;

namespace Game.Flow;

public sealed partial class MyGameHandler
{
    /// <summary>Starts the briefing texts of the current contract or room together; each waits its own delay, and the last ends the briefing.</summary>
    public void SetTargetData()
    {
        var lines = RunScene().Briefing;
        for (var i = 0; i < lines.Length; i++)
            ShowTargetMassage(lines[i].Text, i == lines.Length - 1, lines[i].Delay);
    }

    public void ShowTargetMassage(string Msg, bool lastMsg, int Delay) => StartSequence(PlayTargetText(Msg, lastMsg, Delay));

    private IEnumerator<Wait> PlayTargetText(string Msg, bool lastMsg, int Delay)
    {
        yield return Wait.Seconds(Delay);
        TargetImage.GameObject.Child(0).GetComponent<Image>()!.Sprite = RunPortrait();
        TargetTxt.Text = " ";
        TargetPanel.SetActive(true);
        var tick = TargetTxt.GetComponent<AudioSource>()!;
        for (var i = 0; i < Msg.Length; i++)
        {
            TargetTxt.Text += Msg[i];
            tick.Play();
            yield return Wait.Seconds(0.05f);
        }
        yield return Wait.Seconds(1f);
        if (!lastMsg)
            yield break;
        TargetImage.GetComponent<Animator>()!.SetTrigger("Go");
        yield return Wait.Seconds(0.8f);
        MH!.Tutorial();
    }
}
