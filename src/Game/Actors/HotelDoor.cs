using System.Globalization;
using Game.Flow;
using Game.Services;
using Platform.Core;
using Platform.UI;

namespace Game.Actors;

/// <summary>
/// One door of the hotel floor, as a level cell is: locked until the rooms before it are won, marked once
/// its own room is won; a tap on an open door starts its room, one on a locked door shakes the padlock.
/// </summary>
public sealed class HotelDoor : Component
{
    public int RoomNo;
    public GameObject LockImg = null!;
    public GameObject playedImg = null!;
    public GameObject LNoTxt = null!;
    public LockShake Padlock = null!;

    protected override void OnEnable()
    {
        var locked = RoomNo > HotelKeys.HighestOpen(World);
        LockImg.SetActive(locked);
        LNoTxt.GetComponent<Label>()!.Text = (RoomNo + 1).ToString(CultureInfo.InvariantCulture);
        LNoTxt.SetActive(!locked);
        playedImg.SetActive(HotelKeys.IsWon(World, RoomNo));
    }

    public void OnClickRoom()
    {
        if (!LockImg.ActiveInHierarchy)
        {
            World.Sfx?.PlayBtnSfx(1);
            World.GameHandler!.HotelToGP(RoomNo);
        }
        else
        {
            World.Sfx?.PlayBtnSfx(2);
            Padlock.Shake();
        }
    }
}
