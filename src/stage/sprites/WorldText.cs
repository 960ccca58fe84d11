namespace Stage;

/// <summary>
/// Text standing in the world, such as a name or a number over a creature: its lines (split at '\n') are
/// <see cref="Size"/> metres tall, aligned against the object's position and centred on it from top to bottom,
/// facing the camera unless told otherwise. The desktop lays it out and draws the enabled ones from
/// <see cref="All"/>.
/// </summary>
public sealed class WorldText : Behaviour, ILiveMember
{
    private static readonly LiveList<WorldText> Live = new();
    private string _text = "";

    [Authored]
    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>The height of a line in metres, before the object's scale.</summary>
    [Authored]
    public float Size { get; set; } = 0.5f;

    [Authored]
    public Color Color { get; set; } = Color.White;

    /// <summary>A dark edge round the letters so they read against any background; clear for none.</summary>
    [Authored]
    public Color OutlineColor { get; set; } = new(0f, 0f, 0f, 0.6f);

    [Authored]
    public WorldTextAlignment Alignment { get; set; } = WorldTextAlignment.Center;

    /// <summary>Turns the text to face the camera; otherwise it reads along the object's x axis.</summary>
    [Authored]
    public bool FaceCamera { get; set; } = true;

    int ILiveMember.LiveSlot { get; set; } = -1;

    /// <summary>Every enabled world text, in no set order.</summary>
    public static ReadOnlySpan<WorldText> All => Live.Span;

    protected override void OnEnabled() => Live.Add(this);

    protected override void OnDisabled() => Live.Remove(this);

    internal static void Reset() => Live.Clear();
}
