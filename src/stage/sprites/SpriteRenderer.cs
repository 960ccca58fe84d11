namespace Stage;

/// <summary>
/// A flat picture in the world, such as a warning ring on the ground or a mark over a target: a region of a
/// texture drawn as a quad of <see cref="Size"/> metres round the object's position, in its own x/y plane (or
/// facing the camera), tinted by <see cref="Color"/>. The desktop draws the enabled ones from <see cref="All"/>.
/// </summary>
public sealed class SpriteRenderer : Behaviour, ILiveMember
{
    private static readonly LiveList<SpriteRenderer> Live = new();

    [Authored]
    public Texture2D? Texture { get; set; }

    /// <summary>The region of the texture drawn, in texture coordinates from the lower left.</summary>
    [Authored]
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    /// <summary>Width and height in metres before the object's scale.</summary>
    [Authored]
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The point of the picture that sits on the object's position: (0.5, 0.5) is its middle.</summary>
    [Authored]
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    [Authored]
    public Color Color { get; set; } = Color.White;

    [Authored]
    public bool FlipX { get; set; }

    [Authored]
    public bool FlipY { get; set; }

    /// <summary>Turns the picture to face the camera instead of lying in the object's x/y plane.</summary>
    [Authored]
    public bool FaceCamera { get; set; }

    /// <summary>Among see-through things at the same distance, higher orders draw over lower ones.</summary>
    [Authored]
    public int SortingOrder { get; set; }

    /// <summary>An extra material to draw with; the texture and colour are used when none is set.</summary>
    [Authored]
    public Material? Material { get; set; }

    int ILiveMember.LiveSlot { get; set; } = -1;

    /// <summary>Every enabled sprite renderer, in no set order.</summary>
    public static ReadOnlySpan<SpriteRenderer> All => Live.Span;

    /// <summary>
    /// The picture's corners in the world (lower left, lower right, upper right, upper left), for a sprite that
    /// does not face the camera.
    /// </summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        float left = -Pivot.X * Size.X, bottom = -Pivot.Y * Size.Y;
        float right = left + Size.X, top = bottom + Size.Y;
        var matrix = Transform.LocalToWorldMatrix;
        corners[0] = matrix.MultiplyPoint3x4(new Vector3(left, bottom, 0));
        corners[1] = matrix.MultiplyPoint3x4(new Vector3(right, bottom, 0));
        corners[2] = matrix.MultiplyPoint3x4(new Vector3(right, top, 0));
        corners[3] = matrix.MultiplyPoint3x4(new Vector3(left, top, 0));
    }

    protected override void OnEnabled() => Live.Add(this);

    protected override void OnDisabled() => Live.Remove(this);

    internal static void Reset() => Live.Clear();
}
