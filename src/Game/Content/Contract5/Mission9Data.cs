/*
 * Carries the scene objects that Contract5.Build creates to HitBatStep, which needs them set
 * before the bat swings.
 */
using Platform.Core;

namespace Game.Missions;

/// <summary>The bat and the camera hook.</summary>
public sealed class Mission9Data
{
    public GameObject MaleL = null!;
    public GameObject MaleR = null!;
    public GameObject Shocks = null!;
    public GameObject cctvWarn = null!;
    public GameObject CamHook = null!;
    public GameObject tear1 = null!;
    public GameObject tear2 = null!;
}
