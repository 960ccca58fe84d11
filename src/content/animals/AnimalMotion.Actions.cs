/*
 * Shapes a species' jump, attack, hurt, death and ability clips while its AnimalMotion is being
 * constructed. Each motion is a function of u, the share of the clip played from 0 to 1, handed to
 * Once, which stretches the length by _tempo and files the clip under its name. Curves use shares
 * and offsets use rig sizes, so the same numbers serve animals of different build. Events are in
 * seconds, so they are scaled to the stretched length, and HitTime and CastTime read them back.
 * Within a shape the body is posed before the feet, and single feet are placed after Stand.
 */
using Stage;

namespace Vardelin.Content.Animals;

// Jumps, attacks, flinches, death and abilities: each winds up before it acts and settles after.
public sealed partial class AnimalMotion
{
    private static float Ease(float u, float a, float b) => PoseMaker.Ease(u, a, b);

    /// <summary>
    /// Times are shares of the clip, not seconds: the value climbs from a to its peak, then fades
    /// out by b. Overlapping one bump's end with the next one's start blends a wind-up into its
    /// strike.
    /// </summary>
    private static float Bump(float u, float a, float peak, float b) => PoseMaker.Bump(u, a, peak, b);

    /// <summary>Rises over a..b, holds, and falls over c..d.</summary>
    private static float Hold(float u, float a, float b, float c, float d) => Ease(u, a, b) * (1f - Ease(u, c, d));

    /// <summary>
    /// Needs Rig, _poses, _maker and _tempo to be set, and must run before the controller is built
    /// from the clips. The four groups do not depend on each other, but a clip name used twice
    /// would throw in Add.
    /// </summary>
    private void MakeActions()
    {
        MakeJumps();
        MakeAttacks();
        MakeHurt();
        MakeAbilities();
    }

    /// <summary>
    /// The three clips chain through Tuck: Jump ends fully tucked, Fall hovers between 0.7 and 1,
    /// and Land starts tucked and has the feet down by 12% of its length. Change one end and the
    /// neighbouring clip has to follow.
    /// </summary>
    private void MakeJumps()
    {
        var (h, l) = (Rig.HipHeight, Rig.Length);
        Once(AnimalStates.Jump, 0.55f, (pose, u) =>
        {
            // The crouch is deepest at u = 0.4, with the hips lowered by 0.22 of their height.
            // From 0.42 the rise is subtracted, so by 0.62 the crouch is -0.06 h and the body
            // stands taller than at rest as it springs.
            var crouch = Bump(u, 0f, 0.4f, 0.6f) * 0.22f * h;
            var rise = Ease(u, 0.42f, 0.62f) * 0.06f * h;
            _poses.Body(pose, crouch: crouch - rise,
                pitch: (4f * Bump(u, 0f, 0.4f, 0.5f)) - (12f * Bump(u, 0.4f, 0.6f, 1f)));
            Tuck(pose, Ease(u, 0.6f, 0.9f));
            _poses.Head(pose, neckPitch: -10f * Ease(u, 0.4f, 0.7f), ears: -25f * Ease(u, 0.3f, 0.6f));
            // The event time repeats the clip's 0.55 seconds, so both numbers must change
            // together. At a tempo of 1 takeoff comes at 0.2475 s, just after the deepest crouch.
            _poses.Tail(pose, pitch: -20f * Ease(u, 0.4f, 0.7f));
        }).AddEvent(0.45f * 0.55f * _tempo, AnimalEvents.Takeoff);
        Once(AnimalStates.Fall, 0.8f, (pose, u) =>
        {
            // One whole sine cycle is zero at both ends, so the loop closes without a jerk.
            var paddle = MathF.Sin(MathF.Tau * u);
            _poses.Body(pose, pitch: -4f + (2f * paddle));
            Tuck(pose, 0.85f + (0.15f * paddle));
            _poses.Head(pose, neckPitch: -8f, ears: -25f);
            _poses.Tail(pose, pitch: -20f, yaw: 6f * paddle);
        }, loop: true);
        Once(AnimalStates.Land, 0.4f, (pose, u) =>
        {
            var give = Bump(u, 0f, 0.25f, 1f);
            _poses.Body(pose, crouch: 0.18f * h * give, pitch: 5f * give);
            Tuck(pose, 1f - Ease(u, 0f, 0.12f));
            _poses.Head(pose, neckPitch: 12f * give, ears: -15f * (1f - u));
            _poses.Tail(pose, pitch: -15f * (1f - u));
        }).AddEvent(0f, AnimalEvents.Land);
        _ = l;
    }

