/*
 * Turns an animal's motion into the animator graph that plays it. Build declares the parameters,
 * makes one state per clip name and wires the transitions, leaving the web between standing and
 * the gaits to Locomotion and using Alive to bar reactions during death. Flinches, attacks and
 * abilities return to idle, and from there Locomotion's transitions pick the gait that fits the
 * current speed. The game steers the result through the parameters.
 */
using Stage;
using P = Vardelin.Content.Animals.AnimalParameters;
using S = Vardelin.Content.Animals.AnimalStates;

namespace Vardelin.Content.Animals;

/// <summary>
/// The state machine of an animal: standing and the three gaits chosen by speed, with jumps, attacks, flinches,
/// abilities, death and the idle behaviours reached from them. Death holds until <see cref="P.Dead"/> is cleared.
/// </summary>
internal static class AnimalController
{
    public static AnimatorController Build(AnimalMotion motion)
    {
        var controller = new AnimatorController { Name = $"{motion.Rig.Species.Name} motion" };
        // Grounded starts true, or a new animal would drop from idle into the fall before the game
        // had set anything.
        controller.AddParameter(P.Speed, AnimatorParameterType.Float)
            .AddParameter(P.Grounded, AnimatorParameterType.Bool, 1f)
            .AddParameter(P.Attack, AnimatorParameterType.Trigger)
            .AddParameter(P.AttackIndex, AnimatorParameterType.Int)
            .AddParameter(P.Jump, AnimatorParameterType.Trigger)
            .AddParameter(P.Hit, AnimatorParameterType.Trigger)
            .AddParameter(P.Dead, AnimatorParameterType.Bool)
            .AddParameter(P.Ability, AnimatorParameterType.Trigger)
            .AddParameter(P.AbilityIndex, AnimatorParameterType.Int)
            .AddParameter(P.Resting, AnimatorParameterType.Bool)
            .AddParameter(P.LookAround, AnimatorParameterType.Trigger)
            .AddParameter(P.Howl, AnimatorParameterType.Trigger)
            .AddParameter(P.Eat, AnimatorParameterType.Trigger);
        // Index 0 is the walk, 1 the trot and 2 the run.
        for (var i = 0; i < 3; i++)
        {
            controller.AddParameter(P.GaitSpeeds[i], AnimatorParameterType.Float, motion.GaitSpeeds[i]);
            controller.AddParameter(P.GaitRates[i], AnimatorParameterType.Float, 1f);
        }
        var layer = controller.AddLayer();
        var clips = motion.Clips;
        // The state's name is also the key of its clip, so the motion must hold a clip under each
        // name used here.
        AnimatorState State(string name) => layer.AddState(name, clips[name]);
        var idle = State(S.Idle);
        // The order matters: Locomotion takes index 0 as standing and matches 1 to 3 to its speed
        // edges, and the rate loop below shifts by one to skip idle.
        AnimatorState[] moving = [idle, State(S.Walk), State(S.Trot), State(S.Run)];
        moving[1].AddBehaviour<WalkStride>();
        moving[2].AddBehaviour<TrotStride>();
        moving[3].AddBehaviour<RunStride>();
        for (var i = 1; i < 4; i++)
            moving[i].SpeedParameter = P.GaitRates[i - 1];
        Locomotion(moving, motion);

        var jump = State(S.Jump);
        var fall = State(S.Fall);
        var land = State(S.Land);
        // The jump gives way on time alone while landing waits for Grounded, so even a short hop
        // passes through the fall.
        jump.AddTransition(fall).AtExitTime().Over(0.1f);
        fall.AddTransition(land).When(P.Grounded).Over(0.05f);
        land.AddTransition(idle).AtExitTime(0.9f).Over(0.15f);
        foreach (var state in moving)
            state.AddTransition(fall).When(AnimatorConditionMode.IfNot, P.Grounded).Over(0.2f);

        var death = State(S.Death).AddBehaviour<StillWhileDead>();
        var revive = State(S.Revive);
        // Dead stays true while the body lies there, so without the ban on self-transitions death
        // would keep restarting.
        layer.AddAnyStateTransition(death).When(P.Dead).Over(0.1f).CanTransitionToSelf = false;
        revive.AddTransition(idle).AtExitTime(0.95f).Over(0.1f);
        death.AddTransition(revive).When(AnimatorConditionMode.IfNot, P.Dead).Over(0.1f);
        Alive(layer.AddAnyStateTransition(State(S.Hit)).When(P.Hit).Over(0.05f));
        // The trigger starts an ability and the index picks which, so both must be set together;
        // an index outside the array matches no state.
        for (var i = 0; i < S.Abilities.Length; i++)
            Alive(layer.AddAnyStateTransition(State(S.Abilities[i])).When(P.Ability)
                .When(AnimatorConditionMode.Equals, P.AbilityIndex, i).Over(0.1f));
        for (var i = 0; i < S.Attacks.Length; i++)
            Alive(layer.AddAnyStateTransition(State(S.Attacks[i])).When(P.Attack)
                .When(AnimatorConditionMode.Equals, P.AttackIndex, i).Over(0.08f));
        foreach (var state in moving)
            state.AddTransition(jump).When(P.Jump).Over(0.08f);
        // The states are looked up by name, so this has to follow the loops that add them.
        foreach (var done in (string[])[S.Hit, .. S.Abilities, .. S.Attacks])
            layer.FindState(done)!.AddTransition(idle).AtExitTime(0.92f).Over(0.15f);

        var rest = State(S.Rest);
        idle.AddTransition(rest).When(P.Resting).Over(0.6f);
        rest.AddTransition(idle).When(AnimatorConditionMode.IfNot, P.Resting).Over(0.5f);
        // Speed alone also ends a rest, at the threshold where standing gives way to walking.
        rest.AddTransition(idle).When(AnimatorConditionMode.Greater, P.Speed, 0.2f * motion.WalkSpeed).Over(0.3f);
        foreach (var (name, trigger) in (ReadOnlySpan<(string, string)>)[(S.LookAround, P.LookAround),
            (S.Howl, P.Howl), (S.Eat, P.Eat)])
        {
            var state = State(name);
            idle.AddTransition(state).When(trigger).Over(0.25f);
            state.AddTransition(idle).AtExitTime(0.95f).Over(0.25f);
            state.AddTransition(moving[1]).When(AnimatorConditionMode.Greater, P.Speed, 0.2f * motion.WalkSpeed)
                .Over(0.2f);
        }
        layer.DefaultState = idle;
        return controller;
    }

