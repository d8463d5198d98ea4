/*
 * Spells out the puppet's hierarchy as compile-time strings, each slash one step from parent to
 * child, so a part is carried along by the parts named before it. Paths below Hand and Head are
 * built from those two constants; the rest repeat their parents in full, so renaming Torso means
 * editing each literal that contains it.
 */
namespace Game.Content.Kit;

/// <summary>Paths of a puppet's parts below its root, as the clips name them.</summary>
internal static class PuppetParts
{
    /// <summary>
    /// Sits beside Body, not under it, so moving or turning Body leaves it where it is.
    /// </summary>
    public const string Shadow = "Shadow";
    public const string Body = "Body";
    /// <summary>
    /// Hangs from Body rather than Torso, so the torso can lean without swinging the legs.
    /// </summary>
    public const string LegBack = "Body/LegB";
    public const string ShinBack = "Body/LegB/Shin";
    public const string LegFront = "Body/LegF";
    public const string ShinFront = "Body/LegF/Shin";
    public const string Torso = "Body/Torso";
    public const string ArmBack = "Body/Torso/ArmB";
    public const string Chest = "Body/Torso/Chest";
    public const string ForeBack = "Body/Torso/ArmB/Fore";
    public const string ArmFront = "Body/Torso/ArmF";
    public const string ForeFront = "Body/Torso/ArmF/Fore";

    /// <summary>The front hand: held things are its children.</summary>
    public const string Hand = "Body/Torso/ArmF/Fore/Hand";

    public const string Phone = Hand + "/Phone";
    public const string Cup = Hand + "/Cup";
    /// <summary>
    /// Goes through a Pistol child of the hand, which has no constant of its own here.
    /// </summary>
    public const string Flash = Hand + "/Pistol/Flash";
    public const string Head = "Body/Torso/Head";
    public const string Face = Head + "/Face";
    public const string Eyes = Head + "/Eyes";
    public const string EyesWide = Head + "/EyesWide";
    public const string EyesShut = Head + "/EyesShut";
    public const string EyesDead = Head + "/EyesDead";
    public const string Brows = Head + "/Brows";
    public const string Mouth = Head + "/Mouth";
    public const string MouthOpen = Head + "/MouthOpen";
    public const string MouthSad = Head + "/MouthSad";
    /// <summary>
    /// The object's own name starts with Head, unlike the constant's: this expands to
    /// Body/Torso/Head/HeadHearts.
    /// </summary>
    public const string Hearts = Head + "/HeadHearts";
    public const string Tears = Head + "/HeadTears";
    public const string Shock = Head + "/HeadShock";
    public const string Zzz = Head + "/HeadZzz";
    public const string Anger = Head + "/HeadAnger";
}
