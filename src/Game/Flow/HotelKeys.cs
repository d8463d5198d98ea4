using Game.Content;
using Platform.Core;

namespace Game.Flow;

/// <summary>
/// The hotel floor's progress: the highest room open, each room's win, and what a reload from a room opens
/// (<see cref="PrefKeys.HotelResume"/>); a resume is cleared as it is taken.
/// </summary>
internal static class HotelKeys
{
    public static int Rooms => MissionScenes.HotelRooms.Count;

    /// <summary>The value of <see cref="PrefKeys.HotelResume"/> that opens the hotel panel.</summary>
    public static int ResumePanel => Rooms + 1;

    public static int HighestOpen(World world) => PrefKeys.HotelRoom.Read(world);

    public static bool IsWon(World world, int room) => PrefKeys.HotelRoomWon[room].Read(world) == 1;

    /// <summary>How many of the rooms are won.</summary>
    public static int WonCount(World world) => Enumerable.Range(0, Rooms).Count(r => IsWon(world, r));

    /// <summary>The hotel opens once the last contract is unlocked; until then its lock covers the button.</summary>
    public static bool HotelOpen(World world) => PrefKeys.MissionUnlocked.Read(world) >= ContractKeys.Count - 1;

    /// <summary>
    /// Takes the stored resume, leaving 0 in its place: what it opens when that is open to the player, else 0.
    /// A value that opens nothing open (edited by hand, or out of range) is warned about as it is cleared, so
    /// it is read as stored: a range check alone would leave it in the save.
    /// </summary>
    public static int TakeResume(World world)
    {
        var key = PrefKeys.HotelResume;
        var value = key.Stored(world.Prefs);
        if (value == 0)
            return 0;
        world.Prefs.SetInt(key.Name, 0);
        var opens = HotelOpen(world) && (value == ResumePanel || (value >= 1 && value - 1 <= HighestOpen(world)));
        if (opens)
            return value;
        world.Log.Warn($"stored {key.Name} {value} opens nothing that is open; cleared");
        return 0;
    }
}
