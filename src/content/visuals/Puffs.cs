using Stage;
using Tovik.Vardelin;
using Vorn.Velto.Effects;

namespace Vardelin.Content.Visuals;

/// <summary>
/// The small particle effects of combat, each a pooled effect of one burst: tufts of fur at a blow, dust at a fall,
/// sparks where a bite lands, dust running out along the ground for areas and rising motes for buffs.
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
        float Repeat = 0f)
    {
        /// <summary>How each particle is drawn: facing the camera, lying flat, or as a small mesh.</summary>
        public ParticleRenderMode Render { get; init; }

        /// <summary>The mesh of each particle when drawn as meshes.</summary>
        public Mesh? Mesh { get; init; }

        /// <summary>The other end of the start colour, for bursts of mixed shades.</summary>
        public Color? ColorMax { get; init; }

        /// <summary>The part of its speed a particle loses each second.</summary>
        public float Drag { get; init; }

        /// <summary>The cone's half-angle, for shapes that fly within one.</summary>
        public float Angle { get; init; } = 25f;

        /// <summary>Height of the birth place above the effect's position.</summary>
        public float Height { get; init; }

        /// <summary>Degrees per second each particle turns, as leaves and chips tumble.</summary>
        public float Spin { get; init; }

        /// <summary>Fades each particle out over its life instead of only shrinking it.</summary>
        public bool Fade { get; init; }
    }

    public static readonly Look Fur = new(new Color(0.86f, 0.78f, 0.62f, 0.9f), 10, 2.2f, 0.12f, 0.45f, 1.5f);

    public static readonly Look Dust = new(new Color(0.62f, 0.55f, 0.44f, 0.6f), 16, 1.4f, 0.45f, 1.2f, -0.1f,
        ParticleShape.Hemisphere, 0.6f);

    public static readonly Look Spark = new(new Color(1f, 0.86f, 0.45f, 1f), 8, 3.5f, 0.08f, 0.3f);

    /// <summary>Dust thrown outward along the ground from a small ring: an area's edge running out.</summary>
    public static readonly Look Ring = new(new Color(0.8f, 0.66f, 0.44f, 0.9f), 64, 8f, 0.6f, 0.6f, 0f,
        ParticleShape.Circle, 0.3f);

    public static readonly Look Motes = new(new Color(1f, 0.9f, 0.55f, 0.85f), 10, 0.4f, 0.14f, 1f, -0.1f,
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
        // A lasting look emits until its effect stops it; a burst needs only its first moment.
        effect._emissionTime = look.Repeat > 0f ? 0f : 0.05f;
        effect._duration = look.Lifetime;
        AddSystem(root, name, look);
        return effect;
    }

    /// <summary>Adds one particle system of the look under the root, to burst once when the effect plays.</summary>
    public static ParticleSystem AddSystem(SceneObject root, string name, Look look)
    {
        var system = new SceneObject(name + " Particles").AddComponent<ParticleSystem>();
        system.Transform.SetParent(root.Transform, worldPositionStays: false);
        // Dust running along the ground rides a little above it rather than half inside.
        var lift = look.Shape == ParticleShape.Circle && look.Height == 0f ? 0.25f : look.Height;
        system.Transform.LocalPosition = new Vector3(0f, lift, 0f);
        system.Material = new Material { Name = name, Transparent = true, Unlit = true, Color = Color.White };
        system.StartColor = look.Color;
        system.StartColorMax = look.ColorMax;
        system.StartSize = new ParticleRange(look.Size * 0.7f, look.Size * 1.3f);
        system.StartSpeed = new ParticleRange(look.Speed * 0.6f, look.Speed);
        system.StartLifetime = new ParticleRange(look.Lifetime * 0.7f, look.Lifetime);
        system.GravityModifier = look.Gravity;
        system.Drag = look.Drag;
        system.Shape = look.Shape;
        system.ShapeRadius = look.Radius;
        system.ShapeAngle = look.Angle;
        system.RenderMode = look.Render;
        system.Mesh = look.Mesh;
        if (look.Spin != 0f)
        {
            system.StartRotation = new ParticleRange(0f, 360f);
            system.AngularVelocity = new ParticleRange(-look.Spin, look.Spin);
        }
        system.SimulationSpace = ParticleSimulationSpace.World;
        system.SizeOverLifetime = Curve.Linear(0f, 1f, 1f, look.Fade ? 0.8f : 0.3f);
        if (look.Fade)
        {
            var fade = new Gradient();
            fade.SetKeys([new(Color.White, 0f), new(Color.White, 1f)],
                [new(0f, 0f), new(1f, 0.15f), new(0.8f, 0.6f), new(0f, 1f)]);
            system.ColorOverLifetime = fade;
        }
        system.Looping = look.Repeat > 0f;
        system.Duration = look.Repeat > 0f ? look.Repeat : look.Lifetime;
        system.RateOverTime = 0f;
        system.Bursts = [new ParticleBurst(0f, look.Count)];
        return system;
    }
}
