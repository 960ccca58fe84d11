namespace Stage;

/// <summary>The look of the whole scene: fog, the sky's grading and the light it sheds.</summary>
public static class RenderSettings
{
    /// <summary>The fog switch.</summary>
    public static bool Fog { get; set; } = true;

    /// <summary>Fog takes the sky's horizon colour unless a colour is given here.</summary>
    public static Color? FogColor { get; set; }

    /// <summary>Linear fog from <see cref="FogStart"/> to <see cref="FogEnd"/> metres, else exponential.</summary>
    public static bool LinearFog { get; set; } = true;

    public static float FogStart { get; set; } = 35f;

    public static float FogEnd { get; set; } = 170f;

    /// <summary>For exponential fog: the fraction of light lost per metre.</summary>
    public static float FogDensity { get; set; } = 0.015f;

    public static Color SkyTop { get; set; } = new(0.34f, 0.55f, 0.81f);

    public static Color SkyHorizon { get; set; } = new(0.93f, 0.86f, 0.74f);

    /// <summary>The light that falls from the sky onto faces that look up.</summary>
    public static Color AmbientSky { get; set; } = new(0.55f, 0.62f, 0.75f);

    /// <summary>The light bounced from the ground onto faces that look down.</summary>
    public static Color AmbientGround { get; set; } = new(0.36f, 0.31f, 0.25f);

    /// <summary>The colour fog fades to: the given one, or the horizon's.</summary>
    public static Color EffectiveFogColor => FogColor ?? SkyHorizon;

    /// <summary>How much fog covers a point at this distance, 0 (clear) to 1 (all fog).</summary>
    public static float FogAmount(float distance)
    {
        if (!Fog)
            return 0f;
        if (LinearFog)
            return FogEnd <= FogStart ? (distance >= FogEnd ? 1f : 0f)
                : Maths.Clamp01((distance - FogStart) / (FogEnd - FogStart));
        return 1f - MathF.Exp(-FogDensity * Math.Max(0f, distance));
    }
}
