namespace Stage;

// Being active. An object is active in the hierarchy when it and all its ancestors are active.
public sealed partial class SceneObject
{
    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>
    /// Switches the object on or off. Switching on runs the due creation and enable hooks of the object and of
    /// everything under it inside this call; switching off runs the disable hooks and stops their routines.
    /// </summary>
    public void SetActive(bool value)
    {
        if (ActiveSelf == value)
            return;
        ActiveSelf = value;
        RefreshActivity(Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);
    }

    /// <summary>Recomputes whether this object and its descendants are active, given the parent's state.</summary>
    internal void RefreshActivity(bool parentActive)
    {
        var active = parentActive && ActiveSelf;
        if (active == ActiveInHierarchy)
            return;
        ActiveInHierarchy = active;
        if (IsLive)
        {
            // The count is read each time round: a hook may add components.
            for (var i = 0; i < _components.Count; i++)
            {
                if (active)
                    Lifecycle.Bring(_components[i]);
                else
                    Lifecycle.Deactivated(_components[i]);
            }
        }
        var transform = Transform;
        for (var i = 0; i < transform.ChildCount; i++)
            transform.GetChild(i).SceneObject.RefreshActivity(ActiveInHierarchy);
    }
}
