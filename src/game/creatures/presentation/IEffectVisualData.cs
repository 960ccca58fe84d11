namespace Tovik.Vardelin;

/// <summary>An effect presentation that starts and stops with the effect.</summary>
public interface IEffectVisualData
{
    void StartOnEntity(IEffect effect);

    void StopOnEntity(IEffect effect);
}
