namespace Stage.Interface;

public enum DrawKind
{
    /// <summary>Triangles, three vertices each, textured with the item's texture (white when none).</summary>
    Triangles,

    /// <summary>Glyphs of text: the desktop rasterises each at its pixel size.</summary>
    Text,

    /// <summary>Clips everything up to the matching <see cref="PopClip"/> to the item's clip rectangle.</summary>
    PushClip,

    PopClip,
}