    /// <summary>Feet drawn up under the body, by a share from standing (0) to fully tucked (1).</summary>
    private void Tuck(Pose pose, float share)
    {
        // Fore feet move forward by 0.12 of the body length and hind feet by 0.06, while each
        // rises 38% of its own leg's standing height. The fold angle grows with the same share, so
        // 0 leaves the foot at its neutral spot.
        foreach (var leg in Legs.All)
        {
            var home = _poses.Neutral(leg);
            var height = leg.IsFront() ? Rig.ShoulderHeight : Rig.HipHeight;
            var tucked = home + new Vector2((leg.IsFront() ? 0.12f : 0.06f) * Rig.Length, 0.38f * height);
            _poses.Place(pose, leg, Vector2.Lerp(home, tucked, share), 70f * share);
        }
    }

    /// <summary>
    /// Each attack's index in AnimalStates.Attacks is also the number given to AddHit, and HitTime
    /// looks clips up by that index, so the two must stay in step.
    /// </summary>
    private void MakeAttacks()
    {
        var (h, l) = (Rig.HipHeight, Rig.Length);
        // The bite: rear back, lunge with the jaws open, and snap them shut as the blow lands.
        var bite = Once(AnimalStates.Attacks[0], 0.8f, (pose, u) =>
        {
            var back = Bump(u, 0f, 0.38f, 0.5f);
            var lunge = Bump(u, 0.38f, 0.55f, 1f);
            _poses.Body(pose, crouch: h * ((0.08f * back) + (0.04f * lunge)),
                lean: l * ((-0.07f * back) + (0.15f * lunge)),
                pitch: (-4f * back) + (6f * lunge));
            _poses.Stand(pose);
            // The jaws are widest at 0.48 and shut by 0.56, so they are closing when the hit fires
            // at 0.55, which is also the peak of the lunge.
            var open = Bump(u, 0.35f, 0.48f, 0.56f);
            _poses.Head(pose, neckPitch: (-18f * back) + (28f * lunge), headPitch: (-8f * back) + (4f * lunge),
                jaw: 38f * open, ears: -30f * Bump(u, 0f, 0.3f, 0.9f));
            _poses.Tail(pose, pitch: -10f * lunge);
        });
        AddHit(bite, 0.55f, 0);
        // The swipe: rise onto the hind legs a little, the left fore paw up, and strike down and forward.
        var swipe = Once(AnimalStates.Attacks[1], 0.8f, (pose, u) =>
        {
            var raise = Bump(u, 0f, 0.38f, 0.55f);
            var strike = Bump(u, 0.4f, 0.55f, 1f);
            _poses.Body(pose, crouch: 0.05f * h * strike, lean: l * ((-0.05f * raise) + (0.08f * strike)),
                pitch: (-10f * raise) + (6f * strike), roll: 4f * raise);
            _poses.Stand(pose);
            var home = _poses.Neutral(Leg.FrontLeft);
            var up = new Vector2(home.X + (0.12f * l), 0.55f * Rig.ShoulderHeight);
            var down = new Vector2(home.X + (0.3f * l), 0f);
            // The three stretches meet at the same points: the paw reaches up by 0.38 and waits
            // until 0.4, reaches down by 0.55 and rests until 0.6, then goes home. Moving a
            // boundary without its neighbour would make the paw jump.
            var paw = u < 0.4f ? Vector2.Lerp(home, up, Ease(u, 0.05f, 0.38f))
                : u < 0.55f ? Vector2.Lerp(up, down, Ease(u, 0.4f, 0.55f))
                : Vector2.Lerp(down, home, Ease(u, 0.6f, 1f));
            // Placed after Stand, which would otherwise put this paw back at its neutral spot.
            _poses.Place(pose, Leg.FrontLeft, paw, 80f * raise);
            _poses.Head(pose, neckPitch: (-10f * raise) + (15f * strike), yaw: -15f * raise,
                jaw: 20f * Bump(u, 0.3f, 0.5f, 0.6f), ears: -30f * raise);
            _poses.Tail(pose, pitch: -10f * raise, yaw: 10f * strike);
        });
        AddHit(swipe, 0.55f, 1);
        // The pounce: a deep crouch, a spring forward with the fore feet reaching, and a bite at the end of it.
        var pounce = Once(AnimalStates.Attacks[2], 1f, (pose, u) =>
        {
            var coil = Bump(u, 0f, 0.42f, 0.55f);
            var spring = Bump(u, 0.45f, 0.62f, 1f);
            _poses.Body(pose, crouch: h * ((0.2f * coil) - (0.08f * spring)),
                lean: l * ((-0.08f * coil) + (0.28f * spring)),
                pitch: (6f * coil) - (8f * Bump(u, 0.45f, 0.55f, 0.65f)) + (6f * spring));
            _poses.Stand(pose);
            // The fore feet reach forward for as long as the spring lasts, but leave the ground
            // only between 0.45 and 0.65, so they are down again shortly after the hit at 0.64.
            foreach (var leg in (ReadOnlySpan<Leg>)[Leg.FrontLeft, Leg.FrontRight])
            {
                var home = _poses.Neutral(leg);
                _poses.Place(pose, leg, home + new Vector2(0.3f * l * spring, 0.15f * Rig.ShoulderHeight
                    * Bump(u, 0.45f, 0.55f, 0.65f)), 40f * Bump(u, 0.45f, 0.55f, 0.65f));
            }
            _poses.Head(pose, neckPitch: (20f * coil) + (18f * spring), headPitch: -12f * coil,
                jaw: 36f * Bump(u, 0.48f, 0.58f, 0.64f), ears: -35f * Bump(u, 0f, 0.4f, 0.9f));
            _poses.Tail(pose, pitch: (10f * coil) - (20f * spring), yaw: 12f * MathF.Sin(MathF.Tau * u * 3f) * coil);
        });
        AddHit(pounce, 0.64f, 2);
    }

