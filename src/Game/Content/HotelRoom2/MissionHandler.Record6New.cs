using Game.Flow;
using Game.Services;
using Platform.Animation;
using Platform.Sequences;

namespace Game.Missions;

// The café: her tea is poisoned while she is on the phone, and the man falls only once she has it in hand.
public sealed partial class MissionHandler
{
    public Mission6NewData MN6D = new();

    public void TapPhoneM6()
    {
        MN6D.PhoneFemale.SetActive(true);
        MN6D.Female.GetComponent<Animator>()!.SetTrigger("Phone");
        MN6D.Male.GetComponent<Animator>()!.SetTrigger("Phone");
    }

    public void SwitchCup() => StartSequence(SwitchCupStep());

    public void TapMaleM6() => StartSequence(TapMaleStep());

    private IEnumerator<Wait> SwitchCupStep()
    {
        MN6D.Cup.Child(0).SetActive(true);
        yield return Wait.Seconds(0.5f);
        World.Sfx?.PlayWaterDropSound();
        MN6D.Cup.SetActive(false);
        MN6D.PoisonCup.SetActive(true);
        if (!MN6D.PhoneFemale.ActiveInHierarchy)
        {
            MN6D.Female.GetComponent<Animator>()!.SetTrigger("Alert");
            MN6D.warn.SetActive(true);
            World.GameHandler!.MissionEnd(false, 2);
            yield break;
        }
        yield return Wait.Seconds(0.5f);
        MN6D.PoisonCup.SetActive(false);
        MN6D.PoisonCupInHand.SetActive(true);
        MN6D.Female.GetComponent<Animator>()!.SetTrigger("Tea");
        yield return Wait.Seconds(2.5f);
        MN6D.Female.GetComponent<Animator>()!.SetTrigger("Dead");
    }

    private IEnumerator<Wait> TapMaleStep()
    {
        MN6D.Male.GetComponent<Animator>()!.SetTrigger("Dead");
        // She sees him fall unless her poisoned cup is already at her lips: a cup taken while he falls is too late.
        var unseen = MN6D.PoisonCupInHand.ActiveInHierarchy;
        OutcomeDecided();
        yield return Wait.Seconds(0.5f);
        if (unseen)
        {
            World.GameHandler!.MissionEnd(true, 2);
            yield break;
        }
        World.Sfx?.PlayGaspSound();
        MN6D.warn.SetActive(true);
        MN6D.Female.GetComponent<Animator>()!.SetTrigger("Shock");
        World.GameHandler!.MissionEnd(false, 2);
    }
}
