namespace Stage;

// Trigger hooks. They run after each fixed step, once the physics world has found which colliders overlap.
public abstract partial class Component
{
    /// <summary>Runs when a collider starts to overlap a trigger: on the trigger's object and on the other's.</summary>
    protected virtual void OnTriggerEntered(Collider other)
    {
    }

    /// <summary>
    /// Runs when a collider stops overlapping a trigger, including when either of them is switched off or moved
    /// away by writing its position.
    /// </summary>
    protected virtual void OnTriggerExited(Collider other)
    {
    }

    internal void RaiseTriggerEntered(Collider other) =>
        Invoke(this, other, static (c, o) => c.OnTriggerEntered(o));

    internal void RaiseTriggerExited(Collider other) =>
        Invoke(this, other, static (c, o) => c.OnTriggerExited(o));
}