    /// <summary>
    /// Takes the moment as a share of the clip and turns it into seconds using the stretched
    /// length. The bite, 0.8 s at a tempo of 1, hits at 0.55 * 0.8 = 0.44 s. The index tells the
    /// receiver which attack landed.
    /// </summary>
    private static void AddHit(AnimationClip clip, float at, int index) =>
        clip.AddEvent(new AnimationEvent(at * clip.Length, AnimalEvents.Hit) { IntParameter = index });

    private void MakeHurt()
    {
        var (h, l, g) = (Rig.HipHeight, Rig.Length, Rig.Girth);
        Once(AnimalStates.Hit, 0.45f, (pose, u) =>
        {
            var jolt = Bump(u, 0f, 0.14f, 1f);
            _poses.Body(pose, crouch: 0.07f * h * jolt, lean: -0.08f * l * jolt, pitch: -6f * jolt, roll: 5f * jolt);
            _poses.Stand(pose);
            _poses.Head(pose, neckPitch: -22f * jolt, headPitch: 8f * jolt, yaw: 22f * jolt, jaw: 12f * jolt,
                ears: -45f * jolt);
            _poses.Tail(pose, pitch: 25f * jolt);
        });
        // Lying on the left side, limp: the end of a death and the start of getting up.
        var limp = new Pose();
        // Both poses are made once and captured by the shapes below. Death ends on limp and Revive
        // starts from it, so the shapes must only read them or the two clips would no longer join.
        Limp(limp, 1f);
        var standing = new Pose();
        _poses.Stand(standing);
        var death = Once(AnimalStates.Death, 1.5f, (pose, u) =>
        {
            var stagger = Bump(u, 0f, 0.2f, 0.45f);
            var buckle = Ease(u, 0.2f, 0.55f);
            _poses.Body(pose, crouch: 0.25f * h * buckle, lean: -0.05f * l * stagger,
                pitch: (-6f * stagger) + (14f * buckle));
            _poses.Stand(pose);
            _poses.Head(pose, neckPitch: (-25f * stagger) + (30f * buckle), yaw: 15f * stagger, jaw: 20f * stagger,
                ears: -40f);
            _poses.Tail(pose, pitch: 30f * buckle);
            // From 0.85 on the blend is complete and the stagger, buckle and planted feet are
            // gone. The bounce has to come after it, or the blend would wipe it out; it ends at
            // 0.95, so the last pose is limp itself.
            pose.BlendTo(limp, Ease(u, 0.5f, 0.85f));
            // The thud of the body's weight: it settles, and bounces a little.
            pose.Body.Y -= 0.02f * g * Bump(u, 0.8f, 0.86f, 0.95f);
        });
        death.AddEvent(death.Length, AnimalEvents.Fallen);
        Once(AnimalStates.Revive, 1.1f, (pose, u) =>
        {
            pose.CopyFrom(limp);
            var upright = new Pose();
            _poses.Body(upright, crouch: 0.55f * h, pitch: 4f);
            _poses.Stand(upright);
            _poses.Head(upright, neckPitch: -10f, ears: -10f);
            // Getting up has two stages through a low crouch with the feet planted. The second
            // blend starts at 0.45, when the first is finished, and ends exactly on the standing
            // pose.
            pose.BlendTo(upright, Ease(u, 0f, 0.45f));
            pose.BlendTo(standing, Ease(u, 0.45f, 1f));
        });
    }

