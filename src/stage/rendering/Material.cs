namespace Stage;

/// <summary>
/// How a surface is drawn: a colour, a texture and a few switches. Its hash is its identity, so pools may key
/// materials by it; named colour properties let a copy be repainted.
/// </summary>
public sealed class Material : Asset
{
    /// <summary>The name of the main colour property.</summary>
    public const string MainColor = "_Color";

    /// <summary>Render queues: opaque geometry first, then the transparent, back to front.</summary>
    public const int OpaqueQueue = 2000, TransparentQueue = 3000;

    [Authored]
    readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal) { [MainColor] = Color.White };
    [Authored]
    int? _renderQueue;

    public Material()
    {
    }

    /// <summary>A copy of another material, with every property and switch.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Name = source.Name;
        foreach (var (name, color) in source._colors)
            _colors[name] = color;
        MainTexture = source.MainTexture;
        VertexColors = source.VertexColors;
        Unlit = source.Unlit;
        Transparent = source.Transparent;
        Water = source.Water;
        ClearsSight = source.ClearsSight;
        _renderQueue = source._renderQueue;
    }

    /// <summary>The main colour, multiplied into the vertex colours and texture.</summary>
    public Color Color
    {
        get => _colors[MainColor];
        set => _colors[MainColor] = value;
    }

    [Authored]
    public Texture2D? MainTexture { get; set; }

    /// <summary>Multiplies in the mesh's vertex colours (on by default: the look is built from them).</summary>
    [Authored]
    public bool VertexColors { get; set; } = true;

    /// <summary>Ignores the sun and sky light; the colour shows as it is.</summary>
    [Authored]
    public bool Unlit { get; set; }

    /// <summary>Blends by alpha and is drawn after the opaque geometry, back to front.</summary>
    [Authored]
    public bool Transparent { get; set; }

    /// <summary>Drawn as water: transparent, with a moving sheen toward the sun.</summary>
    [Authored]
    public bool Water { get; set; }

    /// <summary>
    /// Thins out wherever it stands in the main camera's sight of the player or close round the camera (see
    /// <see cref="OcclusionFader.Clearing"/>): for scenery merged into large meshes, which cannot be faded whole.
    /// </summary>
    [Authored]
    public bool ClearsSight { get; set; }

    /// <summary>The order of drawing; by default opaque or transparent by the switches.</summary>
    public int RenderQueue
    {
        get => _renderQueue ?? (Transparent || Water ? TransparentQueue : OpaqueQueue);
        set => _renderQueue = value;
    }

    /// <summary>True when drawn in the blended, sorted pass.</summary>
    public bool IsBlended => RenderQueue >= TransparentQueue;

    public Color GetColor(string name) => _colors.TryGetValue(name, out var color) ? color : Color.Black;

    public void SetColor(string name, Color color) => _colors[name] = color;
}
