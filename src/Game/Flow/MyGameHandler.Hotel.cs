using System.Globalization;
using Game.Services;
using Game.Content;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;
using Platform.Languages;

namespace Game.Flow;

// The hotel floor: four bonus rooms played as contracts are, behind the hotel lock. A run is a room while
// HotelRoomNo holds one; these are the pieces in which a room differs from a contract.
public sealed partial class MyGameHandler
{
    public GameObject HotelPanel = null!;
    public GameObject[] HotelRooms = [];
    public Sprite[] HotelPortraits = [];
    public Label CompleteTitleTxt = null!;
    public Label FailedTitleTxt = null!;

    /// <summary>The room being played, 0 to 3, or -1 while the run is a contract.</summary>
    public int HotelRoomNo = -1;

    public bool InHotel => HotelRoomNo >= 0;

    public void MM_To_Hotel(bool Active)
    {
        World.Sfx?.PlayBtnSfx(0);
        World.Complete(HotelPanel).SetActive(Active);
        ShowMenuPanel(!Active);
    }

    /// <summary>A hotel door has played its own sound: the room starts as a contract does.</summary>
    public void HotelToGP(int Room)
    {
        HotelRoomNo = Room;
        StartSequence(PlaySteps(HotelPanel));
    }

    /// <summary>The coins a room pays.</summary>
    public static int HotelReward(int room) => MissionScenes.HotelRooms[room].Reward;

    /// <summary>The title of the outcome panel about to show names what was played: a contract, or the room.</summary>
    private void ShowOutcomeTitle(bool won)
    {
        var words = World.Words;
        var room = HotelRoomNo + 1;
        if (won)
            CompleteTitleTxt.Text = InHotel ? words.Text(RoomCleared, "room", room) : words.Text(ContractComplete);
        else
            FailedTitleTxt.Text = InHotel ? words.Text(RoomFailed, "room", room) : words.Text(ContractFailed);
    }

    private static readonly Phrase RoomCleared = Phrase.Of("contract complete", "Room {room} cleared");
    private static readonly Phrase ContractComplete = Phrase.Of("contract complete", "Contract complete");
    private static readonly Phrase RoomFailed = Phrase.Of("contract failed", "Room {room} failed");
    private static readonly Phrase ContractFailed = Phrase.Of("contract failed", "Contract failed");
    private static readonly Phrase HotelRoomTitle = Phrase.Of("gameplay bar", "Hotel Room {room}");
    private static readonly Phrase ContractTitle = Phrase.Of("gameplay bar", "Contract No {number}");

    private string RunTitle() => InHotel
        ? World.Words.Text(HotelRoomTitle, "room", HotelRoomNo + 1)
        : World.Words.Text(ContractTitle, "number", CurrentMissionNo + 1);

    /// <summary>How analytics names the run: the contract's 0-based index, or the room's number.</summary>
    private string RunEventName() => InHotel
        ? "Hotel Room " + (HotelRoomNo + 1).ToString(CultureInfo.InvariantCulture)
        : "Mission No " + CurrentMissionNo.ToString(CultureInfo.InvariantCulture);

    private Sprite RunPortrait() => InHotel ? HotelPortraits[HotelRoomNo] : TargetSprites[CurrentMissionNo];

    /// <summary>The mission root of the run, its content built now if this scene has not played it yet.</summary>
    private GameObject RunRoot() => World.Complete(InHotel ? HotelRooms[HotelRoomNo] : Missions[CurrentMissionNo]);

    /// <summary>The coins the run pays when won.</summary>
    public int RunReward() => RunScene().Reward;

    /// <summary>The table's row of the contract or room being played.</summary>
    private MissionScene RunScene() => InHotel ? MissionScenes.HotelRooms[HotelRoomNo] : MissionScenes.Contracts[CurrentMissionNo];

    /// <summary>A won room is marked and opens the next; the contracts' keys are left as they are.</summary>
    private void StoreHotelWin()
    {
        World.Prefs.SetInt(PrefKeys.HotelRoomWon[HotelRoomNo].Name, 1);
        var next = Math.Min(HotelRoomNo + 1, HotelKeys.Rooms - 1);
        if (next > HotelKeys.HighestOpen(World))
            World.Prefs.SetInt(PrefKeys.HotelRoom.Name, next);
    }

    /// <summary>Next after a room: the next room in place, or, after the last, back to the hotel panel through a fresh scene.</summary>
    private void NextHotelRoom()
    {
        if (HotelRoomNo < HotelKeys.Rooms - 1)
        {
            HotelRoomNo++;
            StartSequence(RestartMissionSteps());
            return;
        }
        World.Prefs.SetInt(PrefKeys.HotelResume.Name, HotelKeys.ResumePanel);
        ReloadMain();
    }

    /// <summary>After a reload asked for by a room: that room again, or the hotel panel; false when the menu opens as usual.</summary>
    private bool ResumeHotel()
    {
        var resume = HotelKeys.TakeResume(World);
        if (resume == 0)
            return false;
        if (resume == HotelKeys.ResumePanel)
        {
            World.Complete(HotelPanel).SetActive(true);
        }
        else
        {
            HotelRoomNo = resume - 1;
            StartSequence(PlaySteps(HotelPanel));
        }
        return true;
    }
}
