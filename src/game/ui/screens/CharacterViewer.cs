using Stage;
using Stage.Interface;

namespace Tovik.Vardelin;

/// <summary>One character's menu view in the carousel; it slides and fades in and out by the side of the step.</summary>
public sealed class CharacterViewer : UiElement
{
    /// <summary>How far, in layout units, a view slides in from or out to.</summary>
    public const float SlideDistance = 150;

    public const float AnimationSeconds = 0.5f;

    private readonly bool _isVisible;
    private Image? _image;
    private bool _show;

    public CharacterViewer(CharacterData data, bool visible)
    {
        Data = data;
        _isVisible = visible;
    }

    public CharacterData Data { get; }

    /// <summary>The side of the last step, +1 or −1.</summary>
    public int Direction { get; set; } = 1;

    /// <summary>The image at the root of the view, which the tint and the fades act on.</summary>
    public Image? Image => _image;

    /// <summary>Whether the view is meant to be visible now.</summary>
    public bool IsShown => _show;

    protected override void OnInit(SceneObject? parent, SceneObject? resource)
    {
        base.OnInit(parent, resource);
        _image = Resource!.GetComponent<Image>();
        _show = _isVisible;
        Resource.SetActive(_isVisible);
    }

    protected override void OnShow()
    {
        base.OnShow();
        _show = true;
        _image?.Fade(1, AnimationSeconds);
        RectTransform!.AnchoredPosition = new Vector2(Direction * SlideDistance, 0);
        RectTransform.TweenAnchoredX(0, AnimationSeconds);
    }

    protected override void OnHide()
    {
        _show = false;
        if (_image is null)
            Resource?.SetActive(false);
        else
            _image.Fade(0, AnimationSeconds).OnComplete(DeactivateUnlessShown);
        RectTransform?.TweenAnchoredX(-Direction * SlideDistance, AnimationSeconds);
    }

    private void DeactivateUnlessShown()
    {
        if (!_show && Resource is not null)
            Resource.SetActive(false);
    }
}
