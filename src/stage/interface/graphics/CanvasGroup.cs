namespace Stage.Interface;

/// <summary>Fades a whole subtree and can keep it from being hit or used.</summary>
public sealed class CanvasGroup : Behaviour
{
    [Authored]
    private float _alpha = 1;

    /// <summary>Multiplies the alpha of everything below.</summary>
    public float Alpha
    {
        get => _alpha;
        set
        {
            value = Maths.Clamp01(value);
            if (_alpha == value)
                return;
            _alpha = value;
            Changed = true;
        }
    }

    /// <summary>Off: the controls below show their disabled look and take no input.</summary>
    [Authored]
    public bool Interactable { get; set; } = true;

    /// <summary>Off: the pointer passes through everything below.</summary>
    [Authored]
    public bool BlocksRaycasts { get; set; } = true;

    internal bool Changed { get; set; } = true;

    /// <summary>Whether every group above an object lets its controls be used.</summary>
    public static bool AllowsInteraction(Transform transform)
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<CanvasGroup>() is { Enabled: true, Interactable: false })
                return false;
        }
        return true;
    }
}
