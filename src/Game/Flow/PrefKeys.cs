namespace Game.Flow;

/// <summary>Every key of the saved progress, with its default and range: one table for the game's reads, scripts and checks.</summary>
public static class PrefKeys
{
    public static readonly PrefKey CurrentMission = new("CurrentMission", 0, 0, ContractKeys.Count - 1);
    public static readonly PrefKey MissionUnlocked = new("MissionUnlocked", 0, 0, ContractKeys.Count - 1);
    public static readonly PrefKey VirtualCash = new("VirtualCash", 0, 0, int.MaxValue);
    public static readonly PrefKey AlreadyPlayed = new("AlreadyPlayed", 0, 0, 1);
    public static readonly PrefKey MusicValue = new("MusicValue", 1, 0, 1);
    public static readonly PrefKey VolumeValue = new("VolumeValue", 1, 0, 1);
    public static readonly PrefKey VibrationValue = new("VibrationValue", 1, 0, 1);

    /// <summary>Contract ends since the last interstitial at a win.</summary>
    public static readonly PrefKey Timess = new("timess", 0, 0, int.MaxValue);

    /// <summary>Failed contract ends since the last interstitial at a failure.</summary>
    public static readonly PrefKey Times = new("times", 0, 0, int.MaxValue);

    /// <summary>A copy of the game controller's count, written and never read.</summary>
    public static readonly PrefKey AdsCount = new("adsCount", 0, int.MinValue, int.MaxValue);

    public static readonly PrefKey TM1 = new("TM1", 0, 0, 1);
    public static readonly PrefKey TM3 = new("TM3", 0, 0, 1);

    /// <summary>1 once the last contract is won: "MissionUnlocked" alone stops at its index.</summary>
    public static readonly PrefKey LastContractWon = new(ContractKeys.LastWon, 0, 0, 1);

    public static readonly PrefKey HotelRoom = new(HotelKeys.Open, 0, 0, HotelKeys.Rooms - 1);
    public static readonly PrefKey HotelResume = new(HotelKeys.Resume, 0, 0, HotelKeys.ResumePanel);

    public static readonly IReadOnlyList<PrefKey> All =
    [
        CurrentMission, MissionUnlocked, VirtualCash, AlreadyPlayed, MusicValue, VolumeValue, VibrationValue,
        Timess, Times, AdsCount, TM1, TM3, LastContractWon, HotelRoom, HotelResume,
        .. Enumerable.Range(0, HotelKeys.Rooms).Select(room => new PrefKey(HotelKeys.Won(room), 0, 0, 1)),
    ];

    public static readonly IReadOnlyDictionary<string, int> Defaults = All.ToDictionary(k => k.Name, k => k.Default, StringComparer.Ordinal);
}
