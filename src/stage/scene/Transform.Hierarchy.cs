namespace Stage;

// Parents, children and sibling order. Sibling order is the order of drawing and of hits.
public partial class Transform
{
    private readonly List<Transform> _children = [];

    private Transform? _parent;

    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value);
    }

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    /// <summary>Lets <c>foreach (var child in transform)</c> walk the children in sibling order without allocating.</summary>
    public List<Transform>.Enumerator GetEnumerator() => _children.GetEnumerator();

    /// <summary>The topmost transform above this one, or this one when it has no parent.</summary>
    public Transform Root
    {
        get
        {
            var transform = this;
            while (transform.Parent is { } parent)
                transform = parent;
            return transform;
        }
    }

    /// <summary>True when the given transform is this one or stands above it.</summary>
    public bool IsChildOf(Transform? parent)
    {
        for (var transform = this; transform is not null; transform = transform.Parent)
        {
            if (transform == parent)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Moves this transform under another (or to the root of its scene for null), last among the siblings. By default
    /// it keeps its place in the world; otherwise it keeps its local values.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
            return;
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"'{Name}' cannot be put under itself or one of its children.");
        if (parent is not null && parent.SceneObject.IsTemplate != SceneObject.IsTemplate)
            throw new InvalidOperationException("A template and a live object cannot share a hierarchy.");

        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var scene = SceneObject.Scene;
        if (Parent is { } oldParent)
            oldParent.RemoveChild(this);
        else
            SceneObject.RootScene?.RemoveRoot(SceneObject);

        _parent = null;
        if (parent is not null)
        {
            parent._children.Add(this);
            _parent = parent;
        }
        else
            scene?.AddRoot(SceneObject);

        if (worldPositionStays)
        {
            _localPosition = parent is null ? position : parent.WorldToLocalMatrix.MultiplyPoint3x4(position);
            _localRotation = parent is null ? rotation : Quaternion.Inverse(parent.Rotation) * rotation;
            _localScale = parent is null ? scale : Divide(scale, parent.LossyScale);
        }
        MarkChanged();
        ParentChanged(worldPositionStays);
        SceneObject.RefreshActivity(parent?.SceneObject.ActiveInHierarchy ?? true);
    }

    /// <summary>Joins a parent as its last child; for an object being made, which has no place yet.</summary>
    internal void AttachUnder(Transform parent)
    {
        _parent = parent;
        parent._children.Add(this);
        MarkChanged();
        ParentChanged(false);
    }

    /// <summary>Leaves the parent or the scene's roots without touching activity; for destruction.</summary>
    internal void Detach()
    {
        if (_parent is { } parent)
        {
            parent.RemoveChild(this);
            _parent = null;
        }
        else
            SceneObject.RootScene?.RemoveRoot(SceneObject);
    }

    /// <summary>The place among the siblings (or among the scene's roots, for a root).</summary>
    public int GetSiblingIndex() =>
        Parent is { } parent ? parent._children.IndexOf(this) : SceneObject.RootScene?.IndexOfRoot(SceneObject) ?? 0;

    /// <summary>Moves to a place among the siblings; an index past either end means that end.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is { } parent)
            MoveWithin(parent._children, this, index);
        else
            SceneObject.RootScene?.MoveRoot(SceneObject, index);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>
    /// The descendant at a path of child names separated by '/', such as "Panel/Title"; inactive children count.
    /// Null when any step is missing.
    /// </summary>
    public Transform? Find(string path)
    {
        var current = this;
        var rest = path.AsSpan();
        while (rest.Length > 0 && current is not null)
        {
            var slash = rest.IndexOf('/');
            var step = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? [] : rest[(slash + 1)..];
            if (step.Length == 0)
                continue;
            current = current.ChildNamed(step);
        }
        return current;
    }

    private void RemoveChild(Transform child)
    {
        var at = _children.LastIndexOf(child);
        if (at >= 0)
            _children.RemoveAt(at);
    }

    private Transform? ChildNamed(ReadOnlySpan<char> name)
    {
        foreach (var child in _children)
        {
            if (name.SequenceEqual(child.Name))
                return child;
        }
        return null;
    }

    internal static void MoveWithin<T>(List<T> list, T item, int index)
    {
        if (!list.Remove(item))
            return;
        list.Insert(Math.Clamp(index, 0, list.Count), item);
    }

    private static Vector3 Divide(Vector3 value, Vector3 by) => new(
        by.X == 0 ? 0 : value.X / by.X,
        by.Y == 0 ? 0 : value.Y / by.Y,
        by.Z == 0 ? 0 : value.Z / by.Z);
}
