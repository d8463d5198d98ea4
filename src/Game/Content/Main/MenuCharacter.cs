using System.Numerics;
using Game.Actors;
using Game.Content.Kit;
using Platform.Animation;
using Platform.Audio;
using Platform.Core;

namespace Game.Content.Main;

/// <summary>
/// The agent on the main menu: the kit's puppet drawn on the canvas. Its "Walking" flag plays the walk,
/// and each step of the walk calls <see cref="MM_Player.PlayFootSteps"/>.
/// </summary>
internal static class MenuCharacter
{
    /// <summary>Canvas units per world unit: the puppet stands as tall as it would in a contract scene.</summary>
    public const float Scale = 190f;

    private static readonly PuppetLook Agent = PuppetLook.Man with
    {
        Top = KitPalette.Apricot,
        Bottom = KitPalette.Navy,
        Accent = KitPalette.Danger,
        Extras = PuppetExtras.Tie | PuppetExtras.Glasses,
    };

    public static MM_Player Build(GameObject parent, Vector3 feet)
    {
        var puppet = Puppets.Create(parent, "MM_Player", Agent, feet);
        puppet.Transform.LocalScale = new Vector3(Scale, Scale, 1f);
        var anim = puppet.GetComponent<Animator>()!;
        // The walk's own steps sound only for a waypoint walker; the menu's steps are the character's.
        anim.Controller!.ClipOf("Walk")!
            .Event(0f, nameof(MM_Player.PlayFootSteps), Footstep)
            .Event(0.3f, nameof(MM_Player.PlayFootSteps), Footstep);
        var source = puppet.Add<AudioSource>(s =>
        {
            s.Clip = MenuSounds.Footstep;
            s.Volume = 0.6f;
        });
        puppet.Add<Positioner>(p => p.Pos = puppet.Transform);
        return puppet.Add<MM_Player>(p =>
        {
            p.anim = anim;
            p.source = source;
        });
    }

    private static void Footstep(GameObject obj) => obj.GetComponent<MM_Player>()!.PlayFootSteps();
}
