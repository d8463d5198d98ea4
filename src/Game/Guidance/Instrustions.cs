using Platform.Core;
using Platform.UI;

namespace Game.Guidance;

/// <summary>One instruction presenter: the devil (its child 0 talks while "Shot" is set), its bubble with the letter sound, its puff and its text.</summary>
public sealed class Instrustions
{
    public GameObject Devil = null!;
    public GameObject InsObj = null!;
    public GameObject Puff = null!;
    public Label InsTxt = null!;
}
