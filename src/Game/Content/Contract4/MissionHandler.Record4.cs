using Game.Actors;
using Game.Flow;
using Game.Services;
using Platform.Animation;
using Platform.Audio;
using Platform.Sequences;

namespace Game.Missions;

// The couple, the vase and the bird: the hearts between them tell whether she is still there to see him go.
public sealed partial class MissionHandler
{
    public Mission4Data M4D = new();

    public void DropCoffee() => StartSequence(DropCoffeeStep());

    public void OnClickSwitch() => StartSequence(SwitchStep());

    public void OnDragChair() => StartSequence(DragChairStep());

    public void VaseDropM4() => StartSequence(VaseDropStepM4());

    public void SuperManDropM4() => StartSequence(SuperManDropStepM4());

    public void BirdFlyM4() => StartSequence(BirdFlyStepM4());

    private IEnumerator<Wait> DropCoffeeStep()
    {
        yield return Wait.Seconds(1f);
        yield return Wait.Seconds(1f);
        World.Sfx?.PlayGaspSound();
        M4D.Male.GetComponent<Animator>()!.SetTrigger("Shok");
        M4D.Famale.GetComponent<Animator>()!.SetTrigger("Shok");
        yield return Wait.Seconds(1f);
        World.GameHandler!.MissionEnd(true, 2);
    }

    private IEnumerator<Wait> SwitchStep()
    {
        yield return Wait.Seconds(0.5f);
        yield return Wait.Seconds(1.5f);
        M4D.Hearts.SetActive(true);
        yield return Wait.Seconds(0.5f);
        M4D.Male.GetComponent<Animator>()!.SetTrigger("Love");
        M4D.Famale.GetComponent<Animator>()!.SetTrigger("Love");
        yield return Wait.Seconds(1f);
        World.GameHandler!.MissionEnd(false, 2);
    }

    private IEnumerator<Wait> DragChairStep()
    {
        // Love does not outlive her: hearts left floating over two bodies would say nothing went wrong.
        M4D.Hearts.SetActive(false);
        M4D.Famale.GetComponent<Animator>()!.SetTrigger("Dead");
        yield return Wait.Seconds(1.5f);
        M4D.Warn.SetActive(true);
        M4D.Blood.SetActive(true);
        M4D.Male.GetComponent<Animator>()!.SetTrigger("Dead");
        yield return Wait.Seconds(1f);
        World.GameHandler!.MissionEnd(false, 2);
    }

    // Prepares the fall: with her gone, nobody is left to see him go over the edge.
    private IEnumerator<Wait> VaseDropStepM4()
    {
        M4D.Hearts.SetActive(false);
        yield return Wait.Seconds(0.3f);
        M4D.Famale.GetComponent<Animator>()!.SetTrigger("Dead");
        yield return Wait.Seconds(0.6f);
    }

    private IEnumerator<Wait> SuperManDropStepM4()
    {
        M4D.Male.GetComponent<AudioSource>()!.Enabled = false;
        M4D.Male.GetComponent<Animator>()!.SetTrigger("Fall");
        yield return Wait.Seconds(0.3f);
        if (M4D.Hearts.ActiveInHierarchy)
        {
            M4D.Warn.SetActive(true);
            M4D.Hearts.SetActive(false);
            World.Sfx?.PlayGaspSound();
            M4D.Famale.GetComponent<Animator>()!.SetTrigger("Shock");
            World.GameHandler!.MissionEnd(false, 3);
        }
        else
        {
            World.GameHandler!.MissionEnd(true, 3);
        }
    }

    private IEnumerator<Wait> BirdFlyStepM4()
    {
        M4D.Bird.GetComponent<Animator>()!.SetTrigger("Fly");
        M4D.Bird.GetComponent<WalkCharacter>()!.StartWalking();
        yield return Wait.Seconds(1.5f);
        M4D.Shit.SetActive(true);
        M4D.SmilieFace.SetActive(true);
        yield return Wait.Seconds(0.6f);
        M4D.Shit.SetActive(false);
        // Only a woman still standing under her vase is there to take offence.
        if (!M4D.Vase.ActiveInHierarchy)
            yield break;
        // She has seen him soiled and storms off: a push now would be in front of her.
        OutcomeDecided();
        M4D.Hearts.SetActive(false);
        M4D.ShitMan.SetActive(true);
        M4D.Famale.GetComponent<Animator>()!.SetTrigger("Angry");
        yield return Wait.Seconds(1f);
        M4D.Famale.Parent!.GetComponent<WalkCharacter>()!.StartWalking();
        World.GameHandler!.MissionEnd(false, 3);
    }
}
