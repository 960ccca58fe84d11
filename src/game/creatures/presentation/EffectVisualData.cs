/*
 * Finds an effect's presentation by its key and, when that can start and stop, stores it on the
 * effect so that the stop reaches the same object.
 */
using Stage;
using Vorn.Velto;

namespace Tovik.Vardelin;

/// <summary>The base of effect presentations; a bare one starts and stops nothing.</summary>
public class EffectVisualData : ScriptableObjectLocationAwared
{
    public static EffectVisualData? LoadEffectVisualData(Effect effect) =>
        Assets.Load<EffectVisualData>(VisualKeys.EffectsFolder + VisualKeys.KeyOf(effect, "Effect"));

    public static void OnEffectStarted(Effect effect)
    {
        if (LoadEffectVisualData(effect) is not IEffectVisualData visual)
            return;
        effect.VisualEffectData = visual;
        visual.StartOnEntity(effect);
    }

    /// <summary>
    /// An effect that stored no visual at its start is skipped.
    /// </summary>
    public static void OnEffectStopped(Effect effect) => effect.VisualEffectData?.StopOnEntity(effect);
}
