/*
 * Turns the canvas's tree of objects into a draw list. Rebuild empties the list and starts Draw at
 * the root; Draw adds an object's graphic, then its children between a clip push and pop if it has
 * a mask. MappingFor supplies the route to the screen that graphics and mask bounds share. Along
 * the way _drawnAt and the Drawn records note what each visited object added.
 */
namespace Stage.Interface;

// Building the draw list: depth first in sibling order, fades multiplied down, masks narrowing the clip.
public sealed partial class Canvas
{
    private void Rebuild(RectTransform root)
    {
        _drawList.Clear();
        (_drawnCount, _shapeCount, _drawnValid) = (0, 0, false);
        // Leaving here keeps the list empty and _drawnValid false; the flag turns true only after
        // a full walk.
        if (Mode == CanvasMode.World && !InFrontOfCamera(root))
            return;
        var visited = 0;
        Draw(root, 1, default, false, ref visited);
        _drawnValid = true;
    }

    /// <summary>
    /// Whether the whole of a world canvas lies beyond its camera's near plane: a corner at or behind it would be
    /// projected mirrored, and the panel would sweep over the screen upside down.
    /// </summary>
    private bool InFrontOfCamera(RectTransform root)
    {
        var camera = WorldCamera ?? Camera.Main;
        if (camera is null)
            return true;
        // Takes canvas points straight to view space. A corner at view z -5 is 5 ahead and passes
        // a near plane of 0.3; one at z 1 gives -1 and fails.
        var toView = camera.WorldToCameraMatrix * root.LocalToWorldMatrix;
        var rect = root.Rect;
        return Beyond(rect.X, rect.Y) && Beyond(rect.X + rect.Width, rect.Y) &&
            Beyond(rect.X, rect.Y + rect.Height) && Beyond(rect.X + rect.Width, rect.Y + rect.Height);

        // The view looks down -z.
        bool Beyond(float x, float y) => -toView.MultiplyPoint3x4(new Vector3(x, y, 0)).Z > camera.NearClipPlane;
    }

    /// <summary>
    /// Alpha and clip are passed by value, so changes reach descendants but not siblings, while
    /// visited runs on through the whole tree. An inactive object takes no index, and its subtree
    /// is skipped.
    /// </summary>
    private void Draw(RectTransform transform, float alpha, Rect clip, bool clipped, ref int visited)
    {
        var sceneObject = transform.SceneObject;
        if (!sceneObject.ActiveInHierarchy || sceneObject.IsDestroyed)
            return;
        // Objects are visited in the order the check walks them, so an index here is one there.
        var index = visited++;
        // Doubles the array, or grows it to index + 1 when it was empty.
        if (index >= _drawnAt.Length)
            Array.Resize(ref _drawnAt, Math.Max(index + 1, _drawnAt.Length * 2));
        // Clears what an earlier rebuild left; it stays -1 unless the graphic is populated below.
        _drawnAt[index] = -1;
        var group = sceneObject.GetComponent<CanvasGroup>();
        if (group is { Enabled: true })
            alpha *= group.Alpha;
        var mask = sceneObject.GetComponent<Mask>();
        var masking = mask is { Enabled: true };
        var mapping = MappingFor(transform);
        var graphic = sceneObject.GetComponent<Graphic>();
        if (graphic is { IsActiveAndEnabled: true } && alpha > 0 && (!masking || mask!.ShowGraphic))
        {
            // Read before Populate so the difference gives the graphic's own range: 120 vertices
            // before and 144 after mean start 120, length 24.
            var items = _drawList.Items.Length;
            var lastCount = items > 0 ? _drawList.Items[items - 1].Count : 0;
            var (vertices, glyphs) = (_drawList.VertexCount, _drawList.GlyphCount);
            graphic.Populate(new GraphicContext(_drawList, mapping, alpha, clip, clipped, this));
            _drawnAt[index] = Note(new Drawn(graphic, alpha, clip, clipped, vertices, _drawList.VertexCount - vertices,
                glyphs, _drawList.GlyphCount - glyphs, _shapeCount, 0), items, lastCount);
        }
        if (masking)
        {
            var bounds = ScreenBounds(transform, mapping);
            // Without an outer clip the bounds are used alone, since intersecting with the default
            // empty rectangle would hide everything.
            clip = clipped ? Intersect(clip, bounds) : bounds;
            clipped = true;
            _drawList.AddItem(new DrawItem(DrawKind.PushClip, 0, 0, null, clip, true, sceneObject));
        }
        for (var i = 0; i < transform.ChildCount; i++)
        {
            if (transform.GetChild(i) is RectTransform child)
                Draw(child, alpha, clip, clipped, ref visited);
        }
        if (masking)
            _drawList.AddItem(new DrawItem(DrawKind.PopClip, 0, 0, null, clip, true, sceneObject));
    }

    /// <summary>How points of an object's rectangle reach the screen.</summary>
    internal ScreenMapping MappingFor(RectTransform transform)
    {
        var toWorld = transform.LocalToWorldMatrix;
        if (Mode == CanvasMode.World)
        {
            var camera = WorldCamera ?? Camera.Main;
            if (camera is not null)
                return new ScreenMapping(default, default, 1, camera, toWorld);
        }
        var root = RectTransform;
        var toCanvas = root.WorldToLocalMatrix * toWorld;
        return new ScreenMapping(toCanvas, root.Rect.Position, ScaleFactor, null, toWorld);
    }

    /// <summary>
    /// The upright box around the four mapped corners: a square of side 10 turned 45 degrees gives
    /// one about 14.1 wide.
    /// </summary>
    internal static Rect ScreenBounds(RectTransform transform, ScreenMapping mapping)
    {
        var rect = transform.Rect;
        var a = mapping.Map(new Vector2(rect.X, rect.Y));
        var b = mapping.Map(new Vector2(rect.X + rect.Width, rect.Y));
        var c = mapping.Map(new Vector2(rect.X, rect.Y + rect.Height));
        var d = mapping.Map(new Vector2(rect.X + rect.Width, rect.Y + rect.Height));
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.MinMaxRect(min.X, min.Y, max.X, max.Y);
    }

    internal static Rect Intersect(Rect a, Rect b)
    {
        // Holding the maximum at or above the minimum gives rectangles that do not meet zero size:
        // 0..10 and 20..30 become 20..20, not a negative width.
        var xMin = MathF.Max(a.X, b.X);
        var yMin = MathF.Max(a.Y, b.Y);
        var xMax = MathF.Max(xMin, MathF.Min(a.X + a.Width, b.X + b.Width));
        var yMax = MathF.Max(yMin, MathF.Min(a.Y + a.Height, b.Y + b.Height));
        return Rect.MinMaxRect(xMin, yMin, xMax, yMax);
    }
}
