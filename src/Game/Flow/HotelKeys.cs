using System.Globalization;
using Platform.Core;

namespace Game.Flow;

/// <summary>
/// The hotel floor's own saved keys, apart from the contracts': "HotelRoom", the highest room open (0 to 3);
/// "HotelRoomNWon", 1 once room N is won; "HotelResume", what the main scene opens on after a reload from a
/// room (0 the menu, 1 to 4 that room again, 5 the hotel panel). Out-of-range values read as 0, warned once.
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

    public static int ReadResume(World world) => Read(world, Resume, ResumePanel);

    private static int Read(World world, string key, int max)
    {
        var value = world.Prefs.GetInt(key, 0);
        if (value >= 0 && value <= max)
            return value;
        world.Log.WarnOnce(key, $"stored {key} {value} is out of range; reading 0");
        return 0;
    }
}
