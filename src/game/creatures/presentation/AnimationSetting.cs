/*
 * Holds the authored data that PlayerAnimatorAdapter reads as an attack starts, hits and ends; it
 * uses the clips for their length, to scale playback speed, and sends the action index to the
 * animator as Action.
 */
using Stage;
using Vorn.Sound;

namespace Tovik.Vardelin;

/// <summary>One attack animation of a combo: its action index, clips and sounds.</summary>
public class AnimationSetting
{
    [Authored]
    internal int _actionIndex;

    [Authored]
    internal AnimationClip? _animationClip;

    [Authored]
    internal AnimationClip? _animationEndClip;

    [Authored]
    internal Sound? _onAttackStartSound;

    [Authored]
    internal Sound? _onHitSound;

    public int ActionIndex => _actionIndex;

    public AnimationClip? AnimationClip => _animationClip;

    public AnimationClip? AnimationEndClip => _animationEndClip;

    public Sound? OnAttackStartSound => _onAttackStartSound;

    public Sound? OnHitSound => _onHitSound;
}
