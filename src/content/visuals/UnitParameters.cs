using Stage;
using Vardelin.Content.Animals;

namespace Vardelin.Content.Visuals;

/// <summary>
/// The parameters a unit's animator adapter writes, and the animal's own that authored sets address, on a
/// controller with no states: the adapter writes here, the network carries these, and a bridge plays them on the
/// animal.
/// </summary>
public static class UnitParameters
{
    public const string AnimationSpeed = "AnimationSpeed";
    public const string Velocity = "Velocity";
    public const string Moving = "Moving";
    public const string Action = "Action";
    public const string AttackAnimationSpeed = "AttackAnimationSpeed";
    public const string JumpTrigger = "JumpTrigger";
    public const string Jumping = "Jumping";
    public const string Death1Trigger = "Death1Trigger";
    public const string Revive1Trigger = "Revive1Trigger";
    public const string Jump = "Jump";
    public const string Die = "Die";
    public const string ResetToIdle = "ResetToIdle";

    /// <summary>Triggers passed to the animal under the same name.</summary>
    public static readonly string[] AnimalTriggers =
    [
        AnimalParameters.Attack, AnimalParameters.Ability, AnimalParameters.LookAround, AnimalParameters.Howl,
        AnimalParameters.Eat,
    ];

    /// <summary>Triggers the adapters write that the bridge only uses up: death and revival follow the health.</summary>
    public static readonly string[] SpentTriggers = [Death1Trigger, Revive1Trigger, Die, ResetToIdle];

    public static AnimatorController Controller()
    {
        var controller = new AnimatorController { Name = "Unit Parameters" };
        controller.AddParameter(AnimationSpeed, AnimatorParameterType.Float, 1f)
            .AddParameter(Velocity, AnimatorParameterType.Float)
            .AddParameter(Moving, AnimatorParameterType.Bool)
            .AddParameter(Action, AnimatorParameterType.Int)
            .AddParameter(AttackAnimationSpeed, AnimatorParameterType.Float, 1f)
            .AddParameter(JumpTrigger, AnimatorParameterType.Trigger)
            .AddParameter(Jumping, AnimatorParameterType.Int)
            .AddParameter(Jump, AnimatorParameterType.Trigger)
            .AddParameter(AnimalParameters.AbilityIndex, AnimatorParameterType.Int)
            .AddParameter(AnimalParameters.Resting, AnimatorParameterType.Bool);
        foreach (var name in (string[])[.. AnimalTriggers, .. SpentTriggers])
            controller.AddParameter(name, AnimatorParameterType.Trigger);
        return controller;
    }
}
