namespace Stage.Interface;

/// <summary>
/// A picture or a plain colour over the object's rectangle: simple (with rounded corners when it has a corner
/// radius), nine-sliced, or partly filled (horizontal, vertical, radial). An override sprite, when set, is shown
/// in place of the sprite.
/// </summary>
public sealed class Image : Graphic
{
    [Authored]
    private Sprite? _sprite;

    [Authored]
    private Sprite? _overrideSprite;

    [Authored]
    private ImageType _type;

    [Authored]
    private FillMethod _fillMethod = FillMethod.Radial360;

    [Authored]
    private float _fillAmount = 1;

    [Authored]
    private int _fillOrigin = 2;

    [Authored]
    private bool _fillClockwise = true;

    [Authored]
    private float _cornerRadius;

    [Authored]
    private bool _fillCentre = true;

    public Sprite? Sprite
    {
        get => _sprite;
        set => Set(ref _sprite, value);
    }

    /// <summary>Shown instead of <see cref="Sprite"/> while set (a pressed look, a swapped icon).</summary>
    public Sprite? OverrideSprite
    {
        get => _overrideSprite;
        set => Set(ref _overrideSprite, value);
    }

    /// <summary>What is drawn: the override sprite when there is one, else the sprite.</summary>
    public Sprite? ActiveSprite => _overrideSprite ?? _sprite;

    public ImageType Type
    {
        get => _type;
        set => Set(ref _type, value);
    }

    public FillMethod FillMethod
    {
        get => _fillMethod;
        set => Set(ref _fillMethod, value);
    }

    /// <summary>How much of a filled image shows, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => Set(ref _fillAmount, Maths.Clamp01(value));
    }

    /// <summary>Linear: 0 from left or bottom, 1 from right or top; radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin
    {
        get => _fillOrigin;
        set => Set(ref _fillOrigin, value);
    }

    public bool FillClockwise
    {
        get => _fillClockwise;
        set => Set(ref _fillClockwise, value);
    }

    /// <summary>Rounds the corners of a simple or filled image, in layout units.</summary>
    public float CornerRadius
    {
        get => _cornerRadius;
        set => Set(ref _cornerRadius, MathF.Max(0, value));
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SetDirty();
    }

    internal override void Populate(in GraphicContext context)
    {
        var rect = RectTransform.Rect;
        var sprite = ActiveSprite;
        var texture = sprite?.Texture;
        var uv = sprite is null ? new Rect(0, 0, 1, 1) : sprite.UvRect;
        var shapes = context.Shapes;
        var color = shapes.Shade(DrawColor);
        if (GetComponent<Outline>() is { Enabled: true } outline)
        {
            var first = context.List.VertexCount;
            shapes.Ring(rect, _cornerRadius, outline.Width, shapes.Shade(outline.Color));
            context.Triangles(first, null, SceneObject);
        }
        var start = context.List.VertexCount;
        switch (_type)
        {
            case ImageType.Sliced when sprite is { HasBorder: true }:
                var scale = 100f / MathF.Max(sprite.PixelsPerUnit, 0.0001f);
                shapes.Sliced(rect, sprite.Border * scale, uv, sprite.UvBorder, color, _fillCentre);
                break;
            case ImageType.Filled:
                shapes.Filled(rect, uv, color, _fillMethod, _fillAmount, _fillOrigin, _fillClockwise, _cornerRadius);
                break;
            default:
                shapes.Rounded(rect, _cornerRadius, uv, color);
                break;
        }
        context.Triangles(start, texture, SceneObject);
    }
}
