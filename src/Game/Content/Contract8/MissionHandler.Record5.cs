/*
 * Plays the mission's two actions as timed routines over the objects in M5D. The radio routine
 * sends MaleR to sleep and switches on SleepObj; if TvGuy is active, it goes on to a loss. The
 * watering routine swaps in the grown plant, removes MaleL, then reads SleepObj to choose between
 * a loss and a win.
 */
using Game.Flow;
using Game.Services;
using Platform.Animation;
using Platform.Audio;
using Platform.Rendering;
using Platform.Sequences;

namespace Game.Missions;

// The radio and the plant: the sleep sign decides whether the target saw the plant feed.
public sealed partial class MissionHandler
{
    public Mission5Data M5D = new();

    public void OnRadioPlay() => StartSequence(RadioPlayStep());

    /// <summary>
    /// Keeps the handle in TempRoutine so that the routine can stop itself when it loses.
    /// </summary>
    public void OnWaterPlant() => TempRoutine = StartSequence(WaterPlantStep());

    private IEnumerator<Wait> RadioPlayStep()
    {
        yield return Wait.Seconds(1f);
        M5D.SleepObj.SetActive(true);
        M5D.MaleR.GetComponent<Animator>()!.SetTrigger("Sleeping");
        M5D.MaleR.GetComponent<AudioSource>()!.Play();
        // Without an active TvGuy the routine ends here and reports no result, leaving the outcome
        // to the watering.
        if (!M5D.TvGuy.ActiveInHierarchy)
            yield break;
        M5D.TvGuy.GetComponent<Animator>()!.SetTrigger("Angry");
        M5D.TvGuy.GetComponent<AudioSource>()!.Play();
        M5D.WarnTv.SetActive(true);
        M5D.ScreamObj.SetActive(true);
        yield return Wait.Seconds(0.5f);
        M5D.MaleR.Parent!.GetComponent<Animator>()!.Enabled = true;
        M5D.ChairR.GetComponent<Animator>()!.Enabled = true;
        yield return Wait.Seconds(1f);
        World.GameHandler!.MissionEnd(false, 1);
    }

    private IEnumerator<Wait> WaterPlantStep()
    {
        M5D.Puff.SetActive(true);
        yield return Wait.Seconds(0.25f);
        // Hides only the renderer, so DummyPlant itself stays active.
        M5D.DummyPlant.GetComponent<SpriteRenderer>()!.Visible = false;
        M5D.Leaf.SetActive(false);
        M5D.Plant.SetActive(true);
        yield return Wait.Seconds(1f);
        M5D.MaleL.GetComponent<Animator>()!.SetTrigger("Attacked");
        yield return Wait.Seconds(1.5f);
        M5D.MaleL.Parent!.GetComponent<Animator>()!.Enabled = true;
        yield return Wait.Seconds(0.5f);
        M5D.MaleL.SetActive(false);
        yield return Wait.Seconds(1f);
        // Reached 4.25 seconds after watering (0.25 + 1 + 1.5 + 0.5 + 1). SleepObj comes on a
        // second after the radio starts, so a radio started later than about 3.25 seconds into the
        // watering still loses.
        if (!M5D.SleepObj.ActiveInHierarchy)
        {
            M5D.WarnMale.SetActive(true);
            World.Sfx?.PlayGaspSound();
            M5D.MaleR.GetComponent<Animator>()!.SetTrigger("Shocked");
            // The stop takes effect when this step returns, so the report still goes out and the sock never comes.
            StopSequence(TempRoutine);
            World.GameHandler!.MissionEnd(false, 2);
            yield break;
        }
        yield return Wait.Seconds(1.2f);
        M5D.Plant.GetComponent<AudioSource>()!.Play();
        yield return Wait.Seconds(1f);
        M5D.Sock.SetActive(true);
        yield return Wait.Seconds(1.5f);
        M5D.SockSmell.SetActive(true);
        yield return Wait.Seconds(2f);
        M5D.SleepObj.SetActive(false);
        M5D.MaleR.GetComponent<Animator>()!.SetTrigger("Dead");
        World.GameHandler!.MissionEnd(true, 2);
    }
}
