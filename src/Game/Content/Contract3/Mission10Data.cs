/*
 * Holds the scene objects that ParkingOn and BirdFly show, animate and set walking; they start
 * null, so assign them before either runs.
 */
using Platform.Core;

namespace Game.Missions;

/// <summary>The parking sign and the bird.</summary>
public sealed class Mission10Data
{
    public GameObject Male = null!;
    public GameObject Car = null!;
    public GameObject Bird = null!;
    public GameObject Shit = null!;
    public GameObject ShitMan = null!;
    public GameObject ParkingGreen = null!;
    public GameObject Blood = null!;
    public GameObject Puff = null!;
    public GameObject SmilieFace = null!;
}