    /// <summary>From each of standing and the gaits to whichever the speed now calls for.</summary>
    private static void Locomotion(AnimatorState[] states, AnimalMotion motion)
    {
        // Each gait is taken between the speeds halfway (by ratio) to its neighbours'.
        float[] edges =
        [
            0.2f * motion.WalkSpeed,
            MathF.Sqrt(motion.WalkSpeed * motion.TrotSpeed),
            MathF.Sqrt(motion.TrotSpeed * motion.RunSpeed),
        ];
        // Each ordered pair gets its own transition, so a sudden change of speed can skip a gait.
        // With walk 1, trot 4 and run 9 the edges are 0.2, 2 and 6: speed 3 calls for the trot,
        // and 7 takes a walker straight to the run.
        for (var from = 0; from < states.Length; from++)
        {
            for (var to = 0; to < states.Length; to++)
            {
                if (to == from)
                    continue;
                var transition = states[from].AddTransition(states[to]).Over(to == 0 || from == 0 ? 0.25f : 0.3f);
                if (to > 0)
                    transition.When(AnimatorConditionMode.Greater, P.Speed, edges[to - 1]);
                if (to < 3)
                    transition.When(AnimatorConditionMode.Less, P.Speed, edges[to]);
            }
        }
    }

    /// <summary>
    /// An any-state transition can fire from death too, so without this condition a late trigger
    /// would pull a dead animal out of it.
    /// </summary>
    private static void Alive(AnimatorTransition transition) =>
        transition.When(AnimatorConditionMode.IfNot, P.Dead);
}
