using Platform.Core;

namespace Game.Flow;

/// <summary>Sits on a mission root: the objects in <see cref="Data"/> follow the root's active state.</summary>
internal sealed class Enabler : Component
{
    public GameObject[] Data = [];
    public GameObject MD = null!;

    protected override void OnEnable()
    {
        for (var i = 0; i < Data.Length; i++)
            Data[i].SetActive(true);
    }

    protected override void OnDisable()
    {
        for (var i = 0; i < Data.Length; i++)
            Data[i].SetActive(false);
    }
}
