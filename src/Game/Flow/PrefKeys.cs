using Game.Languages;

namespace Game.Flow;

/// <summary>Every key of the saved progress, with its default and range: one table for the game's reads, scripts and checks.</summary>
public static class PrefKeys
{
    private const string Flag = "0 or 1";
    private const string Count = "a count";

    public static readonly PrefKey CurrentMission = new("CurrentMission", 0, 0, ContractKeys.Count - 1, "a contract index");
    public static readonly PrefKey MissionUnlocked = new("MissionUnlocked", 0, 0, ContractKeys.Count - 1, "a contract index");
    public static readonly PrefKey VirtualCash = new("VirtualCash", 0, 0, int.MaxValue, "a coin total");
    public static readonly PrefKey AlreadyPlayed = new("AlreadyPlayed", 0, 0, 1, Flag);
    public static readonly PrefKey MusicValue = new("MusicValue", 1, 0, 1, Flag);
    public static readonly PrefKey VolumeValue = new("VolumeValue", 1, 0, 1, Flag);
    public static readonly PrefKey VibrationValue = new("VibrationValue", 1, 0, 1, Flag);

    /// <summary>Contract ends since the last interstitial at a win.</summary>
    public static readonly PrefKey Timess = new("timess", 0, 0, int.MaxValue, Count);

    /// <summary>Failed contract ends since the last interstitial at a failure.</summary>
    public static readonly PrefKey Times = new("times", 0, 0, int.MaxValue, Count);

    /// <summary>A copy of the game controller's count, written and never read.</summary>
    public static readonly PrefKey AdsCount = new("adsCount", 0, int.MinValue, int.MaxValue, Count);

    /// <summary>1 once the first contract's tutorial is done.</summary>
    public static readonly PrefKey TM1 = new("TM1", 0, 0, 1, Flag);

    /// <summary>1 once the second contract's tutorial is done.</summary>
    public static readonly PrefKey TM3 = new("TM3", 0, 0, 1, Flag);

    /// <summary>
    /// 1 once the last contract is won: <see cref="MissionUnlocked"/> stops at its index, so on its own it
    /// cannot tell the last contract played from the last contract won.
    /// </summary>
    public static readonly PrefKey LastContractWon = new("LastContractWon", 0, 0, 1, Flag);

    /// <summary>The highest hotel room open.</summary>
    public static readonly PrefKey HotelRoom = new("HotelRoom", 0, 0, HotelKeys.Rooms - 1, "a room index");

    /// <summary>What the main scene opens on after a reload from a room: 0 the menu, 1 to 4 that room again, 5 the hotel panel.</summary>
    public static readonly PrefKey HotelResume = new("HotelResume", 0, 0, HotelKeys.ResumePanel, "a room to resume");

    /// <summary>The language the player chose in the settings (its number in the language table); 0 follows the system.</summary>
    public static readonly PrefKey Language = new("Language", 0, 0, GameLanguages.All.Count, "a language's number");

    /// <summary>Per room, 1 once it is won.</summary>
    public static readonly IReadOnlyList<PrefKey> HotelRoomWon =
        [.. Enumerable.Range(1, HotelKeys.Rooms).Select(room => new PrefKey($"HotelRoom{room}Won", 0, 0, 1, Flag))];

    /// <summary>Every text at 100% (0), 125% (1) or 150% (2) of its size.</summary>
    public static readonly PrefKey TextSize = new("TextSize", 0, 0, 2, "a text size");

    /// <summary>How fast briefings and the devil's words type: slow (0), normal (1), fast (2) or whole at once (3).</summary>
    public static readonly PrefKey TextSpeed = new("TextSpeed", 1, 0, 3, "a text speed");

    /// <summary>1: no pulsing, shaking or blinking, and quicker fades.</summary>
    public static readonly PrefKey ReduceMotion = new("ReduceMotion", 0, 0, 1, Flag);

    /// <summary>Captions of the sounds that carry meaning: off (0), on (1), or on only where there is no sound device (2).</summary>
    public static readonly PrefKey Captions = new("Captions", 2, 0, 2, "a captions setting");

    /// <summary>The contracts' clock at 100% (0), 75% (1) or 50% (2).</summary>
    public static readonly PrefKey GameSpeed = new("GameSpeed", 0, 0, 2, "a game speed");

    /// <summary>1: a tap on a prop picks it up and a second tap drops it, for a mouse that cannot hold a drag.</summary>
    public static readonly PrefKey TapToCarry = new("TapToCarry", 0, 0, 1, Flag);

    public static readonly IReadOnlyList<PrefKey> All =
    [
        CurrentMission, MissionUnlocked, VirtualCash, AlreadyPlayed, MusicValue, VolumeValue, VibrationValue,
        Timess, Times, AdsCount, TM1, TM3, LastContractWon, HotelRoom, HotelResume, Language, .. HotelRoomWon,
        TextSize, TextSpeed, ReduceMotion, Captions, GameSpeed, TapToCarry,
    ];

    public static readonly IReadOnlyDictionary<string, int> Defaults = All.ToDictionary(k => k.Name, k => k.Default, StringComparer.Ordinal);
}
