using Stage;

namespace Vardelin.Content.Animals;

/// <summary>Samples a motion made in code into a clip: every bone of the rig keyed at every step.</summary>
internal sealed class ClipMaker(PoseMaker poses)
{
    private readonly Pose _pose = new();

    public PoseMaker Poses { get; } = poses;

    /// <summary>
    /// A clip of length seconds keyed at steps + 1 moments; shape fills the pose for each moment u from 0 to 1.
    /// Every clip keys every bone, so a blend between any two never leaves a bone where an earlier one put it.
    /// </summary>
    public AnimationClip Make(string name, float length, bool loop, int steps, Action<Pose, float> shape)
    {
        var clip = new AnimationClip(name) { Loop = loop, Length = length };
        var rig = Poses.Rig;
        for (var k = 0; k <= steps; k++)
        {
            var u = k / (float)steps;
            _pose.Clear();
            shape(_pose, u);
            Write(clip, rig, _pose, u * length);
        }
        return clip;
    }

    public static void Write(AnimationClip clip, Rig rig, Pose pose, float time)
    {
        clip.Position(Rig.Path(Bone.Body), time, rig.RestPosition(Bone.Body) + pose.Body);
        for (var i = 0; i < Rig.BoneCount; i++)
        {
            var bone = (Bone)i;
            clip.Rotation(Rig.Path(bone), time, Quaternion.Euler(rig.RestAngles(bone) + pose.Angles[i]));
        }
    }
}
