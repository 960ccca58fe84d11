using Stage;
using Tovik.Vardelin;
using Vardelin.Content.Visuals;
using Vorn.Velto.Effects;

namespace Vardelin.Content.Abilities;

/// <summary>
/// Builds the effect templates of abilities, once each by name: warnings painted on the ground before an ability
/// lands, and bursts of particles, with a mark flashed across the area it covers, where it does.
/// </summary>
internal static class AbilityEffects
{
    private static readonly Dictionary<string, VisualEffect> Made = new(StringComparer.Ordinal);

    /// <summary>A warning of the ability's area in its colour, lying where the place says.</summary>
    public static VisualEffect Warning(string name, WarningPlace place, Color color, float radius = 1f) =>
        Get(name + "Warning", () =>
        {
            var root = new SceneObject(name + "Warning");
            var effect = root.AddComponent<PrefabEffect>();
            effect._isPooled = true;
            var warning = root.AddComponent<AreaWarning>();
            warning._spriteRenderer = Mark(root, color with { A = 0.7f });
            warning._place = place;
            warning._radius = radius;
            warning._spriteSizeCoef = 1f;
            warning._appearDuration = 0.25f;
            warning._hideDuration = 0.2f;
            warning._stopTimeCoef = 0.9f;
            return effect;
        });

    /// <summary>
    /// A burst of one or more particle looks; with a mark colour, a mark also flashes over the area of the ability
    /// (or of the radius given) and fades.
    /// </summary>
    public static VisualEffect Burst(string name, Color? mark, float radius, params Puffs.Look[] looks) =>
        Get(name, () =>
        {
            var root = new SceneObject(name);
            var effect = root.AddComponent<ParticleEffect>();
            effect._isPooled = true;
            effect._emitMode = ParticleEffect.EmitMode.EmitTime;
            effect._emissionTime = 0.05f;
            effect._duration = Math.Max(0.6f, looks.Length == 0 ? 0.6f : looks.Max(look => look.Lifetime));
            for (var i = 0; i < looks.Length; i++)
                Puffs.AddSystem(root, name + i.ToString(System.Globalization.CultureInfo.InvariantCulture), looks[i]);
            if (mark is { } color)
            {
                var flash = root.AddComponent<AreaFlash>();
                flash._mark = Mark(root, color);
                flash._radius = radius;
                flash._duration = Math.Min(0.6f, effect._duration);
            }
            return effect;
        });

    public static EffectField Field(VisualEffect effect) => new() { _effect = effect };

    // A white mark lying on the ground a hair above it, so that it never flickers into the terrain.
    private static SpriteRenderer Mark(SceneObject root, Color color)
    {
        var mark = new SceneObject("Mark");
        mark.Transform.SetParent(root.Transform, worldPositionStays: false);
        mark.Transform.LocalPosition = new Vector3(0f, 0.06f, 0f);
        mark.Transform.LocalRotation = Quaternion.Euler(90f, 0f, 0f);
        var renderer = mark.AddComponent<SpriteRenderer>();
        renderer.Texture = GroundMarks.Ring;
        renderer.Size = Vector2.One;
        renderer.Color = color;
        return renderer;
    }

    private static VisualEffect Get(string name, Func<VisualEffect> build)
    {
        lock (Made)
        {
            if (!Made.TryGetValue(name, out var effect) || !EngineObject.IsAlive(effect))
                Made[name] = effect = Assets.MakeTemplate(() => build().SceneObject).GetComponent<VisualEffect>()!;
            return effect;
        }
    }
}
