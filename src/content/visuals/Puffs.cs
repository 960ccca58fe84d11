using Stage;
using Tovik.Vardelin;
using Vorn.Velto.Effects;

namespace Vardelin.Content.Visuals;

/// <summary>
/// The small particle effects of combat, each a pooled effect of one burst: tufts of fur at a blow, dust at a fall,
/// sparks of a critical bite, rings on the ground for areas and rising motes for buffs.
/// </summary>
public static class Puffs
{
    /// <summary>What one burst looks like.</summary>
    public sealed record Look(
        Color Color,
        int Count,
        float Speed,
        float Size,
        float Lifetime,
        float Gravity = 0f,
        ParticleShape Shape = ParticleShape.Sphere,
        float Radius = 0.2f,
        ParticleRenderMode Mode = ParticleRenderMode.Billboard,
        float Repeat = 0f);

    public static readonly Look Fur = new(new Color(0.86f, 0.78f, 0.62f, 0.9f), 10, 2.2f, 0.12f, 0.45f, 1.5f);

    public static readonly Look Dust = new(new Color(0.62f, 0.55f, 0.44f, 0.6f), 16, 1.4f, 0.45f, 1.2f, -0.1f,
        ParticleShape.Hemisphere, 0.6f);

    public static readonly Look Spark = new(new Color(1f, 0.86f, 0.45f, 1f), 8, 3.5f, 0.08f, 0.3f);

    public static readonly Look Ring = new(new Color(1f, 0.76f, 0.38f, 0.55f), 1, 0f, 2f, 0.6f, 0f,
        ParticleShape.Point, 0f, ParticleRenderMode.Horizontal);

    public static readonly Look Motes = new(new Color(1f, 0.9f, 0.55f, 0.8f), 6, 0.6f, 0.1f, 1f, -0.3f,
        ParticleShape.Sphere, 0.5f, Repeat: 0.5f);

    public static readonly Look Heal = Motes with { Color = new Color(0.55f, 0.95f, 0.5f, 0.85f) };

    public static readonly Look Gloom = Motes with { Color = new Color(0.55f, 0.45f, 0.7f, 0.8f), Gravity = 0.4f };

    public static readonly Look Mud = Dust with { Color = new Color(0.4f, 0.3f, 0.2f, 0.8f), Gravity = 2f, Speed = 3f };

    /// <summary>A template of one burst, or of a burst repeated while the effect it shows lasts.</summary>
    public static ParticleEffect Make(string name, Look look)
    {
        var root = new SceneObject(name);
        // A repeated burst shows a lasting effect: it follows the unit and ends when the effect does.
        if (look.Repeat > 0f)
        {
            root.Transform.Position = new Vector3(0f, 0.6f, 0f);
            root.AddComponent<UnitEffectVisualEffectComponent>();
        }
        var effect = root.AddComponent<ParticleEffect>();
        effect._isPooled = true;
        effect._emitMode = look.Repeat > 0f ? ParticleEffect.EmitMode.UntilStop : ParticleEffect.EmitMode.EmitTime;
        effect._emissionTime = 0.05f;
        effect._duration = look.Lifetime;
        var system = new SceneObject(name + " Particles").AddComponent<ParticleSystem>();
        system.Transform.SetParent(root.Transform, worldPositionStays: false);
        system.Material = new Material { Name = name, Transparent = true, Unlit = true, Color = Color.White };
        system.StartColor = look.Color;
        system.StartSize = new ParticleRange(look.Size * 0.7f, look.Size * 1.3f);
        system.StartSpeed = new ParticleRange(look.Speed * 0.6f, look.Speed);
        system.StartLifetime = new ParticleRange(look.Lifetime * 0.7f, look.Lifetime);
        system.GravityModifier = look.Gravity;
        system.Shape = look.Shape;
        system.ShapeRadius = look.Radius;
        system.RenderMode = look.Mode;
        system.SimulationSpace = ParticleSimulationSpace.World;
        system.SizeOverLifetime = look.Mode == ParticleRenderMode.Horizontal
            ? Curve.Linear(0f, 0.2f, 1f, 1f)
            : Curve.Linear(0f, 1f, 1f, 0.3f);
        system.Looping = look.Repeat > 0f;
        system.Duration = look.Repeat > 0f ? look.Repeat : look.Lifetime;
        system.RateOverTime = 0f;
        system.Bursts = [new ParticleBurst(0f, look.Count)];
        return effect;
    }
}
