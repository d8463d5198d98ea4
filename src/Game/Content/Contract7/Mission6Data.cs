/*
 * Holds the scene objects that MissionHandler's steps switch, animate and test; they start as null
 * and must be assigned before a step runs.
 */
using Platform.Core;

namespace Game.Missions;

/// <summary>The candle, the cupboard and the TV.</summary>
public sealed class Mission6Data
{
    public GameObject Female = null!;
    public GameObject Male = null!;
    public GameObject MaleMid = null!;
    public GameObject Blood = null!;
    public GameObject Ashes = null!;
    public GameObject Fire = null!;
    public GameObject Explosion = null!;
    public GameObject MidTable = null!;
    public GameObject Warn = null!;
}
