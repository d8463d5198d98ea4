using Game.Flow;
using Platform.Animation;
using Platform.Sequences;

namespace Game.Missions;

// The curtain scene: the rail comes down on the man; the notice board falling behind him gives the game away.
public sealed partial class MissionHandler
{
    public Mission5NewData MN5D = new();

    public void OnClickBoardM5() => World.GameHandler!.MissionEnd(false, 2);

    public void OnClickCurtan() => StartSequence(CurtanDropStep());

    private IEnumerator<Wait> CurtanDropStep()
    {
        // The rail is already on its way down: a board knocked now would make a dead man look round.
        OutcomeDecided();
        yield return Wait.Seconds(0.2f);
        MN5D.Male.GetComponent<Animator>()!.SetTrigger("Dead");
        yield return Wait.Seconds(1f);
        World.GameHandler!.MissionEnd(true, 2);
    }
}
