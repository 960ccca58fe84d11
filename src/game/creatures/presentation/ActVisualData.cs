using Stage;
using Vorn.Velto;
using Vorn.Velto.Effects;

namespace Tovik.Vardelin;

/// <summary>What an act shows where it runs: visual effects at the entity it struck.</summary>
public class ActVisualData : ScriptableObjectLocationAwared
{
    [Authored]
    internal EffectsField _effect = new();

    public EffectsField Effect => _effect;

    public static ActVisualData? Load(Act act) =>
        Assets.Load<ActVisualData>(VisualKeys.ActsFolder + VisualKeys.KeyOf(act, "Act"));

    /// <summary>Looked up at every application, so a record registered later is found.</summary>
    public static void OnActApplied(Act act, Entity entity, Entity? invoker)
    {
        var record = Load(act);
        record?._effect.Emit(entity.Transform.Position, null, act);
    }
}
