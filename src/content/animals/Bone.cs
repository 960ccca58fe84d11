namespace Vardelin.Content.Animals;

/// <summary>The bones of the one four-legged rig every animal shares.</summary>
public enum Bone
{
    /// <summary>The pelvis: the root of the skeleton, and where the hind legs hang.</summary>
    Body,
    Chest,
    Neck,
    Head,
    Jaw,
    EarLeft,
    EarRight,
    Tail1,
    Tail2,
    Tail3,
    FrontLeftUpper,
    FrontLeftLower,
    FrontLeftFoot,
    FrontRightUpper,
    FrontRightLower,
    FrontRightFoot,
    HindLeftUpper,
    HindLeftLower,
    HindLeftFoot,
    HindRightUpper,
    HindRightLower,
    HindRightFoot,
}
