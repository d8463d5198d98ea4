using System.Globalization;
using Platform.Core;

namespace Game.Flow;

/// <summary>
/// The hotel floor's own saved keys, apart from the contracts': "HotelRoom", the highest room open (0 to 3);
/// "HotelRoomNWon", 1 once room N is won; "HotelResume", what the main scene opens on after a reload from a
/// room (0 the menu, 1 to 4 that room again, 5 the hotel panel). Out-of-range values read as 0, warned once;
/// a resume is cleared as it is taken.
/// </summary>
public static class HotelKeys
{
    public const int Rooms = 4;
    public const string Open = "HotelRoom";
    public const string Resume = "HotelResume";

    /// <summary>The value of <see cref="Resume"/> that opens the hotel panel.</summary>
    public const int ResumePanel = Rooms + 1;

    public static string Won(int room) => "HotelRoom" + (room + 1).ToString(CultureInfo.InvariantCulture) + "Won";

    public static int HighestOpen(World world) => Read(world, Open, Rooms - 1);

    public static bool IsWon(World world, int room) => Read(world, Won(room), 1) == 1;

    /// <summary>The hotel opens once the last contract is unlocked; until then its lock covers the button.</summary>
    public static bool HotelOpen(World world) => ContractKeys.Read(world, "MissionUnlocked") >= ContractKeys.Count - 1;

    /// <summary>
    /// Takes the stored resume, leaving 0 in its place: what it opens when that is open to the player, else 0.
    /// A value that opens nothing open (edited by hand, or out of range) is warned about as it is cleared.
    /// </summary>
    public static int TakeResume(World world)
    {
        var value = world.Prefs.GetInt(Resume, 0);
        if (value == 0)
            return 0;
        world.Prefs.SetInt(Resume, 0);
        var opens = HotelOpen(world) && (value == ResumePanel || (value >= 1 && value - 1 <= HighestOpen(world)));
        if (opens)
            return value;
        world.Log.Warn($"stored {Resume} {value} opens nothing that is open; cleared");
        return 0;
    }

    private static int Read(World world, string key, int max)
    {
        var value = world.Prefs.GetInt(key, 0);
        if (value >= 0 && value <= max)
            return value;
        world.Log.WarnOnce(key, $"stored {key} {value} is out of range; reading 0");
        return 0;
    }
}
