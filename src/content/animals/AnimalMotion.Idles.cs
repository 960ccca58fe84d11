/*
 * Shapes the clips for an animal with nothing to do, using the same Once and PoseMaker route as
 * the actions. Idle and Rest loop, so their sways run in whole sine cycles and their one brief
 * flick ends before the clip does. The others play once and fade their movements out by the end.
 */
using Stage;

namespace Vardelin.Content.Animals;

// Standing, resting and the small things a mob does while nothing happens: looking round, howling, grazing.
public sealed partial class AnimalMotion
{
    private void MakeIdles()
    {
        var (h, g, l) = (Rig.HipHeight, Rig.Girth, Rig.Length);
        Once(AnimalStates.Idle, 3f, (pose, u) =>
        {
            var breath = MathF.Sin(MathF.Tau * u);
            _poses.Body(pose, crouch: 0.01f * g * breath);
            pose[Bone.Chest] = new Vector3(0.8f * breath, 0f, 0f);
            _poses.Stand(pose);
            _poses.Head(pose, neckPitch: 2f * MathF.Sin(MathF.Tau * (u + 0.2f)), yaw: 5f * MathF.Sin(MathF.Tau * u));
            // Set after Head, whose ear angle it replaces, so one ear flicks alone for a tenth of
            // the clip.
            pose[Bone.EarLeft] = new Vector3(-18f * Bump(u, 0.58f, 0.62f, 0.68f), 0f, 0f);
            _poses.Tail(pose, yaw: 8f * MathF.Sin(MathF.Tau * u));
        }, loop: true);
        // Stops at nine tenths of the way down to half a girth: a hip height of 0.6 and a girth of
        // 0.3 give 0.405.
        var lying = (h - (0.5f * g)) * 0.9f;
        Once(AnimalStates.Rest, 4f, (pose, u) =>
        {
            var breath = MathF.Sin(MathF.Tau * u);
            _poses.Body(pose, crouch: lying - (0.012f * g * breath), pitch: -2f);
            foreach (var leg in Legs.All)
            {
                var home = _poses.Neutral(leg);
                var chain = Rig.SegmentLength(leg, 0) + Rig.SegmentLength(leg, 1);
                // Reach is taken from the two upper segments, so folded paws suit long and short
                // legs alike.
                var x = leg.IsFront() ? 0.55f * chain : 0.35f * chain;
                _poses.Place(pose, leg, home + new Vector2(x, 0.02f * g), -80f);
            }
            _poses.Head(pose, neckPitch: 28f + (1.5f * breath), headPitch: -8f, yaw: -12f, ears: -10f);
            _poses.Tail(pose, pitch: 20f, yaw: 55f);
        }, loop: true);
        Once(AnimalStates.LookAround, 3f, (pose, u) =>
        {
            _poses.Body(pose);
            _poses.Stand(pose);
            // The second turn starts at 0.5, before the first ends at 0.55, so the head sweeps
            // across without pausing in the middle.
            var yaw = (-50f * Bump(u, 0.1f, 0.3f, 0.55f)) + (50f * Bump(u, 0.5f, 0.72f, 0.95f));
            var alert = Hold(u, 0f, 0.1f, 0.9f, 1f);
            _poses.Head(pose, neckPitch: -12f * alert, yaw: yaw, ears: 10f * alert);
            // Added, not assigned, to keep the pitch Head gave the ears; at a 50 degree turn they
            // swivel 20 more.
            pose[Bone.EarLeft] += new Vector3(0f, 0.4f * yaw, 0f);
            pose[Bone.EarRight] += new Vector3(0f, 0.4f * yaw, 0f);
            _poses.Tail(pose, pitch: -8f * alert);
        });
        var howl = Once(AnimalStates.Howl, 2.6f, (pose, u) =>
        {
            var sit = Hold(u, 0f, 0.25f, 0.85f, 1f);
            var call = Bump(u, 0.2f, 0.35f, 0.88f);
            _poses.Body(pose, crouch: 0.22f * h * sit, lean: -0.04f * l * sit, pitch: -16f * sit);
            _poses.Stand(pose);
            _poses.Head(pose, neckPitch: -40f * call, headPitch: -28f * call, jaw: 24f * call, ears: -30f * call);
            _poses.Tail(pose, pitch: 10f * sit);
        });
        // Fires while the head is still rising, shortly before the call peaks at 0.35.
        howl.AddEvent(0.3f * howl.Length, AnimalEvents.Howl);
        var eat = Once(AnimalStates.Eat, 3f, (pose, u) =>
        {
            var down = Hold(u, 0f, 0.2f, 0.85f, 1f);
            _poses.Body(pose, crouch: 0.06f * h * down, pitch: 9f * down);
            _poses.Stand(pose);
            // The window lies inside the time the head is fully down, 0.2 to 0.85, so the jaw does
            // not chew on the way there or back.
            var chew = u > 0.22f && u < 0.82f ? MathF.Abs(MathF.Sin(MathF.Tau * u * 4f)) : 0f;
            _poses.Head(pose, neckPitch: 62f * down, headPitch: 25f * down, jaw: 14f * chew, ears: 8f * down);
            _poses.Tail(pose, yaw: 10f * MathF.Sin(MathF.Tau * u * 2f));
        });
        eat.AddEvent(0.3f * eat.Length, AnimalEvents.Eat);
    }
}
