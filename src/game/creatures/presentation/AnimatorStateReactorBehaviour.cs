using System;
using Stage;

namespace Orvane.Lib.Animation;

/// <summary>
/// Raises <see cref="InRange"/> once per pass when its animator state reaches a normalised time; in a looping state,
/// once per loop.
/// </summary>
public class AnimatorStateReactorBehaviour : StateBehaviour
{
    public event Action<AnimatorStateInfo>? InRange;

    /// <summary>The threshold, in normalised state time.</summary>
    public float NormailedTime;

    protected string _tag = "";

    private bool _fired;

    public string Tag => _tag;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer)
    {
        _fired = false;
        Test(state, 0f);
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layer) =>
        Test(state, state.NormalizedTime);

    public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer) => Test(state, 1f);

    private void Test(AnimatorStateInfo state, float time)
    {
        var fraction = time < 1f ? time : time - MathF.Floor(time);
        if (fraction < NormailedTime)
        {
            _fired = false;
            return;
        }
        if (_fired)
            return;
        _fired = true;
        InRange?.Invoke(state);
    }
}
