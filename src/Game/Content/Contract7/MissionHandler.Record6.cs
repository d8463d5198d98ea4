using Game.Actors;
using Game.Flow;
using Game.Services;
using Platform.Animation;
using Platform.Sequences;

namespace Game.Missions;

// The couple under the cupboard and the man with the candle: the couple's blood tells whether anyone is left to see the fire.
public sealed partial class MissionHandler
{
    public Mission6Data M6D = new();

    public void OnLightCandle() => TempRoutine = StartSequence(LightCandleStep());

    public void OnCbrdDrop() => StartSequence(CbrdDropStep());

    public void OnSwitchOnTV() => StartSequence(SwitchOnTVStep());

    private IEnumerator<Wait> LightCandleStep()
    {
        yield return Wait.Seconds(0.5f);
        M6D.Fire.SetActive(true);
        yield return Wait.Seconds(0.5f);
        M6D.MaleMid.GetComponent<Animator>()!.SetTrigger("Dead");
        if (!M6D.Blood.ActiveInHierarchy)
        {
            M6D.Warn.SetActive(true);
            World.Sfx?.PlayGaspSound();
            M6D.Male.GetComponent<Animator>()!.SetTrigger("Shock");
            M6D.Female.GetComponent<Animator>()!.SetTrigger("Shock");
            // Seen: no explosion, no ashes, no win after this report.
            StopSequence(TempRoutine);
            World.GameHandler!.MissionEnd(false, 2);
            yield break;
        }
        yield return Wait.Seconds(2f);
        M6D.Explosion.SetActive(true);
        yield return Wait.Seconds(0.5f);
        M6D.Fire.SetActive(false);
        M6D.MaleMid.SetActive(false);
        M6D.MidTable.SetActive(false);
        M6D.Ashes.SetActive(true);
        yield return Wait.Seconds(0.5f);
        World.GameHandler!.MissionEnd(true, 1);
    }

    private IEnumerator<Wait> CbrdDropStep()
    {
        yield return Wait.Seconds(0.3f);
        M6D.Male.GetComponent<Animator>()!.SetTrigger("Dead");
        M6D.Female.GetComponent<Animator>()!.SetTrigger("Dead");
        yield return Wait.Seconds(0.5f);
        M6D.Blood.SetActive(true);
    }

    // Each step looks at the blood again: a cupboard dropped meanwhile ends the scene's jealousy.
    private IEnumerator<Wait> SwitchOnTVStep()
    {
        yield return Wait.Seconds(0.3f);
        if (!M6D.Blood.ActiveInHierarchy)
            M6D.Male.GetComponent<Animator>()!.SetTrigger("Love");
        yield return Wait.Seconds(0.5f);
        if (!M6D.Blood.ActiveInHierarchy)
            M6D.Female.GetComponent<Animator>()!.SetTrigger("Angry");
        yield return Wait.Seconds(1f);
        if (M6D.Blood.ActiveInHierarchy)
            yield break;
        M6D.Female.GetComponent<WalkCharacter>()!.StartWalking();
        World.GameHandler!.MissionEnd(false, 2);
    }
}
