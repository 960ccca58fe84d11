using Stage;
using Stage.Interface;

namespace Tovik.Vardelin;

/// <summary>The dim layer right under the front popup: fades in to 0.7 and out to nothing, then turns off.</summary>
public sealed class Blocker : UiBlocker
{
    private const float ShownAlpha = 0.7f;
    private const float FadeSeconds = 0.2f;

    private Image? _background;
    private Tween? _tween;

    public override int Type => -1;

    protected override void OnInit(SceneObject? parent, SceneObject? resource)
    {
        base.OnInit(parent, resource);
        _background = Resource!.GetComponent<Image>();
        _tween?.Kill();
        _tween = _background?.Fade(0, 0);
    }

    protected override void OnShow()
    {
        _tween?.Kill();
        _tween = _background?.Fade(ShownAlpha, FadeSeconds);
        base.OnShow();
    }

    protected override void OnHide()
    {
        _tween?.Kill();
        _tween = _background?.Fade(0, FadeSeconds).OnComplete(OnComplete);
        if (_tween is null)
            OnComplete();
    }

    /// <summary>The end of the fade-out: the layer stops catching touches.</summary>
    public void OnComplete() => base.OnHide();
}
