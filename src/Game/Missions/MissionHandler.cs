using Platform.Core;
using Platform.Sequences;

namespace Game.Missions;

/// <summary>
/// The script of one contract scene: its records of scene objects, the actions the player's taps and drops
/// reach, and the timed sequences that play the accident. It does nothing until one of its actions is called.
/// </summary>
public sealed partial class MissionHandler : Component
{
    public int CurrentMissionNo;
    public GameObject Test = null!;

    // The plant and candle accidents stop themselves through this handle when a witness spoils them.
    private StepSequence? TempRoutine { get; set; }
}
