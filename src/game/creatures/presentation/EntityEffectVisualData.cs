/*
 * Passes an effect's start and end on to authored callback lists, with the effect itself as the
 * impact.
 */
using Stage;

namespace Tovik.Vardelin;

/// <summary>An effect presentation made of callbacks raised when the effect starts and when it ends.</summary>
public class EntityEffectVisualData : EffectVisualData, IEffectVisualData
{
    [Authored]
    internal ImpactEvent _onStart = new();

    [Authored]
    internal ImpactEvent _onEnd = new();

    public ImpactEvent OnStart => _onStart;

    public ImpactEvent OnEnd => _onEnd;

    /// <summary>
    /// The effect must also be an Impact, or the cast throws.
    /// </summary>
    public void StartOnEntity(IEffect effect) =>
        _onStart.Invoke(new ImpactEventArgs((Impact)effect, effect.Entity, effect.Invoker));

    public void StopOnEntity(IEffect effect)
    {
        _onEnd.Invoke(new ImpactEventArgs((Impact)effect, effect.Entity, effect.Invoker));
        // Runs after the end callbacks, so they can still use the visual object; one already
        // destroyed is skipped.
        if (effect.VisualEffect is { } visual && EngineObject.IsAlive(visual))
            EngineObject.Destroy(visual);
    }
}
