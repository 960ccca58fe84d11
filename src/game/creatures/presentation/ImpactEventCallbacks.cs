using Stage;
using Vorn.Sound;
using Vorn.Velto.Animations;
using Vorn.Velto.Effects;

namespace Tovik.Vardelin;

/// <summary>Applies animator parameters to the unit the impact acts on: on its owner, or everywhere when asked.</summary>
public class AnimatorParameterSetImpactEventCallback : Asset, IImpactEventCallback
{
    [Authored]
    internal bool _setOnClient;

    [Authored]
    internal AnimatorParameterSet? _parameterSet;

    public void Invoke(ImpactEventArgs args)
    {
        if (args.Entity is not Unit { AnimatorAdapter.Animator: { } animator } unit || _parameterSet == null)
            return;
        if (_setOnClient || unit.IsMine)
            _parameterSet.Apply(animator, unit.IsLogging);
    }
}

/// <summary>Plays a sound at the entity the impact acts on.</summary>
public class PlaySoundImpactEventCallback : Asset, IImpactEventCallback
{
    [Authored]
    internal Sound? _sound;

    public void Invoke(ImpactEventArgs args)
    {
        if (_sound != null && args.Entity != null)
            SoundPlayer.Instance.PlaySoundInstance(_sound, args.Entity.Position);
    }
}

/// <summary>Emits a visual effect at the entity, with the impact as its argument so that it can bind to it.</summary>
public class EffectOnEntityImpactEventCallback : Asset, IImpactEventCallback
{
    [Authored]
    internal EffectField _effect = new();

    public void Invoke(ImpactEventArgs args)
    {
        if (args.Entity != null)
            _effect.Emit(args.Entity.Transform.Position, null, args.Impact);
    }
}
