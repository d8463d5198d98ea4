using Platform.Core;
using Platform.UI;

namespace Game.Guidance;

// Filled with the instruction bubble and tutorials.
public sealed class Instrustions
{
    public GameObject Devil = null!;
    public GameObject InsObj = null!;
    public GameObject Puff = null!;
    public Label InsTxt = null!;
}
