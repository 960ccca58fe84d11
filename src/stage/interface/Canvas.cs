namespace Stage.Interface;

/// <summary>
/// The root of a tree of interface objects and what it shows. A screen canvas covers the window: its layout size
/// is the reference size stretched to the window's shape, so a layout looks the same at any size, and it is drawn
/// in real pixels, so it stays sharp. A world canvas is a panel in the world seen through a camera.
/// Every frame each canvas lays its tree out and, only when something changed, rebuilds its <see cref="DrawList"/>.
/// </summary>
public sealed partial class Canvas : Behaviour
{
    private static readonly List<Canvas> Live = [];

    private readonly DrawList _drawList = new();
    private RectTransform[] _seen = new RectTransform[64];
    private Look[] _looks = new Look[64];
    private int _seenCount;
    private float _lastScale;
    private Camera? _viewCamera;
    private Matrix4x4 _view;
    private Matrix4x4 _projection;
    private Rect _viewPixels;
    private float _viewNear;

    [Authored]
    private CanvasMode _mode = CanvasMode.Screen;

    /// <summary>A world canvas belongs to the world, so it draws, and is hit, under every screen canvas.</summary>
    public CanvasMode Mode
    {
        get => _mode;
        set
        {
            if (_mode == value)
                return;
            _mode = value;
            if (Live.Remove(this))
                Join();
        }
    }

    [Authored]
    private int _sortOrder;

