namespace Stage;

/// <summary>The base of everything the engine owns: scene objects, components and data assets.</summary>
public abstract partial class EngineObject
{
    private string _name = "";

    /// <summary>The object's name. A component shares the name of its scene object.</summary>
    public virtual string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// <summary>Tool marks; they change nothing while the game runs.</summary>
    public HideFlags HideFlags { get; set; }

    /// <summary>Set once destruction has taken effect; from then on the object tests as gone.</summary>
    internal bool IsDestroyed { get; set; }

    /// <summary>Set when destruction is asked for and not yet carried out.</summary>
    internal bool IsDestroyPending { get; set; }

    /// <summary>Whether this object still exists: false once its destruction has taken effect.</summary>
    public bool IsAlive() => !IsDestroyed;

    /// <summary>False for null and for a destroyed object: both test as gone.</summary>
    public static bool IsAlive(EngineObject? target) => target is not null && !target.IsDestroyed;

    public override string ToString() => $"{Name} ({GetType().Name})";
}
