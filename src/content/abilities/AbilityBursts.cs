using Stage;
using Vardelin.Content.Visuals;

namespace Vardelin.Content.Abilities;

/// <summary>The particle looks that abilities are made of, each in the colour it is given.</summary>
internal static class AbilityBursts
{
    /// <summary>Quick bright chips where a strike lands.</summary>
    public static Puffs.Look Sparks(Color color) => new(color, 22, 4.5f, 0.16f, 0.4f, 0.6f) { Height = 0.6f };

    /// <summary>A spray thrown up and falling back, as from a deep bite.</summary>
    public static Puffs.Look Spray(Color color) =>
        new(color, 24, 3.2f, 0.18f, 0.6f, 1.6f, ParticleShape.Hemisphere) { Height = 0.5f, Fade = true };

    /// <summary>Dust kicked up along the ground.</summary>
    public static Puffs.Look Dust(Color color) => Puffs.Dust with { Color = color with { A = 0.65f } };

    /// <summary>A wave running out flat along the ground from the centre.</summary>
    public static Puffs.Look Wave(Color color, float speed = 9f) =>
        new(color with { A = 0.8f }, 48, speed, 0.7f, 0.55f, 0f, ParticleShape.Circle, 0.4f)
        {
            Render = ParticleRenderMode.Horizontal,
            Height = 0.12f,
            Fade = true,
            Drag = 0.4f,
        };

    /// <summary>Motes rising round the body, for a boost.</summary>
    public static Puffs.Look Rising(Color color, int count = 40) =>
        new(color with { A = 0.9f }, count, 2.4f, 0.26f, 1f, -0.25f, ParticleShape.Cone, 0.55f)
        {
            Angle = 12f,
            Fade = true,
            Drag = 0.5f,
        };

    /// <summary>Tongues of fire licking up round the body.</summary>
    public static Puffs.Look Flames(Color color) =>
        new(color, 60, 3.4f, 0.45f, 0.7f, -0.6f, ParticleShape.Cone, 0.45f)
        {
            Angle = 18f,
            Fade = true,
            ColorMax = new Color(1f, 0.85f, 0.25f),
            Drag = 0.8f,
        };

    /// <summary>Streaks of wind whirling out round the body.</summary>
    public static Puffs.Look Streaks(Color color) =>
        new(color with { A = 0.85f }, 44, 6f, 0.18f, 0.5f, 0f, ParticleShape.Circle, 0.7f)
        {
            Height = 0.5f,
            Drag = 0.6f,
            Fade = true,
        };

    /// <summary>Clods of earth and stone thrown up and falling.</summary>
    public static Puffs.Look Chunks(Color color) =>
        new(color, 30, 6.5f, 0.32f, 0.9f, 2.2f, ParticleShape.Hemisphere, 0.8f)
        {
            ColorMax = new Color(color.R * 0.6f, color.G * 0.6f, color.B * 0.6f),
            Spin = 360f,
        };

    /// <summary>A slow, swelling cloud that hangs and thins out.</summary>
    public static Puffs.Look Cloud(Color color, float radius = 1.2f) =>
        new(color with { A = 0.55f }, 26, 0.9f, 1.1f, 1.7f, -0.05f, ParticleShape.Sphere, radius)
        {
            Height = 0.8f,
            Fade = true,
            Drag = 0.6f,
        };

    /// <summary>Leaves and thorns tumbling up and out.</summary>
    public static Puffs.Look Leaves(Color color) =>
        new(color, 20, 3f, 0.16f, 0.8f, 1.2f, ParticleShape.Hemisphere, 0.9f)
        {
            ColorMax = new Color(0.55f, 0.42f, 0.2f),
            Spin = 300f,
        };

    /// <summary>Soft light gathering round a point.</summary>
    public static Puffs.Look Glow(Color color) =>
        new(color with { A = 0.8f }, 18, 1.2f, 0.5f, 0.7f, -0.2f, ParticleShape.Sphere, 0.35f)
        {
            Height = 0.9f,
            Fade = true,
        };
}
