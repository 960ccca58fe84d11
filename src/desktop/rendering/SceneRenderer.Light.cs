using Stage;

namespace Vardelin.Desktop;

// The sun, sky light, fog and shadow settings of one camera's frame, gathered for the shaders.
sealed partial class SceneRenderer
{
    FrameLight FrameLightFor(Camera camera)
    {
        var sun = Light.Sun;
        var direction = sun is not null ? sun.Direction : new Stage.Vector3(0.4f, -0.8f, 0.45f).Normalized;
        var sunColor = sun is not null ? sun.Color * sun.Intensity : new Stage.Color(1f, 0.94f, 0.82f);
        bool fog = RenderSettings.Fog;
        float far = camera.FarClipPlane;
        // Only the main view keeps its line of sight clear; a portrait's camera sees scenery whole.
        var clearing = camera == Camera.Main ? OcclusionFader.Clearing : SightClearing.None;
        return new FrameLight
        {
            SunDirection = ToRaylib.Vector(direction),
            SunColor = ToRaylib.Rgb(sunColor),
            SkyLight = ToRaylib.Rgb(RenderSettings.AmbientSky),
            GroundLight = ToRaylib.Rgb(RenderSettings.AmbientGround),
            SkyTop = ToRaylib.Rgb(RenderSettings.SkyTop),
            CameraPosition = ToRaylib.Vector(camera.Transform.Position),
            FogColor = ToRaylib.Rgb(RenderSettings.EffectiveFogColor),
            Fog = new(fog ? (RenderSettings.LinearFog ? 1f : 2f) : 0f, RenderSettings.FogStart,
                Math.Min(RenderSettings.FogEnd, far), RenderSettings.FogDensity),
            // High reads the map four times for a soft edge, Medium once for a hard one.
            ShadowTaps = QualitySettings.ShadowMap && _shadowMap.Size > 0 && sun is { Shadows: true }
                ? (QualitySettings.Level == QualityLevel.High ? 4 : 1) : 0,
            ShadowStrength = sun?.ShadowStrength ?? 0.75f,
            ShadowTexel = _shadowMap.Size > 0 ? 1f / _shadowMap.Size : 0f,
            ShadowMap = _shadowMap.Size > 0 ? _shadowMap.Depth : _white,
            LightViewProjection = System.Numerics.Matrix4x4.Identity,
            ClearEye = new(ToRaylib.Vector(clearing.Eye), clearing.EyeRadius),
            ClearAim = new(ToRaylib.Vector(clearing.Aim), clearing.Radius),
            ClearAmount = clearing.IsOpen ? 1f - clearing.Alpha : 0f,
        };
    }
}
