using Game.Actors;
using Game.Flow;
using Game.Services;
using Platform.Animation;
using Platform.Audio;
using Platform.Sequences;

namespace Game.Missions;

// The park: the woman on her phone sees everything until her call takes her away, the boy sees the briefcase
// fall unless he is dead first, and the briefcase alone can win.
public sealed partial class MissionHandler
{
    public Mission11Data M11D = new();

    public void DropBriefcase() => StartSequence(DropBriefcaseStep());

    public void DropBoy() => StartSequence(DropBoyStep());

    public void TapPhone() => StartSequence(TapPhoneStep());

    private IEnumerator<Wait> DropBriefcaseStep()
    {
        yield return Wait.Seconds(0.25f);
        M11D.FemaleWithDog.GetComponent<Animator>()!.SetTrigger("Dead");
        M11D.FemaleWithDog.GetComponent<AudioSource>()!.Play();
        yield return Wait.Seconds(0.85f);
        M11D.FemaleWithDog.GetComponent<WalkCharacter>()!.StartWalking();
        M11D.Boy.GetComponent<AudioSource>()!.Play();
        yield return Wait.Seconds(1f);
        M11D.BloodFemale.SetActive(true);
        if (!M11D.BloodBoy.ActiveInHierarchy)
        {
            M11D.Boy.Parent!.GetComponent<AudioSource>()!.Stop();
            M11D.WarnMale.SetActive(true);
            World.Sfx?.PlayGaspSound();
            M11D.Boy.GetComponent<Animator>()!.SetTrigger("Shock");
        }
        if (M11D.Female.ActiveInHierarchy)
        {
            M11D.WarnFemale.SetActive(true);
            World.Sfx?.PlayGaspSound();
            M11D.Female.GetComponent<Animator>()!.SetTrigger("Shock");
        }
        World.GameHandler!.MissionEnd(M11D.BloodBoy.ActiveInHierarchy && !M11D.Female.ActiveInHierarchy, 3);
    }

    private IEnumerator<Wait> DropBoyStep()
    {
        M11D.Boy.GetComponent<AudioSource>()!.Play();
        M11D.Boy.GetComponent<Animator>()!.SetTrigger("Dead");
        M11D.Boy.GetComponent<WalkCharacter>()!.StartWalking();
        yield return Wait.Seconds(1f);
        M11D.BloodBoy.SetActive(true);
        if (!M11D.Female.ActiveInHierarchy)
            yield break;
        World.Sfx?.PlayGaspSound();
        M11D.Female.GetComponent<Animator>()!.SetTrigger("Shock");
        M11D.WarnFemale.SetActive(true);
        World.GameHandler!.MissionEnd(false, 2);
    }

    // Her call takes her away: once she is gone nobody sees the boy fall.
    private IEnumerator<Wait> TapPhoneStep()
    {
        M11D.GreenPhone.SetActive(true);
        M11D.Female.GetComponent<Animator>()!.SetTrigger("Dead");
        yield return Wait.Seconds(1f);
        M11D.Boy.GetComponent<AudioSource>()!.Play();
        yield return Wait.Seconds(1f);
        // A witness who has raised her sign stays to be seen with it.
        if (!M11D.WarnFemale.ActiveSelf)
            M11D.Female.SetActive(false);
    }
}
