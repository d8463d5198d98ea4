/*
 * Scene objects whose active flags MissionHandler reads and sets to judge the poisoning.
 */
using Platform.Core;

namespace Game.Missions;

/// <summary>The poisoned-glass scene's objects.</summary>
public sealed class Mission2Data
{
    public GameObject Receptionist = null!;
    public GameObject Reader = null!;
    public GameObject Glass = null!;
    public GameObject Glass2 = null!;
    public GameObject fan = null!;
    public GameObject Warning = null!;
    public GameObject WarnMale = null!;
    public GameObject WarnFemale = null!;
    /// <summary>
    /// Active at the pour, together with Receptionist, it means she saw, so the mission fails.
    /// </summary>
    public GameObject PaintingCheck = null!;
    /// <summary>
    /// Inverted flag: the pour switches it off, so still active at the fan's check means no
    /// poisoning.
    /// </summary>
    public GameObject PoisonCheck = null!;
}
