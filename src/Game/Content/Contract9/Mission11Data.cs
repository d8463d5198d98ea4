/*
 * Holds the park's objects for the mission handler, whose sequences show, animate and silence them
 * and read which are active to decide the result.
 */
using Platform.Core;

namespace Game.Missions;

/// <summary>The briefcase, the boy and the phone.</summary>
public sealed class Mission11Data
{
    public GameObject Boy = null!;
    public GameObject Female = null!;
    public GameObject FemaleWithDog = null!;
    public GameObject BloodBoy = null!;
    public GameObject BloodFemale = null!;
    public GameObject WarnMale = null!;
    public GameObject WarnFemale = null!;
    public GameObject GreenPhone = null!;
}
