namespace Game.Content.Kit;

/// <summary>Sizes of a puppet's parts in world units, measured from the pivots the clips turn them about.</summary>
internal sealed record Proportions(
    float Hip,
    float Seat,
    float Thigh,
    float Shin,
    float TorsoHeight,
    float TorsoWidth,
    float Neck,
    float HeadRadius,
    float Arm,
    float ShoulderX,
    float ShoulderY,
    float LegX,
    float Limb)
{
    public static Proportions Adult { get; } = new(0.9f, 0.55f, 0.44f, 0.42f, 0.8f, 0.64f, 0.74f, 0.35f, 0.6f, 0.25f, 0.64f, 0.11f, 0.1f);

    public static Proportions Child { get; } = new(0.6f, 0.4f, 0.3f, 0.27f, 0.58f, 0.5f, 0.54f, 0.31f, 0.44f, 0.2f, 0.46f, 0.09f, 0.085f);

    public static Proportions Of(PuppetLook look) => look.Child ? Child : Adult;

    /// <summary>Where the head's centre sits above the head's pivot.</summary>
    public float HeadCentre => HeadRadius * 0.9f;

    public float UpperArm => Arm * 0.52f;

    public float Forearm => Arm - UpperArm;

    /// <summary>The top of the head above the feet, standing.</summary>
    public float Height => Hip + Neck + HeadCentre + HeadRadius;
}
