/*
 * Holds the scene objects that the radio and plant routines switch on, animate and play sounds
 * through; each field is null until assigned, because null! only quiets the compiler's nullable
 * check.
 */
using Platform.Core;

namespace Game.Missions;

/// <summary>The radio, the sleeper and the plant.</summary>
public sealed class Mission5Data
{
    public GameObject TvGuy = null!;
    public GameObject MaleL = null!;
    public GameObject MaleR = null!;
    public GameObject Plant = null!;
    public GameObject DummyPlant = null!;
    public GameObject Leaf = null!;
    public GameObject Sock = null!;
    public GameObject WarnTv = null!;
    public GameObject WarnMale = null!;
    public GameObject SockSmell = null!;
    public GameObject SleepObj = null!;
    public GameObject ScreamObj = null!;
    public GameObject ChairR = null!;
    public GameObject Puff = null!;
}
