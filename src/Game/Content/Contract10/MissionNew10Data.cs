/*
 * Holds the scene objects that MissionHandler's three sequences animate, show and hide; the fields
 * start as null and must be assigned before a sequence uses them.
 */
using Platform.Core;

namespace Game.Missions;

/// <summary>The elevator, the dish and the mouse trap.</summary>
public sealed class MissionNew10Data
{
    public GameObject Male = null!;
    public GameObject Female = null!;
    public GameObject Rat = null!;
    public GameObject Elevator = null!;
    public GameObject WarnFemale = null!;
    public GameObject Trap = null!;
    public GameObject CheeseInHand = null!;
    public GameObject HeadBlood = null!;
    public GameObject HandBlood = null!;
}
