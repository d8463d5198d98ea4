using Game.Flow;
using Game.Services;
using Platform.Animation;
using Platform.Sequences;

namespace Game.Missions;

// The corridor under the sweeping camera: a shot counts only while the camera looks away, and the
// briefcase only once the second man can no longer see it fall.
public sealed partial class MissionHandler
{
    public Mission7Data M7D = new();

    public void OnShot() => StartSequence(ShootStep());

    public void OnShot2() => StartSequence(ShootStep2());

    public void OnTapBreifcase() => StartSequence(TapBreifcaseStep());

    private IEnumerator<Wait> ShootStep()
    {
        M7D.MuzzleObj.SetActive(true);
        yield return Wait.Seconds(0.1f);
        M7D.MuzzleObj.SetActive(false);
        yield return Wait.Seconds(0.2f);
        M7D.Male2.GetComponent<Animator>()!.SetTrigger("Dead");
        yield return Wait.Seconds(0.5f);
        M7D.Blood.SetActive(true);
        if (M7D.CCtvOnObj.Child(0).ActiveInHierarchy)
        {
            M7D.WarnCctv.SetActive(true);
            World.GameHandler!.MissionEnd(false, 2);
        }
    }

    private IEnumerator<Wait> ShootStep2()
    {
        // The loud gun loses whatever follows: a briefcase pressed now would report its win first.
        OutcomeDecided();
        M7D.MuzzleObj2.SetActive(true);
        yield return Wait.Seconds(0.1f);
        M7D.MuzzleObj2.SetActive(false);
        yield return Wait.Seconds(0.2f);
        M7D.Male2.GetComponent<Animator>()!.SetTrigger("Dead");
        yield return Wait.Seconds(0.5f);
        if (!M7D.Blood2.ActiveInHierarchy)
        {
            World.Sfx?.PlayGaspSound();
            M7D.Male1.GetComponent<Animator>()!.SetTrigger("Shock");
        }
        M7D.Blood.SetActive(true);
        if (M7D.CCtvOnObj.Child(0).ActiveInHierarchy)
            M7D.WarnCctv.SetActive(true);
        World.GameHandler!.MissionEnd(false, 2);
    }

    private IEnumerator<Wait> TapBreifcaseStep()
    {
        // Once the briefcase falls no later press can change the end; a shot after a win would be filmed.
        OutcomeDecided();
        yield return Wait.Seconds(0.3f);
        M7D.Male1.SetActive(false);
        M7D.Blood2.SetActive(true);
        if (M7D.Blood.ActiveInHierarchy)
        {
            World.GameHandler!.MissionEnd(true, 2);
            yield break;
        }
        M7D.WarnMale.SetActive(true);
        World.Sfx?.PlayGaspSound();
        M7D.Male2.GetComponent<Animator>()!.SetTrigger("Shock");
        World.GameHandler!.MissionEnd(false, 2);
    }
}
