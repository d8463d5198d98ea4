/*
 * Plays the bat blow as a timed sequence on the objects in M9D, then ends the mission as won or
 * lost by whether CamHook is showing.
 */
using Game.Flow;
using Game.Services;
using Platform.Animation;
using Platform.Sequences;

namespace Game.Missions;

// The bat under the camera: the hook over the lens decides, when the deed is done, whether it was seen.
public sealed partial class MissionHandler
{
    public Mission9Data M9D = new();

    public void HitBat() => StartSequence(HitBatStep());

    private IEnumerator<Wait> HitBatStep()
    {
        M9D.MaleL.GetComponent<Animator>()!.SetTrigger("Hit");
        // The bat is down 0.36 s into the Hit clip, so the cry follows the blow.
        yield return Wait.Seconds(0.5f);
        M9D.MaleR.GetComponent<Animator>()!.SetTrigger("Cry");
        yield return Wait.Seconds(0.5f);
        M9D.tear1.SetActive(true);
        M9D.tear2.SetActive(true);
        yield return Wait.Seconds(2f);
        World.Sfx?.PlayGaspSound();
        M9D.MaleR.GetComponent<Animator>()!.SetTrigger("Shock");
        M9D.MaleL.GetComponent<Animator>()!.SetTrigger("Shock");
        M9D.Shocks.SetActive(true);
        // Read only here, 0.5 + 0.5 + 2 = 3 s after the swing starts, so a hook shown meanwhile
        // still wins.
        if (M9D.CamHook.ActiveInHierarchy)
        {
            World.GameHandler!.MissionEnd(true, 3);
        }
        else
        {
            M9D.cctvWarn.SetActive(true);
            World.GameHandler!.MissionEnd(false, 3);
        }
    }
}
