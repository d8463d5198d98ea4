/*
 * Holds the rooftop objects for the mission's steps; Hearts and Vase also carry state, since their
 * being active decides how a push or the bird ends.
 */
using Platform.Core;

namespace Game.Missions;

/// <summary>The couple, the vase and the bird.</summary>
public sealed class Mission4Data
{
    public GameObject Male = null!;
    public GameObject Famale = null!;
    public GameObject Hearts = null!;
    public GameObject Blood = null!;
    public GameObject Warn = null!;
    public GameObject Bird = null!;
    public GameObject Shit = null!;
    public GameObject ShitMan = null!;
    public GameObject SmilieFace = null!;
    public GameObject Vase = null!;
}
