using Stage;

namespace Vardelin.Content.Animals;

/// <summary>
/// Keeps a gait's pace in step with the ground: while its state plays, the state's rate is the animal's speed
/// over the speed the gait was made for, so feet that are down stay where they are at any speed between gaits.
/// </summary>
public abstract class StrideMatch : StateBehaviour
{
    private const float Slowest = 0.35f, Fastest = 3f;

    private readonly int _speed = Animator.StringToHash(AnimalParameters.Speed);
    private readonly int _made;
    private readonly int _rate;

    protected StrideMatch(int gait)
    {
        _made = Animator.StringToHash(AnimalParameters.GaitSpeeds[gait]);
        _rate = Animator.StringToHash(AnimalParameters.GaitRates[gait]);
    }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) => Match(animator);

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layer) => Match(animator);

    private void Match(Animator animator)
    {
        var made = animator.GetFloat(_made);
        var rate = made > 0f ? animator.GetFloat(_speed) / made : 1f;
        animator.SetFloat(_rate, Math.Clamp(rate, Slowest, Fastest));
    }
}

public sealed class WalkStride() : StrideMatch(0);

public sealed class TrotStride() : StrideMatch(1);

public sealed class RunStride() : StrideMatch(2);
