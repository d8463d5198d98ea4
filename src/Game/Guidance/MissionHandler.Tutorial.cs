using Game.Flow;
using Platform.Sequences;
using Platform.Languages;

namespace Game.Missions;

// The first-play tutorials: pointers shown after the briefing until the player has done the deed once.
public sealed partial class MissionHandler
{
    /// <summary>Called when the briefing ends: starts the tutorial of this scene's selector, unless it was done.</summary>
    public void Tutorial()
    {
        if (CurrentMissionNo == 2)
        {
            if (PrefKeys.TM3.Read(World) == 0)
                StartSequence(InsStepsM3());
        }
        else if (CurrentMissionNo == 0)
        {
            if (PrefKeys.TM1.Read(World) == 0)
                StartSequence(InsStepsM1());
        }
    }

    private IEnumerator<Wait> InsStepsM1()
    {
        yield return Wait.Seconds(0.2f);
        // The player may have dragged the lid away, or even honked, while the briefing was typing: point at
        // what is left to touch, the lid while it is on the hole, else the horn.
        if (PrefKeys.TM1.Read(World) != 0)
            yield break;
        var game = World.GameHandler!;
        game.M1T_Pos[M1D.Hornbtn.ActiveSelf ? 1 : 0].SetActive(true);
    }

    // Internal: no operation starts it; a scene's content may, from an animation event.
    internal IEnumerator<Wait> InsStepsM2()
    {
        // Each line only while the picture is still to be tilted and the contract still open: the lesson
        // never asks for a step already done.
        var handler = World.GameHandler!;
        if (LessonM2Over(handler))
            yield break;
        handler.ShowMassage(World.Words.Text(Phrase.Of("devil", "two this time.")), 1, false);
        yield return Wait.Seconds(2f);
        if (LessonM2Over(handler))
            yield break;
        handler.ShowMassage(World.Words.Text(Phrase.Of("devil", "Make sure they don't see each other getting killed.")), 1, false);
        yield return Wait.Seconds(6f);
        if (LessonM2Over(handler))
            yield break;
        handler.ShowMassage(World.Words.Text(Phrase.Of("devil", "Tap on the frame to tilt it")), 1, false);
        handler.M2T_Pos[0].SetActive(true);
    }

    private bool LessonM2Over(MyGameHandler handler) => !handler.MissionContinue || !M2D.PaintingCheck.ActiveInHierarchy;

    private IEnumerator<Wait> InsStepsM3()
    {
        yield return Wait.Seconds(0.5f);
        World.GameHandler!.M3T_Pos[0].SetActive(true);
    }
}
