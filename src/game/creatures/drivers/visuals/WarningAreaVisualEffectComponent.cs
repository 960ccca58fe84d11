using Stage;
using Vorn;
using Vorn.States;
using Vorn.Velto.Effects;

namespace Tovik.Vardelin;

/// <summary>
/// The common part of the warning areas: a marker that fades in when the effect starts and fades out once its
/// driver's time is far enough on, and that stops at once when the driver's unit dies.
/// </summary>
public abstract class WarningAreaVisualEffectComponent : Behaviour
{
    [Authored] internal SpriteRenderer? _spriteRenderer;
    [Authored] internal float _spriteSizeCoef = 2;
    [Authored] internal float _stopTimeCoef = 1;
    [Authored] internal float _appearDuration = 1;
    [Authored] internal float _hideDuration = 1;

    private Color _initialColor;
    private VisualEffect? _visualEffect;
    private bool _hiding;

    protected VisualEffect? Effect => _visualEffect;

    protected SpriteRenderer? Marker => _spriteRenderer;

    /// <summary>The driver the running effect serves, or null.</summary>
    protected abstract IUnitDriver? Driver { get; }

    /// <summary>The driver's running time, when it has one.</summary>
    protected abstract IDurationDriver? DurationDriver { get; }

    protected override void OnCreated()
    {
        _visualEffect = GetComponent<VisualEffect>();
        if (_spriteRenderer != null)
            _initialColor = _spriteRenderer.Color;
    }

    protected override void OnEnabled()
    {
        if (_visualEffect is not { State: Qap.TaskState.Active })
            return;
        _hiding = false;
        TakeDriver(_visualEffect.Argument);
    }

    /// <summary>Takes the effect's argument as the driver and sets the marker up for it.</summary>
    protected abstract void TakeDriver(object? argument);

    protected void FadeIn(float scale)
    {
        if (_spriteRenderer == null)
            return;
        _spriteRenderer.Transform.LocalScale = Vector3.One * scale;
        var renderer = _spriteRenderer;
        renderer.Color = ColorUtils.SetAlpha(_initialColor, 0);
        Tweens.To(() => renderer.Color, color => renderer.Color = color, _initialColor, _appearDuration)
            .SetTarget(renderer);
    }

    protected override void OnFrame()
    {
        if (Driver is not { } driver)
            return;
        Follow();
        var unit = driver.Unit;
        if (!EngineObject.IsAlive(unit) || unit.Healths.IsDead)
        {
            StopEffect();
            return;
        }
        if (driver.Status is not (StateStatus.Ended or StateStatus.None) &&
            (DurationDriver is not { } timed || !(timed.Elapsed.Normalized >= _stopTimeCoef)))
            return;
        if (_hiding)
            return;
        _hiding = true;
        if (_spriteRenderer is not { } renderer)
        {
            StopEffect();
            return;
        }
        Tweens.Kill(renderer);
        Tweens.To(() => renderer.Color, color => renderer.Color = color, ColorUtils.SetAlpha(_initialColor, 0),
            _hideDuration).SetTarget(renderer).OnComplete(StopEffect);
    }

    /// <summary>Keeps the marker where it belongs, each frame.</summary>
    protected virtual void Follow()
    {
    }

    private void StopEffect()
    {
        if (_spriteRenderer != null)
            Tweens.Kill(_spriteRenderer);
        _visualEffect?.Stop();
    }
}