    /// <summary>Dead on the ground: rolled onto the side, legs loose, head down.</summary>
    private void Limp(Pose pose, float share)
    {
        // The crouch leaves the body half a girth above the ground: with a hip height of 0.6 and a
        // girth of 0.3 it sinks 0.45 and rests at 0.15. The body pitch, chest roll and sideways
        // leg angles ignore share and apply in full.
        var g = Rig.Girth;
        _poses.Body(pose, crouch: (Rig.HipHeight - (0.5f * g)) * share, pitch: -4f, roll: 84f * share);
        pose[Bone.Chest] = new Vector3(0f, 0f, 4f);
        foreach (var leg in Legs.All)
        {
            // Leg bones are turned directly instead of through Place, so the feet are not held to
            // any spot on the ground.
            var swing = leg.IsFront() ? -25f : 30f;
            pose[leg.Segment(0)] = new Vector3(swing * share, 0f, leg.IsLeft() ? 4f : -8f);
            pose[leg.Segment(1)] = new Vector3((leg.IsFront() ? 25f : -20f) * share, 0f, 0f);
            pose[leg.Segment(2)] = new Vector3(30f * share, 0f, 0f);
        }
        _poses.Head(pose, neckPitch: 25f * share, headPitch: 10f * share, jaw: 14f * share, ears: -40f * share);
        _poses.Tail(pose, pitch: 20f * share, yaw: 15f * share);
    }

    private void MakeAbilities()
    {
        var (h, l) = (Rig.HipHeight, Rig.Length);
        // Rear up on the hind legs with a roar, hold it long enough to be seen, then slam the fore feet down.
        var slam = Once(AnimalStates.Abilities[0], 1.3f, (pose, u) =>
        {
            var rear = Bump(u, 0f, 0.45f, 0.72f);
            var impact = Bump(u, 0.66f, 0.74f, 1f);
            _poses.Body(pose, crouch: h * ((0.12f * rear) + (0.12f * impact)), lean: -0.08f * l * rear,
                pitch: (-34f * rear) + (8f * impact));
            _poses.Stand(pose);
            foreach (var leg in (ReadOnlySpan<Leg>)[Leg.FrontLeft, Leg.FrontRight])
            {
                var paddle = 0.05f * l * MathF.Sin(MathF.Tau * u * 3f + (leg.IsLeft() ? 0f : 2f));
                // The joint is read after Body has tilted the chest, so the feet hang 0.9 of the
                // shoulder height below wherever it now is. A joint at 0.8 with a shoulder height
                // of 0.6 puts the foot at 0.26; Max keeps it from going below ground.
                var (joint, _) = _poses.Joint(pose, leg);
                var up = new Vector2(joint.X + (0.15f * l) + paddle,
                    MathF.Max(0f, joint.Y - (0.9f * Rig.ShoulderHeight)));
                // As rear fades the feet return to neutral by 0.72, just before the impact peaks
                // and the Cast event fires at 0.74.
                _poses.Place(pose, leg, Vector2.Lerp(_poses.Neutral(leg), up, rear), 70f * rear);
            }
            _poses.Head(pose, neckPitch: (-15f * rear) + (20f * impact), headPitch: 10f * rear,
                jaw: 35f * Bump(u, 0.3f, 0.5f, 0.7f), ears: -35f * rear);
            _poses.Tail(pose, pitch: 20f * rear - (15f * impact));
        });
        slam.AddEvent(new AnimationEvent(0f, AnimalEvents.Telegraph) { IntParameter = 0 });
        slam.AddEvent(new AnimationEvent(0.74f * slam.Length, AnimalEvents.Cast) { IntParameter = 0 });
        // Gore and Roar both use the name Abilities[1], so only one may be made per species; the
        // controller and CastTime then need not know which. Their Cast moments differ: 0.55 of the
        // clip for the charge, 0.42 for the roar, where the shout peaks.
        var second = Armed ? Gore() : Roar();
        second.AddEvent(new AnimationEvent(0f, AnimalEvents.Telegraph) { IntParameter = 1 });
        second.AddEvent(new AnimationEvent((Armed ? 0.55f : 0.42f) * second.Length, AnimalEvents.Cast)
        {
            IntParameter = 1,
        });
    }

