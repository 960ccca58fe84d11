using Stage;
using Vorn.Sound;
using Vorn.Velto.Animations;
using Vorn.Velto.Effects;

namespace Tovik.Vardelin;

/// <summary>Plays a sound once at the unit.</summary>
public class PlaySoundDriverEventCallback : Asset, IDriverEventCallback
{
    [Authored] internal Sound? _sound;

    public void Invoke(SpecialDriver driver)
    {
        if (_sound != null)
            SoundUtil.PlayInstance(_sound, driver.Unit.Position);
    }
}

/// <summary>Emits a visual effect at the unit, carrying the driver.</summary>
public class EffectDriverEventCallback : Asset, IDriverEventCallback
{
    [Authored] internal EffectField? _effect;

    public void Invoke(SpecialDriver driver) => _effect?.Emit(driver.Unit.Transform.Position, null, driver);
}

/// <summary>Emits a visual effect at the attacking driver's target.</summary>
public class EffectOnTargetAttackDriverEventCallback : Asset, IDriverEventCallback
{
    [Authored] internal EffectField? _effect;

    public void Invoke(SpecialDriver driver)
    {
        if (driver is IAttackDriver { Target: { } target } && EngineObject.IsAlive(target))
            _effect?.Emit(target.Position, null, driver);
    }
}

/// <summary>Emits a visual effect at the unit's weapon.</summary>
public class EffectOnWeaponAttackDriverEventCallback : Asset, IDriverEventCallback
{
    [Authored] internal EffectField? _effect;

    public void Invoke(SpecialDriver driver)
    {
        if (driver.Unit.AnimatorAdapter?.GetWeaponEffectTransform() is { } weapon)
            _effect?.Emit(weapon.Position, null, driver);
    }
}

/// <summary>Sets animator parameters: on the owner, and on the other clients only when asked to.</summary>
public class AnimatorParameterSetDriverEventCallback : Asset, IDriverEventCallback
{
    [Authored] internal bool _setOnClient;
    [Authored] internal AnimatorParameterSet? _parameterSet;

    public void Invoke(SpecialDriver driver)
    {
        var unit = driver.Unit;
        if (!unit.IsMine && !_setOnClient)
            return;
        if (unit.AnimatorAdapter?.Animator is { } animator)
            _parameterSet?.Apply(animator, unit.IsLogging);
    }
}

/// <summary>Stretches a clip over the driver's running time, on the owner.</summary>
public class AnimationSyncLengthDriverEventCallback : Asset, IDriverEventCallback
{
    [Authored] internal AnimationClip? _animationClip;

    public void Invoke(SpecialDriver driver)
    {
        if (!driver.IsMine || driver is not IDurationDriver timed || _animationClip == null ||
            driver.Unit.AnimatorAdapter is not { } adapter)
            return;
        var duration = timed.Elapsed.Target;
        if (duration > 0)
            adapter.SetAnimationSpeed(_animationClip.Length / duration);
    }
}

/// <summary>Raises its own event with the driver once its delay has passed.</summary>
public class DelayedDriverEventCallback : Asset, IDriverEventCallback
{
    [Authored] internal float _delay;
    [Authored] internal DriverEvent? _onDelayEnd;

    public void Invoke(SpecialDriver driver)
    {
        if (_onDelayEnd is not { } onEnd)
            return;
        if (_delay <= 0)
            onEnd.Invoke(driver);
        else
            Tweens.Delay(_delay, () => onEnd.Invoke(driver));
    }
}
