/*
 * Checks the generated motion in two ways: by running an animal and measuring its feet, and by
 * reading speeds and events straight from AnimalMotion without an animator. The measured test
 * first lets the controller settle in a gait, then samples the feet in fine steps and compares
 * their backward speed with the speed asked for. The other two go through every species, so a new
 * one is covered as soon as it is in AnimalStage.All.
 */
using System.Globalization;
using Stage;
using Vardelin.Content.Animals;

namespace Game.Tests.Content;

[Collection(AnimalStage.Name)]
public sealed class AnimalMotionTests
{
    /// <summary>
    /// Species, gait, and the share of that gait's own speed to drive at. Shares other than 1 must
    /// still end in the named gait: a Fox at 1.25 times its walking speed still walks.
    /// </summary>
    public static TheoryData<string, string, float> Gaits => new()
    {
        { "Fox", AnimalStates.Walk, 1f },
        { "Fox", AnimalStates.Walk, 1.25f },
        { "Fox", AnimalStates.Trot, 1f },
        { "Fox", AnimalStates.Run, 1f },
        { "Fox", AnimalStates.Run, 1.6f },
        { "Bison", AnimalStates.Walk, 1f },
        { "Bison", AnimalStates.Run, 1f },
        { "Hare", AnimalStates.Run, 0.85f },
        { "Mammoth", AnimalStates.Trot, 1f },
    };

    /// <summary>
    /// The game moves the animal at its speed; a foot that is down must then move backwards under the body at that
    /// same speed, or it slides. Driven through the controller, so the pace follows speeds between the gaits too.
    /// </summary>
    [Theory]
    [MemberData(nameof(Gaits))]
    public void Feet_on_the_ground_keep_still_at_the_speed_driven(string name, string gait, float share)
    {
        var (_, animator, body) = AnimalStage.Start(name);
        var motion = body.Motion!;
        // GaitSpeeds is read by the position of the name in Gaits, so the two must keep the same
        // order.
        var speed = motion.GaitSpeeds[Array.IndexOf(AnimalStates.Gaits, gait)] * share;
        animator.SetFloat(AnimalParameters.Speed, speed);
        for (var i = 0; i < 150; i++)
            animator.Update(0.02f);
        AnimalStage.InState(animator, gait);
        // During a transition two clips are blended and the feet follow neither, so the samples
        // would mean nothing.
        Assert.False(animator.IsInTransition(0));

        const float Step = 0.005f;
        var planted = new List<float>();
        var before = Legs.All.Select(body.FootTip).ToArray();
        for (var i = 0; i < 400; i++)
        {
            animator.Update(Step);
            var now = Legs.All.Select(body.FootTip).ToArray();
            for (var leg = 0; leg < 4; leg++)
            {
                // Counts a foot only if it is down at both ends of the step, which drops the steps
                // where it lifts or lands. The speed is signed, and negative means backwards.
                if (now[leg].Y < 1e-4f && before[leg].Y < 1e-4f)
                    planted.Add((now[leg].Z - before[leg].Z) / Step);
            }
            before = now;
        }
        // Four legs over 400 steps give at most 1600 samples; too few would make the median
        // meaningless, and none would make the read below fail.
        Assert.True(planted.Count > 100, $"only {planted.Count} planted samples");
        planted.Sort();
        // A median, unlike a mean, is hardly moved by a few odd samples around lift and landing.
        var median = planted[planted.Count / 2];
        // The animal is not moved here, so a planted foot has to travel backwards, hence the
        // minus. At a speed of 2, medians from -2.14 to -1.86 pass.
        Assert.InRange(-median, speed * 0.93f, speed * 1.07f);
    }

    [Fact]
    public void The_gaits_get_faster_and_bigger_animals_walk_faster()
    {
        foreach (var species in AnimalStage.All.Values)
        {
            var motion = AnimalMotion.For(species);
            var rising = motion.WalkSpeed > 0f && motion.WalkSpeed < motion.TrotSpeed
                && motion.TrotSpeed < motion.RunSpeed;
            Assert.True(rising,
                string.Create(CultureInfo.InvariantCulture,
                    $"{species.Name}: {motion.WalkSpeed:G7} {motion.TrotSpeed:G7} {motion.RunSpeed:G7}"));
        }
        // Size is compared on this one pair only, a large boss against a small character.
        Assert.True(AnimalMotion.For(Bosses.Mammoth).WalkSpeed > AnimalMotion.For(Characters.Fox).WalkSpeed);
    }

    [Fact]
    public void Every_clip_raises_the_events_it_promises()
    {
        foreach (var species in AnimalStage.All.Values)
        {
            var clips = AnimalMotion.For(species).Clips;
            foreach (var gait in AnimalStates.Gaits)
            {
                var steps = clips[gait].Events.Where(e => e.FunctionName == AnimalEvents.Footstep);
                // Sorting leaves the footfall order free, but each of the four feet must step
                // exactly once per clip.
                Assert.Equal([0, 1, 2, 3], steps.Select(e => e.IntParameter).Order());
            }
            // The event carries the attack's index, so a listener can tell which attack landed.
            for (var i = 0; i < 3; i++)
                Assert.Equal(i, Single(clips[AnimalStates.Attacks[i]], AnimalEvents.Hit).IntParameter);
            for (var i = 0; i < 2; i++)
            {
                var clip = clips[AnimalStates.Abilities[i]];
                var warn = Single(clip, AnimalEvents.Telegraph);
                var cast = Single(clip, AnimalEvents.Cast);
                Assert.Equal((i, i), (warn.IntParameter, cast.IntParameter));
                // Long enough a warning to step aside.
                Assert.True(cast.Time - warn.Time > 0.4f, string.Create(CultureInfo.InvariantCulture,
                    $"{species.Name} casts after {cast.Time - warn.Time:G7} s"));
            }
            Single(clips[AnimalStates.Jump], AnimalEvents.Takeoff);
            Single(clips[AnimalStates.Land], AnimalEvents.Land);
            // The fall ends exactly with the clip, so changing the length of Death means moving
            // this event too.
            Assert.Equal(clips[AnimalStates.Death].Length, Single(clips[AnimalStates.Death], AnimalEvents.Fallen).Time);
            Single(clips[AnimalStates.Howl], AnimalEvents.Howl);
            Single(clips[AnimalStates.Eat], AnimalEvents.Eat);
        }
    }

    /// <summary>
    /// Fails unless the clip has exactly one such event; some callers ignore the result and use it
    /// for that check alone.
    /// </summary>
    private static AnimationEvent Single(AnimationClip clip, string name) =>
        Assert.Single(clip.Events, e => e.FunctionName == name);
}