    /// <summary>
    /// Canvases draw, and are hit, lowest order first, world canvases before screen ones; equal orders in the order
    /// they were enabled.
    /// </summary>
    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value)
                return;
            _sortOrder = value;
            if (Live.Remove(this))
                Join();
        }
    }

    /// <summary>A canvas under another canvas is drawn and hit as part of it.</summary>
    public bool IsNested
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.SceneObject.GetComponent<Canvas>() is not null)
                    return true;
            }
            return false;
        }
    }

    /// <summary>The layout size the design is made for.</summary>
    [Authored]
    public Vector2 ReferenceSize { get; set; } = new(1280, 720);

    /// <summary>0 follows the window's width, 1 its height, between them a blend (in logarithms).</summary>
    [Authored]
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>The camera a world canvas is seen through; the main camera when none is set.</summary>
    [Authored]
    public Camera? WorldCamera { get; set; }

    /// <summary>Screen pixels per layout unit.</summary>
    public float ScaleFactor { get; private set; } = 1;

    public DrawList DrawList => _drawList;

    /// <summary>Where the canvas's rectangle lies on the screen, in pixels from the lower left.</summary>
    public Rect PixelRect => ScreenBounds(RectTransform, MappingFor(RectTransform));

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"'{Name}' is not an interface object: it has no layout transform.");

    /// <summary>The live canvases in drawing order.</summary>
    public static IReadOnlyList<Canvas> All => Live;

    /// <summary>Makes a screen canvas object.</summary>
    public static Canvas Create(string name = "Canvas", int sortOrder = 0)
    {
        var transform = RectTransform.Create(name);
        var canvas = transform.SceneObject.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>Makes a world canvas: a panel of the given size in world units, centred on its object.</summary>
    public static Canvas CreateInWorld(string name, Vector2 size, Camera? camera = null)
    {
        var transform = RectTransform.Create(name);
        var canvas = transform.SceneObject.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.WorldCamera = camera;
        transform.AnchorMin = transform.AnchorMax = transform.Pivot = new Vector2(0.5f, 0.5f);
        transform.AnchoredPosition = Vector2.Zero;
        transform.SizeDelta = size;
        return canvas;
    }

    protected override void OnEnabled()
    {
        if (!Live.Contains(this))
            Join();
        InterfaceSystem.Attach();
        _seenCount = -1;
        if (Mode == CanvasMode.Screen && !IsNested && Transform is RectTransform root)
            FitScreen(root);
    }

    private void Join()
    {
        var at = Live.Count;
        while (at > 0 && Live[at - 1].DrawsAbove(this))
            at--;
        Live.Insert(at, this);
    }

    // The world lies under the interface whatever the orders; within each, the order decides.
    private bool DrawsAbove(Canvas other) => _mode != other._mode
        ? _mode == CanvasMode.Screen
        : SortOrder > other.SortOrder;

    protected override void OnDisabled() => Live.Remove(this);

    protected override void OnDestroyed() => Live.Remove(this);

    internal static void Reset() => Live.Clear();

    /// <summary>Lays out and redraws every live canvas; runs once a frame, before drawing.</summary>
    internal static void UpdateAll()
    {
        for (var i = 0; i < Live.Count; i++)
            Live[i].Refresh();
    }

    /// <summary>Lays the canvas out and rebuilds its draw list if anything changed; for the frame and tests.</summary>
    public void Refresh()
    {
        if (Transform is not RectTransform root)
            return;
        if (IsNested)
        {
            if (_drawList.Items.Length > 0)
                _drawList.Clear();
            return;
        }
        if (Mode == CanvasMode.Screen)
            FitScreen(root);
        Layout.Run(root);
        var changed = Mode == CanvasMode.World ? ViewChanged() : _lastScale != ScaleFactor;
        _lastScale = ScaleFactor;
        _reshaped = changed;
        _changed.Clear();
        var count = 0;
        changed |= Check(root, ref count);
        if (count != _seenCount)
            (changed, _reshaped) = (true, true);
        _seenCount = count;
        // A world canvas moves as a whole with its camera; a screen canvas whose shape stayed redraws only what
        // changed, when that fills the same room in the list.
        if (changed && (Mode == CanvasMode.World || _reshaped || !Redraw()))
            Rebuild(root);
    }

    // A world canvas is drawn through its camera: a new camera, a camera moved or turned, a new lens or a new window
    // size moves every point of it on the screen.
    private bool ViewChanged()
    {
        var camera = WorldCamera ?? Camera.Main;
        if (camera is null)
        {
            var had = _viewCamera is not null;
            _viewCamera = null;
            return had;
        }
        var view = camera.WorldToCameraMatrix;
        var projection = camera.ProjectionMatrix;
        var pixels = camera.PointRect;
        var near = camera.NearClipPlane;
        var changed = !ReferenceEquals(camera, _viewCamera) || view != _view || projection != _projection || pixels != _viewPixels
            || !near.Equals(_viewNear);
        (_viewCamera, _view, _projection, _viewPixels, _viewNear) = (camera, view, projection, pixels, near);
        return changed;
    }

    private void FitScreen(RectTransform root)
    {
        int width = Stage.Screen.Width, height = Stage.Screen.Height;
        var reference = new Vector2(MathF.Max(1, ReferenceSize.X), MathF.Max(1, ReferenceSize.Y));
        if (width <= 0 || height <= 0)
        {
            ScaleFactor = 1;
            return;
        }
        var logWidth = MathF.Log2(width / reference.X);
        var logHeight = MathF.Log2(height / reference.Y);
        ScaleFactor = MathF.Pow(2, Maths.Lerp(logWidth, logHeight, Maths.Clamp01(MatchWidthOrHeight)));
        root.AnchorMin = Vector2.Zero;
        root.AnchorMax = Vector2.Zero;
        root.Pivot = Vector2.Zero;
        root.AnchoredPosition = Vector2.Zero;
        root.SizeDelta = new Vector2(width / ScaleFactor, height / ScaleFactor);
    }

    // Walks the active tree: has any transform moved, any graphic or group changed, or the order changed? Each
    // object whose own graphic or place changed is noted, so that it alone can be drawn again when nothing else
    // did (see Redraw); a change of order, of a group or of a mask is a change of shape.
    private bool Check(RectTransform transform, ref int count)
    {
        var sceneObject = transform.SceneObject;
        if (!sceneObject.ActiveInHierarchy || sceneObject.IsDestroyed)
            return false;
        var here = transform.HasChanged;
        transform.HasChanged = false;
        if (count >= _seen.Length)
        {
            Array.Resize(ref _seen, _seen.Length * 2);
            Array.Resize(ref _looks, _seen.Length);
        }
        var index = count++;
        if (_seen[index] != transform)
        {
            _seen[index] = transform;
            here = true;
            _reshaped = true;
        }
        var look = default(Look);
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Graphic { IsDirty: true } graphic:
                    graphic.IsDirty = false;
                    here = true;
                    break;
                case CanvasGroup group:
                    if (group.Changed)
                    {
                        group.Changed = false;
                        here = true;
                        _reshaped = true;
                    }
                    look = look with { Group = group.Enabled ? 1 + group.Alpha : 0 };
                    break;
                case Mask mask:
                    look = look with { Mask = (byte)(!mask.Enabled ? 1 : mask.ShowGraphic ? 2 : 3) };
                    break;
            }
        }
        // A mask or group switched on or off changes what lies under it, though nothing there moved.
        if (look != _looks[index])
        {
            _looks[index] = look;
            here = true;
            _reshaped = true;
        }
        if (here && look.Mask != 0)
            _reshaped = true;
        else if (here)
            _changed.Add(index);
        var changed = here;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            if (transform.GetChild(i) is RectTransform child)
                changed |= Check(child, ref count);
        }
        return changed;
    }

    /// <summary>What an object's group and mask do to what lies under it: 0 for none, else a code of their state.</summary>
    private readonly record struct Look(float Group, byte Mask);
}
