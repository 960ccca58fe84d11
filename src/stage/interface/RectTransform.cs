namespace Stage.Interface;

/// <summary>
/// The layout transform of an interface object: a rectangle placed in its parent's rectangle by anchors (corners
/// given as fractions of the parent), a pivot, an anchored position and a size difference. Rotation and scale,
/// negative included, come from the transform as usual. Units are layout units, y up.
/// </summary>
public sealed partial class RectTransform : Transform
{
    [Authored]
    private Vector2 _anchorMin = new(0.5f, 0.5f);

    [Authored]
    private Vector2 _anchorMax = new(0.5f, 0.5f);

    [Authored]
    private Vector2 _anchoredPosition;

    [Authored]
    private Vector2 _sizeDelta = new(100, 100);

    [Authored]
    private Vector2 _pivot = new(0.5f, 0.5f);

    [Authored]
    private Rect _rect = new(-50, -50, 100, 100);

    private bool _placing;

    /// <summary>For the engine's factories; an interface object is made with <see cref="Create"/>.</summary>
    public RectTransform()
    {
    }

    /// <summary>Makes an interface object, under a parent when one is given, keeping its local values.</summary>
    public static RectTransform Create(string name, Transform? parent = null)
    {
        var transform = new RectTransform();
        _ = new SceneObject(name, transform, parent);
        return transform;
    }

    /// <summary>Raised when the rectangle's size or place in its parent changes.</summary>
    internal int RectVersion { get; private set; }

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    /// <summary>Where the pivot stands from the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Change(ref _anchoredPosition, value);
    }

    /// <summary>The size less the span between the anchors; the size itself when the anchors meet.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    /// <summary>The point the rectangle turns and scales about, as a fraction of its size.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    /// <summary>The rectangle in its own space, relative to the pivot.</summary>
    public Rect Rect => _rect;

    public Vector2 Size => _rect.Size;

    /// <summary>The lower left corner's distance from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - Vector2.Scale(_sizeDelta, _pivot);
        set
        {
            var change = value - OffsetMin;
            _sizeDelta -= change;
            AnchoredPosition = _anchoredPosition + Vector2.Scale(change, Vector2.One - _pivot);
            Place();
        }
    }

    /// <summary>The upper right corner's distance from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + Vector2.Scale(_sizeDelta, Vector2.One - _pivot);
        set
        {
            var change = value - OffsetMax;
            _sizeDelta += change;
            AnchoredPosition = _anchoredPosition + Vector2.Scale(change, _pivot);
            Place();
        }
    }

    /// <summary>Sets the width (axis 0) or height (axis 1) the rectangle ends up with, whatever its anchors.</summary>
    public void SetSize(int axis, float size)
    {
        var delta = _sizeDelta;
        delta[axis] = size - (ParentSize[axis] * (_anchorMax[axis] - _anchorMin[axis]));
        SizeDelta = delta;
    }

    public void SetSize(Vector2 size)
    {
        var parent = ParentSize;
        SizeDelta = size - Vector2.Scale(parent, _anchorMax - _anchorMin);
    }

    /// <summary>Fills the parent: anchors at its corners, no offsets.</summary>
    public void Stretch()
    {
        (_anchorMin, _anchorMax) = (Vector2.Zero, Vector2.One);
        (_sizeDelta, _anchoredPosition) = (Vector2.Zero, Vector2.Zero);
        Place();
    }

    /// <summary>The four corners in the world: lower left, upper left, upper right, lower right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var matrix = LocalToWorldMatrix;
        corners[0] = matrix.MultiplyPoint3x4(new Vector3(_rect.X, _rect.Y, 0));
        corners[1] = matrix.MultiplyPoint3x4(new Vector3(_rect.X, _rect.Y + _rect.Height, 0));
        corners[2] = matrix.MultiplyPoint3x4(new Vector3(_rect.X + _rect.Width, _rect.Y + _rect.Height, 0));
        corners[3] = matrix.MultiplyPoint3x4(new Vector3(_rect.X + _rect.Width, _rect.Y, 0));
    }

    /// <summary>Whether a world point, seen along the rectangle's normal, falls inside it.</summary>
    public bool Contains(Vector3 worldPoint)
    {
        var local = InverseTransformPoint(worldPoint);
        return local.X >= _rect.X && local.X <= _rect.X + _rect.Width
            && local.Y >= _rect.Y && local.Y <= _rect.Y + _rect.Height;
    }

    public override string ToString() => $"{Name} ({nameof(RectTransform)} {_rect})";
}
