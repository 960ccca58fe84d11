namespace Stage;

/// <summary>A half-line in the plane from Origin along a unit Direction.</summary>
public struct Ray2D
{
    private Vector2 _direction;

    public Ray2D(Vector2 origin, Vector2 direction)
    {
        Origin = origin;
        _direction = direction.Normalized;
    }

    public Vector2 Origin { get; set; }

    /// <summary>Always unit length (or zero); a value set here is normalised.</summary>
    public Vector2 Direction
    {
        readonly get => _direction;
        set => _direction = value.Normalized;
    }

    public readonly Vector2 GetPoint(float distance) => Origin + _direction * distance;

    public override readonly string ToString() => $"Origin: {Origin}, Dir: {_direction}";
}
