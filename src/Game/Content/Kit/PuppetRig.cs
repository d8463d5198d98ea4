using Game.Actors;
using Platform.Animation;
using Platform.Audio;
using Platform.Core;

namespace Game.Content.Kit;

/// <summary>
/// Ties a puppet's clips to its waypoint walker (on the puppet or on its parent): the walk clip plays
/// while the walker walks, and its footsteps are heard only then.
/// </summary>
internal sealed class PuppetRig : Component
{
    /// <summary>Where the footsteps sound; none for things that roll.</summary>
    public AudioSource? Feet;

    private Animator _anim = null!;
    private WalkCharacter? _walker;

    /// <summary>An animation event of the walk clip.</summary>
    public void Footstep()
    {
        if (_walker is { Walking: true })
            Feet?.PlayOneShot(KitSounds.Footstep, 0.6f);
    }

    protected override void Start()
    {
        _anim = GetComponent<Animator>()!;
        _walker = GetComponent<WalkCharacter>() ?? GameObject.Parent?.GetComponent<WalkCharacter>();
    }

    protected override void Update()
    {
        if (_walker is not null)
            _anim.SetBool("Walking", _walker.Walking);
    }
}
