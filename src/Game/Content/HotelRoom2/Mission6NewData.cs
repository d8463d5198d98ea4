/*
 * Gives MissionHandler the café objects that its steps toggle and animate.
 */
using Platform.Core;

namespace Game.Missions;

/// <summary>The tea, the phone and the couple.</summary>
public sealed class Mission6NewData
{
    public GameObject Female = null!;
    public GameObject Male = null!;
    public GameObject warn = null!;
    public GameObject PoisonCup = null!;
    public GameObject Cup = null!;
    /// <summary>
    /// Unless this is active 0.5 seconds into SwitchCup, she is alerted and the mission fails.
    /// </summary>
    public GameObject PhoneFemale = null!;
    public GameObject PoisonCupInHand = null!;
    public GameObject WarnMale = null!;
}
