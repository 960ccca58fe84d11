namespace Stage.Interface;

/// <summary>A band of colour round the image on the same object, following its rounded corners.</summary>
public sealed class Outline : Behaviour
{
    [Authored]
    private Color _color = Color.Black;

    [Authored]
    private float _width = 2;

    public Color Color
    {
        get => _color;
        set
        {
            _color = value;
            Touch();
        }
    }

    /// <summary>In layout units, outside the rectangle.</summary>
    public float Width
    {
        get => _width;
        set
        {
            _width = MathF.Max(0, value);
            Touch();
        }
    }

    private void Touch() => GetComponent<Graphic>()?.SetDirty();

    protected override void OnEnabled() => Touch();

    protected override void OnDisabled() => Touch();
}
