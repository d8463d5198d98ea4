using Platform.Animation;
using Platform.Core;

namespace Game.Content.Kit;

/// <summary>
/// Puts a puppet into one of its states each time it is enabled (on the phone, asleep), where its state
/// machine would start from the resting idle. Add it after the <see cref="Animator"/>, whose own start
/// it follows.
/// </summary>
internal sealed class StartingPose : Component
{
    public string State = "";

    protected override void OnEnable() => GetComponent<Animator>()!.Play(State);
}
