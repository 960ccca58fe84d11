using Stage;

namespace Vardelin.Content.Animals;

// Walk, trot and run: each foot sweeps back on the ground at exactly the body's speed, then swings forward.
public sealed partial class AnimalMotion
{
    private const int GaitSteps = 32;

    private void MakeGaits()
    {
        Gait[] gaits = [Gait.Walk, Gait.Trot, Rig.Species.Bounds ? Gait.Bound : Gait.Gallop];
        for (var i = 0; i < gaits.Length; i++)
        {
            var (clip, speed) = MakeGait(gaits[i]);
            Add(clip);
            GaitSpeeds[i] = speed;
        }
    }

    /// <summary>The stride a gait can take: the share of the shorter legs' reach at the crouched height.</summary>
    private float Stride(Gait gait)
    {
        var reach = float.MaxValue;
        foreach (var leg in Legs.All)
        {
            float l1 = Rig.SegmentLength(leg, 0), l2 = Rig.SegmentLength(leg, 1), l3 = Rig.SegmentLength(leg, 2);
            var height = (leg.IsFront() ? Rig.ShoulderHeight : Rig.HipHeight) * (1f - gait.Crouch) - l3;
            var longest = (l1 + l2) * 0.97f;
            reach = MathF.Min(reach, MathF.Sqrt(MathF.Max(0f, (longest * longest) - (height * height))));
        }
        return 2f * reach * gait.Reach;
    }

    private (AnimationClip Clip, float Speed) MakeGait(Gait gait)
    {
        var stride = Stride(gait);
        var period = gait.Period * MathF.Sqrt(Rig.HipHeight);
        // A foot is down for duty of the cycle and moves the stride in that time: that is the body's speed.
        var speed = stride / (gait.Duty * period);
        var h = Rig.HipHeight;
        var clip = _maker.Make(gait.Name, period, loop: true, GaitSteps, (pose, u) =>
        {
            var wave = MathF.Cos(MathF.Tau * u * gait.Beats);
            var rock = gait.Rock * MathF.Sin(MathF.Tau * (u + 0.1f));
            _poses.Body(pose, crouch: h * (gait.Crouch + (gait.Bob * (0.5f + (0.5f * wave)))), pitch: rock);
            pose[Bone.Chest] = new Vector3(-0.6f * rock, 0f, 0f);
            foreach (var leg in Legs.All)
                PlaceFoot(pose, leg, gait, stride, Maths.Repeat(u - gait.Landings[(int)leg], 1f));
            var nod = gait.Beats == 2 ? 3f * MathF.Sin(MathF.Tau * u * 2f) : 6f * MathF.Sin(MathF.Tau * (u + 0.3f));
            _poses.Head(pose, neckPitch: nod + (gait.Rock * 0.8f), headPitch: -0.5f * nod,
                ears: gait == Gait.Walk ? 0f : -20f);
            _poses.Tail(pose, pitch: gait == Gait.Walk ? 0f : -12f + (4f * wave),
                yaw: gait.Beats == 2 ? 7f * MathF.Sin(MathF.Tau * u) : 3f * MathF.Sin(MathF.Tau * u * 2f));
        });
        foreach (var leg in Legs.All)
        {
            clip.AddEvent(new AnimationEvent(gait.Landings[(int)leg] * period, AnimalEvents.Footstep)
            {
                IntParameter = (int)leg,
            });
        }
        return (clip, speed);
    }

    /// <summary>A foot at phase p of its own cycle, where 0 is the moment it lands.</summary>
    private void PlaceFoot(Pose pose, Leg leg, Gait gait, float stride, float p)
    {
        var home = _poses.Neutral(leg);
        if (p < gait.Duty)
        {
            var down = p / gait.Duty;
            _poses.Place(pose, leg, new Vector2(home.X + (stride * (0.5f - down)), 0f), Maths.Lerp(-12f, 28f, down));
            return;
        }
        var s = (p - gait.Duty) / (1f - gait.Duty);
        var forward = s * s * (3f - (2f * s));
        var lift = gait.Lift * (leg.IsFront() ? Rig.ShoulderHeight : Rig.HipHeight) * MathF.Sin(MathF.PI * s);
        var fold = Maths.Lerp(28f, -12f, forward) + (55f * MathF.Sin(MathF.PI * s));
        _poses.Place(pose, leg, new Vector2(home.X + (stride * (forward - 0.5f)), lift), fold);
    }
}
