namespace Stage.Interface;

/// <summary>
/// Something an interface object shows: it writes its shapes into its canvas's draw list and, when it is a ray
/// cast target, catches the pointer over its rectangle. Changing what it shows marks it for a redraw.
/// </summary>
public abstract class Graphic : Behaviour
{
    [Authored]
    private Color _color = Color.White;

    [Authored]
    private bool _raycastTarget = true;

    /// <summary>Set by any change that alters what is drawn; cleared by the canvas once it has drawn again.</summary>
    internal bool IsDirty { get; set; } = true;

    public Color Color
    {
        get => _color;
        set
        {
            if (_color.Equals(value))
                return;
            _color = value;
            SetDirty();
        }
    }

    /// <summary>The colour's alpha alone; what a fade moves.</summary>
    public float Alpha
    {
        get => _color.A;
        set => Color = _color with { A = value };
    }

    /// <summary>Whether the pointer over this graphic hits it (and so is kept from what lies below).</summary>
    public bool RaycastTarget
    {
        get => _raycastTarget;
        set => _raycastTarget = value;
    }

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"'{Name}' is not an interface object: it has no layout transform.");

    public void SetDirty() => IsDirty = true;

    private Color _stateTint = Color.White;
    private float _stateLift;

    /// <summary>The look of a control's state laid over the colour: a tint, then a lift toward white.</summary>
    internal void SetStateLook(Color tint, float lift)
    {
        if (_stateTint.Equals(tint) && _stateLift == lift)
            return;
        (_stateTint, _stateLift) = (tint, lift);
        SetDirty();
    }

    /// <summary>A colour as this graphic shows it in its control's present state.</summary>
    internal Color Look(Color color)
    {
        var tinted = color * _stateTint;
        return new Color(Lift(tinted.R), Lift(tinted.G), Lift(tinted.B), Maths.Clamp01(tinted.A));
    }

    private float Lift(float channel) => Maths.Clamp01(channel + ((1 - channel) * _stateLift));

    /// <summary>The colour drawn: <see cref="Color"/> in the present state's look.</summary>
    internal Color DrawColor => Look(_color);

    /// <summary>Writes the graphic's shapes, in its rectangle's space, into the draw list.</summary>
    internal abstract void Populate(in GraphicContext context);

    protected override void OnEnabled() => SetDirty();

    protected override void OnDisabled() => SetDirty();
}
