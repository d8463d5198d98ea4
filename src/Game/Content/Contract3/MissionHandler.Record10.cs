using Game.Actors;
using Game.Flow;
using Platform.Animation;
using Platform.Audio;
using Platform.Sequences;

namespace Game.Missions;

// The parking place: a green sign lets the car in over the man; the bird only spoils his day, and he leaves.
public sealed partial class MissionHandler
{
    public Mission10Data M10D = new();

    public void ParkingOn() => StartSequence(ParkingOnStep());

    public void BirdFly() => StartSequence(BirdFlyStep());

    private IEnumerator<Wait> ParkingOnStep()
    {
        // The car is on its way: nothing the bird does now can save him.
        OutcomeDecided();
        M10D.ParkingGreen.SetActive(true);
        yield return Wait.Seconds(0.5f);
        M10D.Male.GetComponent<AudioSource>()!.Play();
        M10D.Male.GetComponent<Animator>()!.SetTrigger("Dead");
        M10D.Car.GetComponent<WalkCharacter>()!.StartWalking();
        M10D.Car.GetComponent<AudioSource>()!.Play();
        yield return Wait.Seconds(0.75f);
        M10D.Puff.SetActive(true);
        yield return Wait.Seconds(0.75f);
        M10D.Blood.SetActive(true);
        World.GameHandler!.MissionEnd(true, 2);
    }

    private IEnumerator<Wait> BirdFlyStep()
    {
        M10D.Bird.GetComponent<Animator>()!.SetTrigger("Fly");
        M10D.Bird.GetComponent<WalkCharacter>()!.StartWalking();
        yield return Wait.Seconds(1f);
        M10D.Shit.SetActive(true);
        M10D.SmilieFace.SetActive(true);
        yield return Wait.Seconds(0.5f);
        M10D.Shit.SetActive(false);
        M10D.ShitMan.SetActive(true);
        M10D.Male.GetComponent<Animator>()!.SetTrigger("Angry");
        yield return Wait.Seconds(1f);
        M10D.Male.GetComponent<WalkCharacter>()!.StartWalking();
        World.GameHandler!.MissionEnd(false, 3);
    }
}
