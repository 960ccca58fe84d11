namespace Stage;

/// <summary>
/// Where an object stands: position, rotation and scale relative to its parent, with the world values worked out
/// on demand and cached until something above or at this object moves. Moving allocates nothing.
/// </summary>
public partial class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    private Matrix4x4 _localToWorld;
    private Matrix4x4 _worldToLocal;
    private Quaternion _rotation;
    private bool _matrixDirty = true;
    private bool _inverseDirty = true;
    private bool _rotationDirty = true;
    private bool _hasChanged = true;
    private int _colliderCount;
    private bool _physicsMoved;

    // True while this transform and everything below it are marked changed through and through, so marking again
    // can stop here. Anything that clears a mark below (a world value worked out, a reader taking in the change, the
    // physics world taking in the move) clears this flag on the way up. Holds: marked here means marked below.
    private bool _subtreeMarked;

    /// <summary>Enabled colliders on this object; while there are any, a move is reported to the physics world.</summary>
    internal int ColliderCount
    {
        get => _colliderCount;
        set
        {
            _colliderCount = value;
            Unmark();
        }
    }

    /// <summary>Reported as moved and not yet taken in by the physics world.</summary>
    internal bool PhysicsMoved
    {
        get => _physicsMoved;
        set
        {
            _physicsMoved = value;
            if (!value)
                Unmark();
        }
    }

    /// <summary>Made by its scene object; a layout transform derives from this.</summary>
    protected internal Transform()
    {
    }

    /// <summary>Set whenever this transform or one above it changes; cleared only by whoever reads it.</summary>
    public bool HasChanged
    {
        get => _hasChanged;
        set
        {
            _hasChanged = value;
            if (!value)
                Unmark();
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            var same = Same(_localPosition, value);
            _localPosition = value;
            if (!same)
                MarkChanged();
            LocalPositionSet();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            var rotation = Quaternion.Normalize(value);
            if (Same(_localRotation, rotation))
                return;
            _localRotation = rotation;
            MarkChanged();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (Same(_localScale, value))
                return;
            _localScale = value;
            MarkChanged();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => _localRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorldMatrix.GetPosition();
        set => LocalPosition = Parent is { } parent ? parent.WorldToLocalMatrix.MultiplyPoint3x4(value) : value;
    }

    public Quaternion Rotation
    {
        get
        {
            if (_rotationDirty)
            {
                _rotation = Parent is { } parent ? parent.Rotation * _localRotation : _localRotation;
                _rotationDirty = false;
                Unmark();
            }
            return _rotation;
        }
        set => LocalRotation = Parent is { } parent ? Quaternion.Inverse(parent.Rotation) * value : value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>The scale in the world, as the product of the scales from the root down (skew is ignored).</summary>
    public Vector3 LossyScale => Parent is { } parent ? Vector3.Scale(parent.LossyScale, _localScale) : _localScale;

    /// <summary>The object's forward axis (+z) in the world; setting it turns the object to face that way.</summary>
    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Quaternion.LookRotation(value);
    }

    public Vector3 Right
    {
        get => Rotation * Vector3.Right;
        set => Rotation = Quaternion.FromToRotation(Vector3.Right, value);
    }

    public Vector3 Up
    {
        get => Rotation * Vector3.Up;
        set => Rotation = Quaternion.FromToRotation(Vector3.Up, value);
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (_matrixDirty)
            {
                var local = Matrix4x4.TRS(_localPosition, _localRotation, _localScale);
                _localToWorld = Parent is { } parent ? parent.LocalToWorldMatrix * local : local;
                _matrixDirty = false;
                Unmark();
            }
            return _localToWorld;
        }
    }

    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            if (_inverseDirty)
            {
                _worldToLocal = LocalToWorldMatrix.Inverse;
                _inverseDirty = false;
                Unmark();
            }
            return _worldToLocal;
        }
    }

    /// <summary>Told after the local position was set; a layout transform derives its anchored position from it.</summary>
    private protected virtual void LocalPositionSet()
    {
    }

    /// <summary>Told after the transform joined a parent (or the root); a layout transform fits its new parent.</summary>
    private protected virtual void ParentChanged(bool worldPositionStays)
    {
    }

    // A value set to what it already was, bit for bit, changes nothing: nothing below is marked, so a bone or an icon
    // set every frame where it stands costs no walk, no world values worked out again and no canvas drawn again.
    private static bool Same(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    private static bool Same(Quaternion a, Quaternion b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z)
        && BitConverter.SingleToInt32Bits(a.W) == BitConverter.SingleToInt32Bits(b.W);

    // Marks this transform and everything below it: their world values are stale and they have changed.
    // A bone set every frame re-marks its subtree only when something there was read since the last time.
    private void MarkChanged()
    {
        if (_subtreeMarked)
            return;
        _matrixDirty = true;
        _inverseDirty = true;
        _rotationDirty = true;
        _hasChanged = true;
        if (_colliderCount > 0 && !_physicsMoved)
            PhysicsWorld.Moved(this);
        for (var i = 0; i < _children.Count; i++)
            _children[i].MarkChanged();
        _subtreeMarked = true;
    }

    // Stops at the first transform not marked: by the rule above, none above it is marked either.
    private void Unmark()
    {
        for (var transform = this; transform is { _subtreeMarked: true }; transform = transform._parent)
            transform._subtreeMarked = false;
    }
}
