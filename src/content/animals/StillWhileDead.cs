using Stage;

namespace Vardelin.Content.Animals;

/// <summary>
/// Forgets the triggers set while an animal lies dead, so a blow or an attack asked for then does not play the
/// moment it gets up again.
/// </summary>
public sealed class StillWhileDead : StateBehaviour
{
    private static readonly int[] Triggers =
    [
        Animator.StringToHash(AnimalParameters.Hit), Animator.StringToHash(AnimalParameters.Attack),
        Animator.StringToHash(AnimalParameters.Ability), Animator.StringToHash(AnimalParameters.Jump),
        Animator.StringToHash(AnimalParameters.LookAround), Animator.StringToHash(AnimalParameters.Howl),
        Animator.StringToHash(AnimalParameters.Eat),
    ];

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layer)
    {
        foreach (var trigger in Triggers)
            animator.ResetTrigger(trigger);
    }
}
