using System.Numerics;
using Platform.Animation;
using Platform.Audio;
using Platform.Core;
using Platform.Sequences;

namespace Game.Actors;

/// <summary>
/// The main menu's character: it walks while a finger is down anywhere and turns to face a short swipe.
/// </summary>
internal sealed class MM_Player : Component
{
    public Animator anim = null!;
    public AudioSource source = null!;

    private Vector3 _mouseDownPos;

    /// <summary>Footsteps, called by the walking clip.</summary>
    public void PlayFootSteps() => source.Play();

    protected override void Update()
    {
        var pointer = World.Pointer;
        if (pointer.PressedThisFrame)
        {
            if (!anim.GetBool("Walking"))
                anim.SetBool("Walking", true);
            _mouseDownPos = new Vector3(pointer.Position, 0f);
            StartSequence(LateCheck());
        }
        if (pointer.ReleasedThisFrame && anim.GetBool("Walking"))
            anim.SetBool("Walking", false);
    }

    private IEnumerator<Wait> LateCheck()
    {
        yield return Wait.Seconds(0.1f);
        var dx = World.Pointer.Position.X - _mouseDownPos.X;
        if (dx > 0f)
        {
            World.Log.Info("You dragged Right!");
            Transform.LocalEulerAngles = Vector3.Zero;
        }
        else if (dx < 0f)
        {
            World.Log.Info("You dragged Left!");
            Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        }
    }
}
