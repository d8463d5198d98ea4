using System.Numerics;
using Game.Actors;
using Game.Flow;
using Game.Services;
using Platform.Animation;
using Platform.Audio;
using Platform.Core;
using Platform.Sequences;

namespace Game.Missions;

// The shooting range: he fires by himself; in the dark he cannot see the iron plate swapped in, and his next shot comes back at him.
public sealed partial class MissionHandler
{
    public Mission8Data M8D = new();

    public void LightOff() => M8D.LightOnObj.SetActive(false);

    public void SwitchTarget() => StartSequence(SwitchTargetStep());

    public void TapPistol() => StartSequence(TapPistolStep());

    public void ResetShots()
    {
        M8D.Hit1.SetActive(false);
        M8D.Hit2.SetActive(false);
        M8D.Hit3.SetActive(false);
    }

    public void ShootContinueus()
    {
        GameObject[] marks = [M8D.Hit1, M8D.Hit2, M8D.Hit3];
        foreach (var mark in marks)
        {
            if (!mark.ActiveInHierarchy)
            {
                mark.SetActive(true);
                break;
            }
        }
        if (M8D.IronTarget.ActiveInHierarchy && !M8D.LightOnObj.ActiveInHierarchy)
        {
            M8D.Shooter.GetComponent<Animator>()!.SetTrigger("Dead");
            World.GameHandler!.MissionEnd(true, 2);
        }
        M8D.TargetObj.GetComponent<AudioSource>()!.Play();
    }

    public void TargetMechSet(bool active) => M8D.TargetObj.GetComponent<Animator>()!.SetBool("Up", active);

    private IEnumerator<Wait> SwitchTargetStep()
    {
        M8D.IronTarget.SetActive(true);
        // In the dark he does not see the swap; the light is looked at only now, not after his second.
        if (!M8D.LightOnObj.ActiveInHierarchy)
            yield break;
        yield return Wait.Seconds(1f);
        World.Sfx?.PlayGaspSound();
        M8D.Shooter.GetComponent<Animator>()!.SetTrigger("Shock");
        World.GameHandler!.MissionEnd(false, 2);
    }

    private IEnumerator<Wait> TapPistolStep()
    {
        // He puts his pistol away: there is no next shot to wait for.
        OutcomeDecided();
        M8D.Shooter.GetComponent<Animator>()!.SetTrigger("Leave");
        yield return Wait.Seconds(1f);
        M8D.Shooter.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        M8D.Shooter.GetComponent<WalkCharacter>()!.StartWalking();
        World.GameHandler!.MissionEnd(false, 3);
    }
}
