using Stage;

namespace Vardelin.Content.Arenas;

/// <summary>An arena's sky, fog and sun: the sun's height and bearing in degrees, and how hard its shadows fall.</summary>
public sealed record ArenaLight(Color SkyTop, Color SkyHorizon, Color AmbientSky, Color AmbientGround,
    Color Sun, float SunIntensity, float SunHeight, float SunBearing)
{
    /// <summary>Metres from the camera where fog begins and where it hides everything.</summary>
    public float FogStart { get; init; } = 40f;

    public float FogEnd { get; init; } = 190f;

    /// <summary>Fog takes the horizon's colour unless one is given.</summary>
    public Color? Fog { get; init; }

    public float ShadowStrength { get; init; } = 0.7f;

    /// <summary>Sets the scene's sky, fog and ambient light, and makes the sun under the given parent.</summary>
    public Light Apply(Transform parent)
    {
        RenderSettings.Fog = true;
        RenderSettings.LinearFog = true;
        RenderSettings.FogStart = FogStart;
        RenderSettings.FogEnd = FogEnd;
        RenderSettings.FogColor = Fog;
        RenderSettings.SkyTop = SkyTop;
        RenderSettings.SkyHorizon = SkyHorizon;
        RenderSettings.AmbientSky = AmbientSky;
        RenderSettings.AmbientGround = AmbientGround;
        var sun = new SceneObject("Sun");
        sun.Transform.SetParent(parent, false);
        sun.Transform.Rotation = Quaternion.Euler(SunHeight, SunBearing, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = Sun;
        light.Intensity = SunIntensity;
        light.ShadowStrength = ShadowStrength;
        return light;
    }
}
