using Stage;

namespace Vardelin.Content.Animals;

/// <summary>
/// One moment of a motion: each bone's turn in Euler degrees over its rest (for leg segments, the whole turn),
/// and how far the body bone has moved from its rest place.
/// </summary>
internal sealed class Pose
{
    public readonly Vector3[] Angles = new Vector3[Rig.BoneCount];

    public Vector3 Body;

    public ref Vector3 this[Bone bone] => ref Angles[(int)bone];

    public void Clear()
    {
        Array.Clear(Angles);
        Body = Vector3.Zero;
    }

    public void CopyFrom(Pose other)
    {
        Array.Copy(other.Angles, Angles, Angles.Length);
        Body = other.Body;
    }

    /// <summary>This pose moved toward another by a share, angle by angle.</summary>
    public void BlendTo(Pose other, float share)
    {
        for (var i = 0; i < Angles.Length; i++)
            Angles[i] = Vector3.LerpUnclamped(Angles[i], other.Angles[i], share);
        Body = Vector3.LerpUnclamped(Body, other.Body, share);
    }
}
