namespace Tovik.Vardelin;

/// <summary>An instant impact: applied once to an entity and gone.</summary>
public abstract class Act : Impact
{
    /// <summary>Runs the act, then shows it.</summary>
    public void ApplyOnUnit(Entity target, Entity? invoker)
    {
        OnApply(target, invoker);
        ActVisualData.OnActApplied(this, target, invoker);
    }

    /// <summary>What the act does to the target; the invoker is who applies it, a unit or a spawned entity.</summary>
    public virtual void OnApply(Entity target, Entity? invoker)
    {
    }
}