    /// <summary>Horned and tusked animals gore where others roar.</summary>
    private bool Armed => Rig.Species.Horns != Horns.None || Rig.Species.Teeth is Teeth.Tusks or Teeth.GreatTusks;

    /// <summary>Sink low with the head forward, then roar with the whole body shaking.</summary>
    private AnimationClip Roar()
    {
        var (h, l) = (Rig.HipHeight, Rig.Length);
        return Once(AnimalStates.Abilities[1], 1.2f, (pose, u) =>
        {
            var sink = Bump(u, 0f, 0.35f, 0.9f);
            var shout = Bump(u, 0.32f, 0.42f, 0.85f);
            // Nine shakes over the clip, scaled by the shout so they grow and die with it. At a
            // tempo of 1 Once asks for about 36 steps, only four per shake, so a faster shake
            // would need more steps.
            var shake = MathF.Sin(MathF.Tau * u * 9f) * shout;
            _poses.Body(pose, crouch: 0.14f * h * sink, lean: (-0.06f * l * sink) + (0.05f * l * shout),
                pitch: 5f * sink, roll: 2f * shake);
            _poses.Stand(pose);
            _poses.Head(pose, neckPitch: (18f * sink) - (10f * shout), headPitch: -14f * shout, yaw: 9f * shake,
                jaw: 42f * shout, ears: -45f * sink);
            _poses.Tail(pose, pitch: -25f * shout, yaw: 10f * shake);
        });
    }

    /// <summary>Lower the head and scrape the ground with a fore foot, then charge and toss the horns up.</summary>
    private AnimationClip Gore()
    {
        var (h, l) = (Rig.HipHeight, Rig.Length);
        return Once(AnimalStates.Abilities[1], 1.3f, (pose, u) =>
        {
            // The head stays down from 0.2 to 0.5 and lifts by 0.62, overlapping the charge and
            // toss so the lowered horns swing straight into the upward blow.
            var lower = Hold(u, 0f, 0.2f, 0.5f, 0.62f);
            var charge = Bump(u, 0.45f, 0.58f, 1f);
            var toss = Bump(u, 0.5f, 0.6f, 0.85f);
            _poses.Body(pose, crouch: 0.08f * h * lower, lean: (-0.05f * l * lower) + (0.3f * l * charge),
                pitch: (6f * lower) - (6f * toss));
            _poses.Stand(pose);
            var scrape = u < 0.45f ? MathF.Sin(MathF.Tau * u * 4f) : 0f;
            var home = _poses.Neutral(Leg.FrontRight);
            // The foot lifts only while scrape is positive, on the forward half of the stroke; on
            // the negative half the height is clamped to zero and it drags back along the ground.
            _poses.Place(pose, Leg.FrontRight, home + new Vector2(0.08f * l * scrape,
                0.1f * Rig.ShoulderHeight * MathF.Max(0f, scrape)), 20f * MathF.Abs(scrape));
            _poses.Head(pose, neckPitch: (30f * lower) - (30f * toss), headPitch: (15f * lower) - (15f * toss),
                yaw: 20f * toss, ears: -35f * lower);
            _poses.Tail(pose, pitch: -20f * lower, yaw: 15f * scrape);
        });
    }
}
