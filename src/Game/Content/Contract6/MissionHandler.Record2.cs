using Game.Flow;
using Game.Services;
using Platform.Animation;
using Platform.Rendering;
using Platform.Sequences;

namespace Game.Missions;

// Two targets who must not see each other go: the reader poisoned out of her sight, then she is blown away.
public sealed partial class MissionHandler
{
    public Mission2Data M2D = new();

    public void SwitchGlass() => StartSequence(SwitchGlassStep());

    public void LadyOff() => StartSequence(LadyOffStep());

    /// <summary>The fan's outcome: he must be poisoned by now, and she must not have watched it happen.</summary>
    public void MissionEndCheckForM2()
    {
        var game = World.GameHandler!;
        if (M2D.PoisonCheck.ActiveInHierarchy)
        {
            M2D.WarnMale.SetActive(true);
            game.MissionEnd(false, 2);
        }
        else if (M2D.WarnFemale.ActiveInHierarchy)
        {
            // The poison went in under her open view; blowing her away before her own alarm is no way out.
            game.MissionEnd(false, 2);
        }
        else
        {
            game.MissionEnd(true, 2);
        }
    }

    private IEnumerator<Wait> SwitchGlassStep()
    {
        var game = World.GameHandler!;
        // Her sight is judged at the pour: only from her desk, and only past a picture still hanging level.
        var seen = M2D.Receptionist.ActiveInHierarchy && M2D.PaintingCheck.ActiveInHierarchy;
        if (seen)
            M2D.WarnFemale.SetActive(true);
        M2D.PoisonCheck.SetActive(false);
        var pouring = M2D.Glass.Child(0);
        pouring.SetActive(true);
        yield return Wait.Seconds(0.5f);
        World.Sfx?.PlayWaterDropSound();
        M2D.Glass.GetComponent<SpriteRenderer>()!.Sprite = game.PoisonSprite;
        M2D.Glass2.GetComponent<SpriteRenderer>()!.Sprite = game.PoisonSprite;
        M2D.Reader.GetComponent<Animator>()!.SetTrigger("Shot");
        game.M2T_Pos[1].SetActive(false);
        yield return Wait.Seconds(0.5f);
        pouring.SetActive(false);
        yield return Wait.Seconds(1f);
        if (seen)
            game.MissionEnd(false, 2);
    }

    private IEnumerator<Wait> LadyOffStep()
    {
        yield return Wait.Seconds(0.3f);
        M2D.Receptionist.SetActive(false);
        yield return Wait.Seconds(1f);
        MissionEndCheckForM2();
    }
}
