using Stage;

namespace Vorn.Velto.Effects;

/// <summary>A floating text on an effect: it rises and fades each time it is shown, facing the main camera.</summary>
public sealed class FlyUpTextComponent : Behaviour
{
    [Authored] public float _distance;
    [Authored] public float _duration;
    [Authored] public WorldText? _textMesh;

    /// <summary>When set, the end of the rise stops the effect.</summary>
    [Authored] public bool _stopEffect;

    private VisualEffect? _visualEffect;
    private Tween? _moveTween;
    private Tween? _colorTween;
    private float _alpha;

    protected override void OnCreated() => _visualEffect = GetComponent<VisualEffect>();

    protected override void OnEnabled()
    {
        // A pooled copy shown again must not run its last showing's tweens beside the new ones.
        KillTweens();
        var transform = Transform;
        var end = transform.LocalPosition.Y + _distance;
        _moveTween = Tweens.To(() => transform.LocalPosition.Y, y =>
        {
            var position = transform.LocalPosition;
            position.Y = y;
            transform.LocalPosition = position;
        }, end, _duration).SetTarget(this);
        if (_stopEffect)
        {
            _moveTween.OnComplete(() => _visualEffect?.Stop(false));
        }
        _alpha = 1;
        SetAlpha(1);
        _colorTween = Tweens.To(() => _alpha, SetAlpha, 0, _duration).SetTarget(this);
    }

    protected override void OnFrame()
    {
        if (Camera.Main is { } camera)
        {
            Transform.LookAt(camera.Transform.Position);
        }
    }

    protected override void OnDestroyed() => KillTweens();

    private void SetAlpha(float alpha)
    {
        _alpha = alpha;
        if (_textMesh != null)
        {
            var color = _textMesh.Color;
            color.A = alpha;
            _textMesh.Color = color;
        }
    }

    private void KillTweens()
    {
        _moveTween?.Kill();
        _colorTween?.Kill();
        _moveTween = null;
        _colorTween = null;
    }
}
