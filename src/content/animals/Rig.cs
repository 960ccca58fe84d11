using Stage;

namespace Vardelin.Content.Animals;

/// <summary>
/// The skeleton a species gets: where each bone sits in its parent at rest, the legs' segment lengths, and the
/// sizes the meshes and motions are made to. In the animal's own space the ground is y = 0 and it faces +z.
/// </summary>
public sealed partial class Rig
{
    public const int BoneCount = (int)Bone.HindRightFoot + 1;

    private static readonly Bone?[] Parents = MakeParents();
    private static readonly string[] PathOf = MakePaths();

    private readonly Vector3[] _position = new Vector3[BoneCount];
    private readonly Vector3[] _rest = new Vector3[BoneCount];
    private readonly float[][] _segments = new float[4][];

    public Rig(Species species)
    {
        Species = species;
        var b = species.Body;
        Girth = b.Girth;
        Length = b.Length;
        HeadSize = 0.62f * b.Girth * b.Head;
        NeckLength = b.Neck * b.Girth;
        ShoulderHeight = b.Shoulder - (0.55f * b.Girth);
        HipHeight = ShoulderHeight - b.Slope;
        LegSpread = 0.3f * b.Girth * b.Width;
        (MuzzleLength, MuzzleWidth, MuzzleHeight, MuzzleDrop) = MuzzleShape(species.Muzzle, HeadSize);
        for (var i = 0; i < 4; i++)
        {
            var leg = (Leg)i;
            // Chains a little longer than the joint's height, so a standing animal's knees are soft and a stride
            // can reach both ways without the leg locking straight.
            var chain = 1.13f * (leg.IsFront() ? ShoulderHeight : HipHeight);
            float[] share = leg.IsFront() ? [0.36f, 0.42f, 0.22f] : [0.4f, 0.38f, 0.22f];
            _segments[i] = [chain * share[0], chain * share[1], chain * share[2]];
        }
        Place();
    }

    public Species Species { get; }

    public float Girth { get; }

    /// <summary>The torso's length from rump to chest.</summary>
    public float Length { get; }

    public float HeadSize { get; }

    public float NeckLength { get; }

    /// <summary>The height of the front legs' top joints above the ground at rest.</summary>
    public float ShoulderHeight { get; }

    /// <summary>The height of the hind legs' top joints, which is the height of the body bone.</summary>
    public float HipHeight { get; }

    /// <summary>How far each leg stands out from the middle.</summary>
    public float LegSpread { get; }

    public float MuzzleLength { get; }

    public float MuzzleWidth { get; }

    public float MuzzleHeight { get; }

    public float MuzzleDrop { get; }

    /// <summary>Where the hind legs' joints stand along the body, and the front legs'.</summary>
    public float HipZ => -0.4f * Length;

    public float ShoulderZ => 0.4f * Length;

    /// <summary>The length of a segment of a leg: 0 upper, 1 lower, 2 foot.</summary>
    public float SegmentLength(Leg leg, int segment) => _segments[(int)leg][segment];

    public static Bone? Parent(Bone bone) => Parents[(int)bone];

    /// <summary>The bone's path from the animal's root, as the clips name it.</summary>
    public static string Path(Bone bone) => PathOf[(int)bone];

    public static string Name(Bone bone) => bone.ToString();

    public Vector3 RestPosition(Bone bone) => _position[(int)bone];

    /// <summary>The bone's rest turn in its parent, as Euler degrees; poses add to it.</summary>
    public Vector3 RestAngles(Bone bone) => _rest[(int)bone];

    private void Place()
    {
        var b = Species.Body;
        var s = HeadSize;
        Set(Bone.Body, new(0f, HipHeight, HipZ));
        Set(Bone.Chest, new(0f, b.Slope, ShoulderZ - HipZ));
        Set(Bone.Neck, new(0f, 0.22f * Girth, 0.08f * Length), new(-b.NeckAngle, 0f, 0f));
        // The head comes back to level, a little nose-down, whatever the neck's angle.
        Set(Bone.Head, new(0f, 0f, NeckLength), new(b.NeckAngle + 12f, 0f, 0f));
        Set(Bone.Jaw, new(0f, -0.22f * s, 0.2f * s));
        Set(Bone.EarLeft, new(-0.26f * s, 0.32f * s, -0.08f * s));
        Set(Bone.EarRight, new(0.26f * s, 0.32f * s, -0.08f * s));
        var (droop, lengths) = TailShape(Species.Tail);
        Set(Bone.Tail1, new(0f, 0.22f * Girth, -0.08f * Length), new(droop[0], 180f, 0f));
        Set(Bone.Tail2, new(0f, 0f, lengths[0]), new(droop[1], 0f, 0f));
        Set(Bone.Tail3, new(0f, 0f, lengths[1]), new(droop[2], 0f, 0f));
        TailSegments = lengths;
        foreach (var leg in Legs.All)
        {
            var x = leg.IsLeft() ? -LegSpread : LegSpread;
            Set(leg.Segment(0), new(x, 0f, 0f));
            Set(leg.Segment(1), new(0f, -SegmentLength(leg, 0), 0f));
            Set(leg.Segment(2), new(0f, -SegmentLength(leg, 1), 0f));
        }
    }

    /// <summary>The lengths of the three tail segments.</summary>
    public float[] TailSegments { get; private set; } = [];

    private void Set(Bone bone, Vector3 position, Vector3 rest = default)
    {
        _position[(int)bone] = position;
        _rest[(int)bone] = rest;
    }

    private static Bone?[] MakeParents()
    {
        var parents = new Bone?[BoneCount];
        parents[(int)Bone.Chest] = Bone.Body;
        parents[(int)Bone.Neck] = Bone.Chest;
        parents[(int)Bone.Head] = Bone.Neck;
        parents[(int)Bone.Jaw] = Bone.Head;
        parents[(int)Bone.EarLeft] = Bone.Head;
        parents[(int)Bone.EarRight] = Bone.Head;
        parents[(int)Bone.Tail1] = Bone.Body;
        parents[(int)Bone.Tail2] = Bone.Tail1;
        parents[(int)Bone.Tail3] = Bone.Tail2;
        foreach (var leg in Legs.All)
        {
            parents[(int)leg.Segment(0)] = leg.IsFront() ? Bone.Chest : Bone.Body;
            parents[(int)leg.Segment(1)] = leg.Segment(0);
            parents[(int)leg.Segment(2)] = leg.Segment(1);
        }
        return parents;
    }

    private static string[] MakePaths()
    {
        var paths = new string[BoneCount];
        for (var i = 0; i < BoneCount; i++)
        {
            var bone = (Bone)i;
            paths[i] = Parents[i] is { } parent ? $"{MakePaths(parent, paths)}/{Name(bone)}" : Name(bone);
        }
        return paths;
    }

    // Parents come before their children in the enumeration, so a parent's path is already made.
    private static string MakePaths(Bone parent, string[] made) => made[(int)parent];
}
