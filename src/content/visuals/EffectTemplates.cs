using Stage;
using Vorn.Velto.Effects;

namespace Vardelin.Content.Visuals;

/// <summary>The combat effect templates, made once as templates outside every scene.</summary>
public static class EffectTemplates
{
    private static readonly Dictionary<string, VisualEffect> Made = new(StringComparer.Ordinal);

    public static VisualEffect Fur => Get("Fur", Puffs.Fur);

    public static VisualEffect Dust => Get("Dust", Puffs.Dust);

    public static VisualEffect Spark => Get("Spark", Puffs.Spark);

    public static VisualEffect Ring => Get("Ring", Puffs.Ring);

    public static VisualEffect Motes => Get("Motes", Puffs.Motes);

    public static VisualEffect Heal => Get("Heal", Puffs.Heal);

    public static VisualEffect Gloom => Get("Gloom", Puffs.Gloom);

    public static VisualEffect Mud => Get("Mud", Puffs.Mud);

    /// <summary>A template of a look made for one name, such as an ability's own colour of motes.</summary>
    public static VisualEffect Named(string name, Puffs.Look look) => Get(name, look);

    private static VisualEffect Get(string name, Puffs.Look look)
    {
        lock (Made)
        {
            if (!Made.TryGetValue(name, out var effect) || !EngineObject.IsAlive(effect))
                Made[name] = effect = Assets.MakeTemplate(() => Puffs.Make(name, look).SceneObject)
                    .GetComponent<VisualEffect>()!;
            return effect;
        }
    }
}
