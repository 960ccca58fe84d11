namespace Stage.Interface;

// Keeping the transform's local position and the rectangle in step with the anchored values and the parent.
public sealed partial class RectTransform
{
    private Rect ParentRect => Parent is RectTransform parent ? parent._rect : default;

    private Vector2 ParentSize => ParentRect.Size;

    /// <summary>The point in the parent's space that the anchored position counts from.</summary>
    private Vector2 AnchorReference
    {
        get
        {
            var parent = ParentRect;
            var anchor = _anchorMin + Vector2.Scale(_anchorMax - _anchorMin, _pivot);
            return parent.Position + Vector2.Scale(parent.Size, anchor);
        }
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field.Equals(value))
            return;
        field = value;
        Place();
    }

    /// <summary>Works out the rectangle and local position from the anchored values; refits the children.</summary>
    internal void Place()
    {
        var size = Vector2.Scale(ParentSize, _anchorMax - _anchorMin) + _sizeDelta;
        var rect = new Rect(-size.X * _pivot.X, -size.Y * _pivot.Y, size.X, size.Y);
        var position = AnchorReference + _anchoredPosition;
        var local = LocalPosition;
        if (local.X != position.X || local.Y != position.Y)
        {
            _placing = true;
            try
            {
                LocalPosition = new Vector3(position.X, position.Y, local.Z);
            }
            finally
            {
                _placing = false;
            }
        }
        if (!rect.Equals(_rect))
        {
            _rect = rect;
            RectVersion++;
            for (var i = 0; i < ChildCount; i++)
            {
                if (GetChild(i) is RectTransform child)
                    child.Place();
            }
        }
        HasChanged = true;
    }

    private protected override void LocalPositionSet()
    {
        // Moved from outside (a tween, a drag): the anchored position follows, so layout keeps the new place.
        if (_placing || !HasOwner)
            return;
        var local = LocalPosition;
        _anchoredPosition = new Vector2(local.X, local.Y) - AnchorReference;
    }

    private protected override void ParentChanged(bool worldPositionStays)
    {
        if (worldPositionStays)
            LocalPositionSet();
        Place();
    }
}
