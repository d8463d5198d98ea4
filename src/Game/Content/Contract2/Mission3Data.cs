/*
 * Carries the peel scene's objects from Contract2.Build, which assigns them, to MissionHandler's
 * DropStep.
 */
using Platform.Core;

namespace Game.Missions;

/// <summary>The peel scene's objects.</summary>
public sealed class Mission3Data
{
    public GameObject Cleaner = null!;
    public GameObject Peel = null!;
    public GameObject Blood = null!;
    public GameObject CbrdObj = null!;
}
