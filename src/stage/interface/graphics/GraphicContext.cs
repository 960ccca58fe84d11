namespace Stage.Interface;

/// <summary>What a graphic needs to draw itself: the list, the mapping to the screen, the fade and the clip.</summary>
internal readonly struct GraphicContext(DrawList list, ScreenMapping mapping, float alpha, Rect clip, bool clipped,
    Canvas canvas)
{
    public DrawList List { get; } = list;

    public ShapeBuilder Shapes => new(List, Mapping, new Color(1, 1, 1, Alpha));

    public ScreenMapping Mapping { get; } = mapping;

    public float Alpha { get; } = alpha;

    public Rect Clip { get; } = clip;

    public bool Clipped { get; } = clipped;

    public Canvas Canvas { get; } = canvas;

    /// <summary>Ends a run of triangles written since <paramref name="first"/> as one draw item.</summary>
    public void Triangles(int first, Texture2D? texture, SceneObject source) =>
        List.AddItem(new DrawItem(DrawKind.Triangles, first, List.VertexCount - first, texture, Clip, Clipped, source));

    public void Text(int first, SceneObject source) =>
        List.AddItem(new DrawItem(DrawKind.Text, first, List.GlyphCount - first, null, Clip, Clipped, source));
}
