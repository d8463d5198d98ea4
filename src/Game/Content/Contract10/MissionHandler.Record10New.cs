/*
 * Runs three tap-started sequences that share their progress through the active state of two
 * objects in MN10D, Trap and HeadBlood. DishStep activates the trap, and ElevatorStep activates
 * the head blood but stops early when the trap is active. MouseTrapStep reads the head blood to
 * choose how the mission ends. The order that ends it with true is therefore dish, elevator, mouse
 * trap.
 */
using Game.Actors;
using Game.Flow;
using Game.Services;
using Platform.Animation;
using Platform.Audio;
using Platform.Rendering;
using Platform.Sequences;

namespace Game.Missions;

// The hall with the elevator: the set trap tells that she is busy with her back turned, the man's head blood that he is dead.
public sealed partial class MissionHandler
{
    public MissionNew10Data MN10D = new();

    public void OnClickElevatorBtnM10() => StartSequence(ElevatorStep());

    public void OnClickDishBtnM10() => StartSequence(DishStep());

    public void OnClickMouseTrapM10() => StartSequence(MouseTrapStep());

    private IEnumerator<Wait> ElevatorStep()
    {
        MN10D.Elevator.GetComponent<Animator>()!.SetTrigger("Pop");
        yield return Wait.Seconds(0.2f);
        MN10D.Male.GetComponent<Animator>()!.SetTrigger("Dead");
        MN10D.Elevator.GetComponent<AudioSource>()!.Play();
        MN10D.HeadBlood.SetActive(true);
        yield return Wait.Seconds(0.25f);
        MN10D.Male.GetComponent<WalkCharacter>()!.StartWalking();
        // Checked 0.45 s after the tap: an active trap leaves the mission open for MouseTrapStep
        // to end, otherwise it ends with false 1.75 s later.
        if (MN10D.Trap.ActiveInHierarchy)
            yield break;
        yield return Wait.Seconds(0.75f);
        MN10D.WarnFemale.SetActive(true);
        World.Sfx?.PlayGaspSound();
        MN10D.Female.GetComponent<Animator>()!.SetTrigger("Shock");
        yield return Wait.Seconds(1f);
        World.GameHandler!.MissionEnd(false, 2);
    }

    private IEnumerator<Wait> DishStep()
    {
        MN10D.Rat.SetActive(true);
        yield return Wait.Seconds(0.2f);
        World.Sfx?.PlayGaspSound();
        MN10D.Female.GetComponent<Animator>()!.SetTrigger("Shock");
        yield return Wait.Seconds(0.8f);
        MN10D.Rat.SetActive(false);
        MN10D.Female.GetComponent<WalkCharacter>()!.StartWalking();
        yield return Wait.Seconds(2.3f);
        MN10D.Female.GetComponent<WalkCharacter>()!.StopWalking();
        yield return Wait.Seconds(0.3f);
        MN10D.CheeseInHand.GetComponent<SpriteRenderer>()!.Visible = true;
        // Set last, 3.6 s after the dish tap; an elevator sequence that reaches its check before
        // this still loses.
        MN10D.Trap.SetActive(true);
    }

    private IEnumerator<Wait> MouseTrapStep()
    {
        yield return Wait.Seconds(0.2f);
        MN10D.Female.GetComponent<Animator>()!.SetTrigger("Dead");
        MN10D.CheeseInHand.GetComponent<SpriteRenderer>()!.Visible = false;
        MN10D.HandBlood.SetActive(true);
        yield return Wait.Seconds(1f);
        // Read 1.2 s after the tap, so head blood that appears during these waits still counts.
        if (MN10D.HeadBlood.ActiveInHierarchy)
        {
            World.GameHandler!.MissionEnd(true, 2);
            yield break;
        }
        World.Sfx?.PlayGaspSound();
        MN10D.Male.GetComponent<Animator>()!.SetTrigger("Shock");
        yield return Wait.Seconds(1f);
        World.GameHandler!.MissionEnd(false, 2);
    }
}
