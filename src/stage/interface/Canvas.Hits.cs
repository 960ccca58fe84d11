namespace Stage.Interface;

// Finding the objects under a screen point: the reverse of drawing order, masks and groups respected.
public sealed partial class Canvas
{
    private readonly List<InterfaceHit> _collected = [];

    /// <summary>Adds the ray cast targets under a screen point to results, the one drawn on top first.</summary>
    public void Raycast(Vector2 screen, List<InterfaceHit> results)
    {
        if (Transform is not RectTransform root || !IsActiveAndEnabled || IsNested)
            return;
        _collected.Clear();
        Collect(root, screen);
        for (var i = _collected.Count - 1; i >= 0; i--)
            results.Add(_collected[i]);
    }

    private void Collect(RectTransform transform, Vector2 screen)
    {
        var sceneObject = transform.SceneObject;
        if (!sceneObject.ActiveInHierarchy || sceneObject.IsDestroyed)
            return;
        if (sceneObject.GetComponent<CanvasGroup>() is { Enabled: true, BlocksRaycasts: false })
            return;
        var inside = LocalPoint(transform, screen, out var local) && InRect(transform.Rect, local);
        // A control's own graphic always catches the pointer, so a button made of text alone can be pressed.
        if (sceneObject.GetComponent<Graphic>() is { IsActiveAndEnabled: true } graphic && inside
            && (graphic.RaycastTarget || sceneObject.GetComponent<Selectable>() is not null))
            _collected.Add(new InterfaceHit(sceneObject, graphic, this));
        if (sceneObject.GetComponent<Mask>() is { Enabled: true } && !inside)
            return;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            if (transform.GetChild(i) is RectTransform child)
                Collect(child, screen);
        }
    }

    /// <summary>A screen point in an object's rectangle space; false when it cannot be seen there.</summary>
    public bool LocalPoint(RectTransform transform, Vector2 screen, out Vector2 local)
    {
        local = default;
        Vector3 world;
        if (Mode == CanvasMode.World)
        {
            var camera = WorldCamera ?? Camera.Main;
            if (camera is null)
                return false;
            var ray = camera.ScreenPointToRay(new Vector3(screen.X, screen.Y, 0));
            var normal = transform.Forward;
            var facing = Vector3.Dot(ray.Direction, normal);
            if (MathF.Abs(facing) < 1e-6f)
                return false;
            var distance = Vector3.Dot(transform.Position - ray.Origin, normal) / facing;
            if (distance < 0)
                return false;
            world = ray.Origin + (ray.Direction * distance);
        }
        else
        {
            var root = RectTransform;
            var onCanvas = (screen / MathF.Max(ScaleFactor, 1e-6f)) + root.Rect.Position;
            world = root.TransformPoint(new Vector3(onCanvas.X, onCanvas.Y, 0));
        }
        var point = transform.InverseTransformPoint(world);
        local = new Vector2(point.X, point.Y);
        return true;
    }

    private static bool InRect(Rect rect, Vector2 point) =>
        point.X >= rect.X && point.X <= rect.X + rect.Width && point.Y >= rect.Y && point.Y <= rect.Y + rect.Height;
}
