using Platform.Animation;
using Platform.Audio;
using Platform.Sequences;
using Platform.Languages;
using Platform.Text;
using Platform.UI;

namespace Game.Flow;

public sealed partial class MyGameHandler
{
    /// <summary>The briefing line being typed, while it is.</summary>
    private string? _typing;

    /// <summary>Starts the briefing texts of the current contract together; each waits its own delay.</summary>
    public void SetTargetData()
    {
        _typing = null;
        if (InHotel)
        {
            SetHotelRoomData();
            return;
        }
        switch (CurrentMissionNo)
        {
            case 0:
                Brief(Phrase.Of("briefing", "Sneaky kill him"), false, 0);
                Brief(Phrase.Of("briefing", "Push him in the gutter"), true, 3);
                break;
            case 1:
                Brief(Phrase.Of("briefing", "Avoid the camera"), false, 0);
                Brief(Phrase.Of("briefing", "Slip to death"), true, 3);
                break;
            case 2:
                Brief(Phrase.Of("briefing", "A road accident."), true, 0);
                break;
            case 3:
                Brief(Unseen, false, 0);
                Brief(Phrase.Of("briefing", "Fall off the building"), true, 3);
                break;
            case 4:
                Brief(Phrase.Of("briefing", "Strike hard."), true, 0);
                break;
            case 5:
                Brief(Unseen, false, 0);
                Brief(Phrase.Of("briefing", "Push him off."), true, 3);
                break;
            case 6:
                Brief(Unseen, false, 0);
                Brief(Phrase.Of("briefing", "Burn him."), true, 5);
                Brief(Phrase.Of("briefing", "Smash her."), false, 3);
                break;
            case 7:
                Brief(Unseen, false, 0);
                Brief(Phrase.Of("briefing", "Stinky death."), true, 3);
                break;
            case 8:
                Brief(Unseen, false, 0);
                Brief(Phrase.Of("briefing", "Smash her."), true, 3);
                break;
            case 9:
                Brief(Unseen, false, 0);
                Brief(Phrase.Of("briefing", "Bleed to death."), true, 3);
                break;
        }
    }

    /// <summary>The hotel rooms' briefings, typed as a contract's are.</summary>
    private void SetHotelRoomData()
    {
        var (first, last) = HotelRoomNo switch
        {
            0 => (Phrase.Of("briefing", "Do not disturb."), Phrase.Of("briefing", "Bring the curtain down.")),
            1 => (Unseen, Phrase.Of("briefing", "Poison her tea.")),
            2 => (Phrase.Of("briefing", "Mind the camera."), Phrase.Of("briefing", "Shoot him.")),
            _ => (Phrase.Of("briefing", "Target practice."), Phrase.Of("briefing", "Make it a stray shot.")),
        };
        Brief(first, false, 0);
        Brief(last, true, 3);
    }

    private static readonly Phrase Unseen = Phrase.Of("briefing", "Don't let other spot murder.");

    private void Brief(Phrase line, bool lastMsg, int Delay) => ShowTargetMassage(World.Words.Text(line), lastMsg, Delay);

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
        yield return Wait.Seconds(Delay);
        TargetImage.GameObject.Child(0).GetComponent<Image>()!.Sprite = RunPortrait();
        TargetTxt.Text = " ";
        TargetTxt.TypedText = " " + Msg;
        TargetPanel.SetActive(true);
        _typing = Msg;
        var tick = TargetTxt.GetComponent<AudioSource>()!;
        for (var i = 0; i < Msg.Length;)
        {
            var whole = TextElements.NextLength(Msg, i);
            TargetTxt.Text += Msg.Substring(i, whole);
            i += whole;
            tick.Play();
            yield return Wait.Seconds(0.05f);
        }
        _typing = null;
        yield return Wait.Seconds(1f);
        if (!lastMsg)
            yield break;
        TargetImage.GetComponent<Animator>()!.SetTrigger("Go");
        yield return Wait.Seconds(0.8f);
        MH!.Tutorial();
    }
}
