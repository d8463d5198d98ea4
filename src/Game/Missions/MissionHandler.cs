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
    public Mission1Data M1D = new();
    public Mission2Data M2D = new();
    public Mission3Data M3D = new();
    public Mission4Data M4D = new();
    public Mission5Data M5D = new();
    public Mission5NewData MN5D = new();
    public Mission6Data M6D = new();
    public Mission6NewData MN6D = new();
    public Mission7Data M7D = new();
    public Mission8Data M8D = new();
    public Mission9Data M9D = new();
    public Mission10Data M10D = new();
    public MissionNew10Data MN10D = new();
    public Mission11Data M11D = new();

    // The plant and candle accidents stop themselves through this handle when a witness spoils them.
    private StepSequence? TempRoutine { get; set; }
}
