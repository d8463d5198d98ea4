using Game.Guidance;
using Platform.Animation;
using Platform.Audio;
using Platform.Core;
using Platform.Sequences;
using Platform.Text;

namespace Game.Flow;

// The devil's instruction bubble, the tutorial pointers and the pointer mask.
public sealed partial class MyGameHandler
{
    /// <summary>Types <paramref name="Msg"/> in the bubble of presenter <paramref name="No"/>, stopping any message still typing.</summary>
    public void ShowMassage(string Msg, int No, bool lastMsg)
    {
        var presenter = InsData[No];
        InsDavil = presenter.Devil;
        InstructionObj = presenter.InsObj;
        InstructionTxt = presenter.InsTxt;
        InsPuff = presenter.Puff;
        StopSequence(tempCor);
        tempCor = StartSequence(PlayText(Msg, lastMsg));
    }

    private IEnumerator<Wait> PlayText(string Msg, bool lastMsg)
    {
        var talking = InsDavil.Child(0).GetComponent<Animator>()!;
        talking.SetBool("Shot", true);
        yield return Wait.UiSeconds(0.5f);
        InsDavil.SetActive(true);
        // Waking the devil starts its state machine afresh, which forgets the flag set before: set it again.
        talking.SetBool("Shot", true);
        InstructionTxt.Text = " ";
        InstructionObj.SetActive(true);
        InstructionTxt.Text = " ";
        InstructionTxt.TypedText = " " + Msg;
        var typing = Typewriter.Type(World, InstructionTxt, Msg, InstructionObj.GetComponent<AudioSource>()!);
        while (typing.MoveNext())
            yield return typing.Current;
        talking.SetBool("Shot", false);
        var pause = Typewriter.Pause(World, InstructionTxt, 1.5f);
        while (pause.MoveNext())
            yield return pause.Current;
        if (!lastMsg)
            yield break;
        yield return Wait.UiSeconds(2.5f);
        foreach (var wait in PuffAway())
            yield return wait;
    }

    /// <summary>
    /// The devil's lesson is over, its step done or the outcome decided: his line goes, he puffs away, and
    /// the tutorial pointers go with him. The way a scene's content ends a lesson, beside his own timing.
    /// </summary>
    public void GuideLeaves()
    {
        StopSequence(tempCor);
        HidePointers(M1T_Pos);
        HidePointers(M2T_Pos);
        HidePointers(M3T_Pos);
        if (MaskObj.ActiveInHierarchy)
            MaskObj.SetActive(false);
        if (InsDavil.ActiveSelf)
            tempCor = StartSequence(PuffAway().GetEnumerator());
    }

    private static void HidePointers(GameObject[] pointers)
    {
        foreach (var pointer in pointers)
            pointer.SetActive(false);
    }

    /// <summary>The puff: the bubble goes with its line, never shown empty, and the devil under the puff after it.</summary>
    private IEnumerable<Wait> PuffAway()
    {
        InsPuff.SetActive(true);
        InstructionTxt.Text = "";
        InstructionObj.SetActive(false);
        yield return Wait.UiSeconds(0.5f);
        InsDavil.SetActive(false);
    }

    public void TutorialForBin()
    {
        if (PrefKeys.TM3.Read(World) == 0)
            Invoke(LateMsg2, 2f);
    }

    private void LateMsg2() => M3T_Pos[1].SetActive(true);

    // Internal: no operation calls it; a scene's content may, from an animation event.
    internal void LateShowMsg() => M2T_Pos[1].SetActive(true);

    /// <summary>Drops the peel, as the bin's relay does, and marks the bin tutorial as done.</summary>
    public void BinTap()
    {
        MH!.PeelDrop();
        // Nothing else marks this tutorial as seen; without it the pointers would return on every play.
        World.Prefs.SetInt(PrefKeys.TM3.Name, 1);
    }

    /// <summary>Shows the pointer mask and sends it gliding onto <paramref name="trans"/>.</summary>
    public void Masking(Transform trans)
    {
        if (!MaskObj.ActiveInHierarchy)
            MaskObj.SetActive(true);
        RequiredPos = trans.Position;
        StartSequence(MoveTotarget(trans));
    }

    private IEnumerator<Wait> MoveTotarget(Transform trans)
    {
        var mask = MaskObj.Transform;
        CurrentPos = mask.Position;
        if (System.Numerics.Vector3.Distance(CurrentPos, RequiredPos) <= 1f)
        {
            yield return Wait.NextFrame;
            yield break;
        }
        while (true)
        {
            mask.Position = Vectors.MoveTowards(mask.Position, RequiredPos, 7f * World.Clock.DeltaTime);
            yield return Wait.Seconds(0.01f);
        }
    }
}
