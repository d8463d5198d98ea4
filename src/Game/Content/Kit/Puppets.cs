using System.Numerics;
using Platform.Animation;
using Platform.Audio;
using Platform.Core;
using Platform.Rendering;
using static Game.Content.Kit.PuppetParts;

namespace Game.Content.Kit;

/// <summary>
/// People as puppets: a root at the feet with an <see cref="Animator"/>, and the head, hair, torso, arms
/// and legs as child objects (paths in <see cref="PuppetParts"/>). A puppet stands about 2.2 units tall
/// (a child 1.7) and faces +x; turn it 180 degrees about y to face left.
/// <para>
/// Its state machine answers the triggers the missions set: "Shok", "Shock" and "Shocked" (a jump with wide
/// eyes), "Alert", "Angry" (red, shaking), "Love" (hearts), "Dead" (falls and stays down), "Fall", "Attacked",
/// "Sleeping", "Cry", "Hit", "Phone", "Tea", "Leave", and "Shot" as chosen per puppet; the flag "Walking"
/// plays the walk, set by the puppet's own <see cref="PuppetRig"/> while a waypoint walker on the puppet
/// (or on its parent) walks. A scene that needs an animation event adds it to the clip of the state:
/// <c>animator.Controller!.ClipOf("Fall")!.Event(0.4f, name, operation)</c>.
/// </para>
/// </summary>
internal static class Puppets
{
    /// <summary>Creates a puppet under <paramref name="parent"/> and returns its root.</summary>
    /// <param name="shot">what the trigger "Shot" makes it do</param>
    /// <param name="seated">sits (on a chair whose seat is about 0.5 above the feet) instead of standing</param>
    public static GameObject Create(GameObject parent, string name, PuppetLook look, Vector3 localPosition, PuppetMove shot = PuppetMove.Dead, bool seated = false)
    {
        var p = Proportions.Of(look);
        var art = PuppetSprites.Of(look);
        var root = parent.CreateChild(name, localPosition);
        Part(root, Shadow, new Vector3(0f, 0.02f, 0f), EffectArt.Shadow).Transform.LocalScale = new Vector3(p.TorsoWidth * 1.5f, 1f, 1f);

        var body = root.CreateChild("Body", new Vector3(0f, p.Hip, 0f));
        var legB = Part(body, "LegB", new Vector3(-p.LegX, 0f, 0f), art.Thigh);
        Part(legB, "Shin", new Vector3(0f, -p.Thigh, 0f), art.Shin);
        var legF = Part(body, "LegF", new Vector3(p.LegX, 0f, 0f), art.Thigh);
        Part(legF, "Shin", new Vector3(0f, -p.Thigh, 0f), art.Shin);

        var torso = body.CreateChild("Torso");
        var armB = Part(torso, "ArmB", new Vector3(-p.ShoulderX, p.ShoulderY, 0f), art.UpperArm);
        Part(armB, "Fore", new Vector3(0f, -p.UpperArm, 0f), art.Forearm);
        Part(torso, "Chest", Vector3.Zero, art.Chest);
        BuildHead(torso.CreateChild("Head", new Vector3(0f, p.Neck, 0f)), art, p);
        var armF = Part(torso, "ArmF", new Vector3(p.ShoulderX, p.ShoulderY, 0f), art.UpperArm);
        var foreF = Part(armF, "Fore", new Vector3(0f, -p.UpperArm, 0f), art.Forearm);
        BuildHand(foreF.CreateChild("Hand", new Vector3(0f, -p.Forearm, 0f)), look);

        var feet = root.CreateChild("Feet").Add<AudioSource>();
        root.Add<Animator>(a => a.Controller = PuppetClips.For(look, seated, shot));
        root.Add<PuppetRig>(r => r.Feet = feet);
        return root;
    }

    /// <summary>The front hand, where held things go; its children Phone and Cup show in the clips "Phone" and "Tea".</summary>
    public static Transform Hand(GameObject puppet) => puppet.Transform.Find(PuppetParts.Hand)!;

    /// <summary>The head, to hang a thing on that moves with it (dropping, blood).</summary>
    public static Transform HeadOf(GameObject puppet) => puppet.Transform.Find(Head)!;

    private static void BuildHead(GameObject head, PuppetSprites art, Proportions p)
    {
        if (art.HairBack is { } back)
            Part(head, "HairBack", Vector3.Zero, back);
        Part(head, "Face", Vector3.Zero, art.Face);
        Part(head, "Hair", Vector3.Zero, art.Hair);
        Part(head, "Eyes", Vector3.Zero, art.Eyes);
        Part(head, "EyesWide", Vector3.Zero, art.EyesWide, active: false);
        Part(head, "EyesShut", Vector3.Zero, art.EyesShut, active: false);
        Part(head, "EyesDead", Vector3.Zero, art.EyesDead, active: false);
        Part(head, "Brows", Vector3.Zero, art.Brows, active: false);
        Part(head, "Mouth", Vector3.Zero, art.Mouth);
        Part(head, "MouthOpen", Vector3.Zero, art.MouthOpen, active: false);
        Part(head, "MouthSad", Vector3.Zero, art.MouthSad, active: false);
        if (art.Mustache is { } mustache)
            Part(head, "Mustache", Vector3.Zero, mustache);
        if (art.Glasses is { } glasses)
            Part(head, "Glasses", Vector3.Zero, glasses);

        var top = p.HeadCentre + p.HeadRadius;
        Part(head, "HeadHearts", new Vector3(0.1f, top + 0.3f, 0f), EffectArt.Hearts, active: false);
        Part(head, "HeadTears", new Vector3(p.HeadRadius * 0.36f, p.HeadCentre, 0f), EffectArt.Tears, active: false);
        Part(head, "HeadShock", new Vector3(0f, p.HeadCentre, 0f), EffectArt.Shock, active: false);
        Part(head, "HeadZzz", new Vector3(p.HeadRadius * 0.8f, top + 0.1f, 0f), EffectArt.Zzz, active: false);
        Part(head, "HeadAnger", new Vector3(p.HeadRadius * 0.85f, top - 0.05f, 0f), EffectArt.Anger, active: false);
    }

    private static void BuildHand(GameObject hand, PuppetLook look)
    {
        Part(hand, "Phone", new Vector3(0f, 0.02f, 0f), PropArt.Phone, active: false);
        Part(hand, "Cup", new Vector3(0.02f, 0.06f, 0f), PropArt.Cup, active: false);
        if ((look.Extras & PuppetExtras.Mop) != 0)
            Part(hand, "Mop", Vector3.Zero, PropArt.Mop);
        if ((look.Extras & PuppetExtras.Pistol) != 0)
        {
            var pistol = Part(hand, "Pistol", Vector3.Zero, PropArt.Pistol);
            pistol.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
            Part(pistol, "Flash", new Vector3(0.38f, 0.05f, 0f), EffectArt.Muzzle, active: false);
        }
    }

    internal static GameObject Part(GameObject parent, string name, Vector3 at, Sprite sprite, bool active = true)
    {
        var obj = parent.CreateChild(name, at, active);
        obj.Add<SpriteRenderer>(r => r.Sprite = sprite);
        return obj;
    }
}
