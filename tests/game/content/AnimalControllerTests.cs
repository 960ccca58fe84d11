/*
 * Drives built animals through animator parameters alone and checks which state the controller is
 * in after a given time. Time passes only through the Update calls, so each loop's count times its
 * step is the simulated duration. Each test starts its own animal, sets parameters, steps the
 * animator and then asserts the state, so the step counts must suit the clip lengths.
 */
using Stage;
using Vardelin.Content.Animals;

namespace Game.Tests.Content;

[Collection(AnimalStage.Name)]
public sealed class AnimalControllerTests
{
    /// <summary>
    /// Sits on the animal's own object so that the Hit event finds it, and notes each bite with its
    /// attack index and the time on Clock.
    /// </summary>
    private sealed class Bites : Component
    {
        public readonly List<(int Index, float At)> Landed = [];

        /// <summary>
        /// Advanced by hand beside the animator and set back to zero before each attack, so it
        /// reads seconds since the trigger.
        /// </summary>
        public float Clock;
    }

    [Fact]
    public void An_attack_lands_once_at_the_bite_and_the_animal_returns_to_standing()
    {
        var (animal, animator, body) = AnimalStage.Start("Wolf");
        var bites = animal.AddComponent<Bites>();
        AnimationEvents.Register<Bites>(AnimalEvents.Hit, (b, e) => b.Landed.Add((e.IntParameter, b.Clock)));
        animator.Update(0.02f);

        foreach (var index in (int[])[0, 1, 2])
        {
            bites.Landed.Clear();
            bites.Clock = 0f;
            animator.SetInteger(AnimalParameters.AttackIndex, index);
            animator.SetTrigger(AnimalParameters.Attack);
            for (var i = 0; i < 150; i++)
            {
                animator.Update(0.01f);
                // Moves on after the update, so a bite is stamped with the time its step began, up
                // to 0.01 s early; the 0.02 s tolerance below covers that.
                bites.Clock += 0.01f;
            }
            // Fails on no bite as well as on a second one within the 1.5 s.
            var (landed, at) = Assert.Single(bites.Landed);
            Assert.Equal(index, landed);
            Assert.InRange(at, body.Motion!.HitTime(index) - 0.02f, body.Motion.HitTime(index) + 0.02f);
            AnimalStage.InState(animator, AnimalStates.Idle);
        }
    }

    [Fact]
    public void Death_holds_through_blows_until_revived()
    {
        var (_, animator, _) = AnimalStage.Start("Boar");
        void Run(float seconds)
        {
            for (var t = 0f; t < seconds; t += 0.02f)
                animator.Update(0.02f);
        }

        animator.SetBool(AnimalParameters.Dead, true);
        Run(2f);
        // Both triggers are set while Dead still holds, and neither may pull the animal out of
        // Death.
        animator.SetTrigger(AnimalParameters.Hit);
        animator.SetTrigger(AnimalParameters.Attack);
        Run(1f);
        AnimalStage.InState(animator, AnimalStates.Death);

        animator.SetBool(AnimalParameters.Dead, false);
        // Short enough to catch Revive while it still plays; the 2 s after it let it end.
        Run(0.3f);
        AnimalStage.InState(animator, AnimalStates.Revive);
        Run(2f);
        AnimalStage.InState(animator, AnimalStates.Idle);
    }

    /// <summary>
    /// Trigger, state expected, and the integer parameter that picks a variant, empty where there
    /// is none. The test sets that integer to 1, hence Abilities[1] in the Ability row.
    /// </summary>
    public static TheoryData<string, string, string> Idles => new()
    {
        { AnimalParameters.LookAround, AnimalStates.LookAround, "" },
        { AnimalParameters.Howl, AnimalStates.Howl, "" },
        { AnimalParameters.Eat, AnimalStates.Eat, "" },
        { AnimalParameters.Hit, AnimalStates.Hit, "" },
        { AnimalParameters.Ability, AnimalStates.Abilities[1], AnimalParameters.AbilityIndex },
        { AnimalParameters.Jump, AnimalStates.Jump, "" },
    };

    [Theory]
    [MemberData(nameof(Idles))]
    public void A_trigger_plays_its_motion_and_then_stands_again(string trigger, string state, string index)
    {
        var (_, animator, _) = AnimalStage.Start("Hyena");
        animator.Update(0.02f);
        // Set before the trigger, so that the variant is already chosen when the trigger is acted
        // on.
        if (index.Length > 0)
            animator.SetInteger(index, 1);
        animator.SetTrigger(trigger);
        // Looks in after 0.4 s, while the motion must still be playing, and again 6 s later, when
        // it must be over.
        for (var i = 0; i < 20; i++)
            animator.Update(0.02f);
        AnimalStage.InState(animator, state);
        for (var i = 0; i < 300; i++)
            animator.Update(0.02f);
        AnimalStage.InState(animator, AnimalStates.Idle);
    }

    [Fact]
    public void Resting_lies_down_until_told_or_made_to_move()
    {
        var (_, animator, body) = AnimalStage.Start("Stag");
        animator.SetBool(AnimalParameters.Resting, true);
        for (var i = 0; i < 100; i++)
            animator.Update(0.02f);
        AnimalStage.InState(animator, AnimalStates.Rest);
        // Lying down is measured and not just named: with hips at 1 m the body must be below 0.7
        // m.
        Assert.True(body.Bone(Bone.Body).Position.Y < body.Motion!.Rig.HipHeight * 0.7f);

        // Resting stays true here, so reaching Walk shows that speed alone gets the animal up.
        animator.SetFloat(AnimalParameters.Speed, body.Motion.WalkSpeed);
        for (var i = 0; i < 100; i++)
            animator.Update(0.02f);
        AnimalStage.InState(animator, AnimalStates.Walk);
    }
}
