/*
 * Groups the parameter sets that PlayerAnimatorAdapter applies when an attack starts, nears its
 * end and is over.
 */
using Stage;
using Vorn.Velto.Animations;

namespace Tovik.Vardelin;

/// <summary>The parameters of a combo's attacks, and one animation per attack of the cycle.</summary>
public class ComboConfig
{
    [Authored]
    internal AnimatorParametersSet? _attackParametersOnStart;

    [Authored]
    internal AnimatorParametersSet? _attackParametersOnEnding;

    [Authored]
    internal AnimatorParametersSet? _attackParametersOnEnd;

    /// <summary>
    /// Picked by the attack's index in its cycle: with 3 entries, index 3 finds none and sets no
    /// action, speed or sound.
    /// </summary>
    [Authored]
    internal AnimationSetting[] _attackAnimations = [];

    public AnimatorParametersSet? AttackParametersOnStart => _attackParametersOnStart;

    public AnimatorParametersSet? AttackParametersOnEnding => _attackParametersOnEnding;

    public AnimatorParametersSet? AttackParametersOnEnd => _attackParametersOnEnd;

    public AnimationSetting[] AttackAnimations => _attackAnimations;
}
