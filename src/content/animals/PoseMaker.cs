using Stage;

namespace Vardelin.Content.Animals;

/// <summary>Builds poses for one rig: feet set on the ground through the legs, and the head, ears and tail.</summary>
internal sealed class PoseMaker(Rig rig)
{
    public Rig Rig { get; } = rig;

    /// <summary>Where a leg's foot stands at rest, as (z, y) in the animal's space.</summary>
    public Vector2 Neutral(Leg leg) => new(leg.IsFront() ? Rig.ShoulderZ + (0.03f * Rig.Length) : Rig.HipZ, 0f);

    /// <summary>Where a leg's top joint is, (z, y), and how its parent is pitched, for the body as posed.</summary>
    public (Vector2 Joint, float Pitch) Joint(Pose pose, Leg leg)
    {
        var rest = Rig.RestPosition(Bone.Body) + pose.Body;
        var body = new Vector2(rest.Z, rest.Y);
        var bodyPitch = Rig.RestAngles(Bone.Body).X + pose[Bone.Body].X;
        if (!leg.IsFront())
            return (body, bodyPitch);
        var chest = Rig.RestPosition(Bone.Chest);
        var shoulder = body + LegReach.Pitch(new Vector2(chest.Z, chest.Y), bodyPitch);
        return (shoulder, bodyPitch + pose[Bone.Chest].X);
    }

    /// <summary>Turns a leg so its foot touches contact with the foot segment at footAngle degrees.</summary>
    public void Place(Pose pose, Leg leg, Vector2 contact, float footAngle = 0f)
    {
        var (joint, pitch) = Joint(pose, leg);
        var (upper, lower, foot) = LegReach.Solve(Rig, leg, joint, pitch, contact, footAngle);
        pose[leg.Segment(0)] = new Vector3(upper, 0f, 0f);
        pose[leg.Segment(1)] = new Vector3(lower, 0f, 0f);
        pose[leg.Segment(2)] = new Vector3(foot, 0f, 0f);
    }

    /// <summary>Every foot on its place on the ground, after the body has been posed.</summary>
    public void Stand(Pose pose)
    {
        foreach (var leg in Legs.All)
            Place(pose, leg, Neutral(leg));
    }

    /// <summary>Sets the body: lowered by crouch, moved forward by lean, pitched nose-down by degrees.</summary>
    public void Body(Pose pose, float crouch = 0f, float lean = 0f, float pitch = 0f, float roll = 0f)
    {
        pose.Body = new Vector3(0f, -crouch, lean);
        pose[Bone.Body] = new Vector3(pitch, 0f, roll);
    }

    /// <summary>Sets the neck and head (pitch down is positive, yaw left negative), the jaw and the ears.</summary>
    public void Head(Pose pose, float neckPitch = 0f, float headPitch = 0f, float yaw = 0f, float jaw = 0f,
        float ears = 0f)
    {
        pose[Bone.Neck] = new Vector3(neckPitch, yaw * 0.4f, 0f);
        pose[Bone.Head] = new Vector3(headPitch, yaw * 0.6f, 0f);
        pose[Bone.Jaw] = new Vector3(jaw, 0f, 0f);
        pose[Bone.EarLeft] = new Vector3(ears, 0f, 0f);
        pose[Bone.EarRight] = new Vector3(ears, 0f, 0f);
    }

    /// <summary>Sets the tail: lifted by negative pitch, swung by yaw, more toward the tip.</summary>
    public void Tail(Pose pose, float pitch = 0f, float yaw = 0f)
    {
        pose[Bone.Tail1] = new Vector3(pitch, yaw * 0.5f, 0f);
        pose[Bone.Tail2] = new Vector3(pitch * 0.4f, yaw * 0.8f, 0f);
        pose[Bone.Tail3] = new Vector3(pitch * 0.2f, yaw, 0f);
    }

    /// <summary>0 before from, 1 after to, and a smooth rise between.</summary>
    public static float Ease(float u, float from, float to)
    {
        var t = Maths.Clamp01((u - from) / (to - from));
        return t * t * (3f - (2f * t));
    }

    /// <summary>Rises from 0 to 1 over from..peak and falls back by to.</summary>
    public static float Bump(float u, float from, float peak, float to) =>
        u < peak ? Ease(u, from, peak) : 1f - Ease(u, peak, to);
}
