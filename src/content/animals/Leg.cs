namespace Vardelin.Content.Animals;

/// <summary>One of the four legs, each of three segments: upper, lower and foot.</summary>
public enum Leg
{
    FrontLeft,
    FrontRight,
    HindLeft,
    HindRight,
}

/// <summary>Where the legs' bones sit among the rig's bones.</summary>
public static class Legs
{
    public static readonly Leg[] All = [Leg.FrontLeft, Leg.FrontRight, Leg.HindLeft, Leg.HindRight];

    public static bool IsFront(this Leg leg) => leg is Leg.FrontLeft or Leg.FrontRight;

    public static bool IsLeft(this Leg leg) => leg is Leg.FrontLeft or Leg.HindLeft;

    /// <summary>The bone of a segment: 0 upper, 1 lower, 2 foot.</summary>
    public static Bone Segment(this Leg leg, int segment) => Bone.FrontLeftUpper + ((int)leg * 3) + segment;
}
