using Stage;

namespace Vardelin.Content.Animals;

/// <summary>
/// On the root of a built animal: its species, motion and bones, so the game can drive the animator, hang
/// things on the head or find the feet without searching by name.
/// </summary>
public sealed class AnimalBody : Component
{
    private Transform[] _bones = [];

    public Species? Species { get; private set; }

    public AnimalMotion? Motion { get; private set; }

    public Transform Bone(Bone bone) => _bones[(int)bone];

    /// <summary>The tip of a foot, where it meets the ground.</summary>
    public Vector3 FootTip(Leg leg)
    {
        var foot = Bone(leg.Segment(2));
        return foot.TransformPoint(new Vector3(0f, -Motion!.Rig.SegmentLength(leg, 2), 0f));
    }

    internal void Set(Species species, AnimalMotion motion, Transform[] bones)
    {
        (Species, Motion, _bones) = (species, motion, bones);
    }
}
