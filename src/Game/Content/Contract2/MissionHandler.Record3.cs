/*
 * Plays the throw and the slip as one timed sequence on the objects Contract2.Build supplies, and
 * ends the mission with true 2 s after it starts.
 */
using Game.Actors;
using Game.Flow;
using Platform.Animation;
using Platform.Audio;
using Platform.Sequences;

namespace Game.Missions;

// The peel: thrown from the bin into the cleaner's path, where he slips on it.
public sealed partial class MissionHandler
{
    public Mission3Data M3D = new();

    public void PeelDrop() => StartSequence(DropStep());

    private IEnumerator<Wait> DropStep()
    {
        World.GameHandler!.M3T_Pos[1].SetActive(false);
        M3D.Peel.GetComponent<Animator>()!.SetTrigger("Shot");
        // The thrown clip lasts 1 s, so the peel lies still for 0.25 s before he sets off.
        yield return Wait.Seconds(1.25f);
        M3D.Cleaner.GetComponent<Animator>()!.SetTrigger("Shot");
        M3D.Cleaner.GetComponent<WalkCharacter>()!.StartWalking();
        M3D.Peel.GetComponent<AudioSource>()!.Play();
        yield return Wait.Seconds(0.75f);
        M3D.Blood.SetActive(true);
        World.GameHandler!.MissionEnd(true, 2);
    }
}
