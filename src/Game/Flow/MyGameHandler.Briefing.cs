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
                ShowTargetMassage("Sneaky kill him", false, 0);
                ShowTargetMassage("Push him in the gutter", true, 3);
                break;
            case 1:
                ShowTargetMassage("Avoid the camera", false, 0);
                ShowTargetMassage("Slip to death", true, 3);
                break;
            case 2:
                ShowTargetMassage("A road accident.", true, 0);
                break;
            case 3:
                ShowTargetMassage("Don't let other spot murder.", false, 0);
                ShowTargetMassage("Fall off the building", true, 3);
                break;
            case 4:
                ShowTargetMassage("Strike hard.", true, 0);
                break;
            case 5:
                ShowTargetMassage("Don't let other spot murder.", false, 0);
                ShowTargetMassage("Push him off.", true, 3);
                break;
            case 6:
                ShowTargetMassage("Don't let other spot murder.", false, 0);
                ShowTargetMassage("Burn him.", true, 5);
                ShowTargetMassage("Smash her.", false, 3);
                break;
            case 7:
                ShowTargetMassage("Don't let other spot murder.", false, 0);
                ShowTargetMassage("Stinky death.", true, 3);
                break;
            case 8:
                ShowTargetMassage("Don't let other spot murder.", false, 0);
                ShowTargetMassage("Smash her.", true, 3);
                break;
            case 9:
                ShowTargetMassage("Don't let other spot murder.", false, 0);
                ShowTargetMassage("Bleed to death.", true, 3);
                break;
        }
    }

    /// <summary>The hotel rooms' briefings, typed as a contract's are.</summary>
    private void SetHotelRoomData()
    {
        var (first, last) = HotelRoomNo switch
        {
            0 => ("Do not disturb.", "Bring the curtain down."),
            1 => ("Don't let other spot murder.", "Poison her tea."),
            2 => ("Mind the camera.", "Shoot him."),
            _ => ("Target practice.", "Make it a stray shot."),
        };
        ShowTargetMassage(first, false, 0);
        ShowTargetMassage(last, true, 3);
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
        yield return Wait.Seconds(Delay);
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
        yield return Wait.Seconds(0.8f);
        MH!.Tutorial();
    }
}
