using Game.Flow;
using Platform.Animation;

namespace Game.Missions;

// The manhole: the lid dragged away shows the horn, and the horn startles the target into the hole.
public sealed partial class MissionHandler
{
    public Mission1Data M1D = new();

    public void HornBlown()
    {
        var game = World.GameHandler!;
        game.M1T_Pos[1].SetActive(false);
        M1D.Victim.GetComponent<Animator>()!.SetTrigger("Shot");
        World.Prefs.SetInt(PrefKeys.TM1.Name, 1);
    }

    public void LidRemoved()
    {
        M1D.Hornbtn.SetActive(true);
        if (PrefKeys.TM1.Read(World) != 0)
            return;
        var game = World.GameHandler!;
        game.M1T_Pos[0].SetActive(false);
        game.M1T_Pos[1].SetActive(true);
    }
}
