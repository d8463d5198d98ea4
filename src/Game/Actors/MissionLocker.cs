using System.Globalization;
using Game.Flow;
using Game.Services;
using Platform.Core;
using Platform.UI;

namespace Game.Actors;

/// <summary>
/// One cell of the level selection: the contract's number, a lock until it is unlocked and a mark once it
/// is won. Its look is refreshed whenever it is enabled; a tap on an unlocked cell starts its contract, a
/// tap on a locked one shakes the padlock.
/// </summary>
public sealed class MissionLocker : Component
{
    public int MissionNo;
    public GameObject LockImg = null!;
    public GameObject playedImg = null!;
    public GameObject LNoTxt = null!;
    public Transform Padlock = null!;

    protected override void OnEnable()
    {
        var unlocked = PrefKeys.MissionUnlocked.Read(World);
        var locked = unlocked < MissionNo;
        LockImg.SetActive(locked);
        if (locked)
        {
            LNoTxt.SetActive(false);
        }
        else
        {
            LNoTxt.GetComponent<Label>()!.Text = (MissionNo + 1).ToString(CultureInfo.InvariantCulture);
            LNoTxt.SetActive(true);
        }
        playedImg.SetActive(ContractKeys.IsWon(World, MissionNo));
    }

    public void OnClickMission()
    {
        // The lock on screen decides, so a tap always agrees with what the cell shows.
        if (!LockImg.ActiveInHierarchy)
        {
            SfxHandler.Instance?.PlayBtnSfx(1);
            World.Prefs.SetInt(PrefKeys.CurrentMission.Name, MissionNo);
            MyGameHandler.Instance!.LevelsToGP();
        }
        else
        {
            SfxHandler.Instance?.PlayBtnSfx(2);
            Padlock.GameObject.GetComponent<LockShake>()!.Shake();
        }
    }
}
