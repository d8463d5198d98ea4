using Platform.Animation;
using Platform.Core;

namespace Game.Actors;

/// <summary>
/// On a witness's warning sign: once it is raised, the witness stops where they are, their walk and their
/// way out cut short, so the sign stays in view with the one who raised it until the outcome shows.
/// </summary>
internal sealed class WitnessHold : Component
{
    /// <summary>The object that carries the witness's walk and exit.</summary>
    public GameObject Witness = null!;

    protected override void OnEnable()
    {
        Witness.GetComponent<WalkCharacter>()?.StopWalking();
        if (Witness.GetComponent<Animator>() is { } exit)
            exit.Enabled = false;
    }
}
