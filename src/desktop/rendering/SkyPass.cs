using Raylib_cs;

namespace Vardelin.Desktop;

/// <summary>
/// Paints the graded sky behind a camera's picture, following where the camera looks. It is drawn after the
/// opaque things, behind them, so the sky's colour is worked out only where it shows.
/// </summary>
sealed unsafe class SkyPass : IDisposable
{
    readonly Shader _shader;
    readonly int _clipToWorld, _cameraPosition, _viewport, _top, _horizon, _sunDirection, _sunColor;

    public SkyPass()
    {
        _shader = Raylib.LoadShaderFromMemory(Shaders.Version + Shaders.SkyVertex,
            Shaders.Version + Shaders.SkyFragment);
        _clipToWorld = Raylib.GetShaderLocation(_shader, "clipToWorld");
        _cameraPosition = Raylib.GetShaderLocation(_shader, "cameraPosition");
        _viewport = Raylib.GetShaderLocation(_shader, "viewport");
        _top = Raylib.GetShaderLocation(_shader, "skyTop");
        _horizon = Raylib.GetShaderLocation(_shader, "skyHorizon");
        _sunDirection = Raylib.GetShaderLocation(_shader, "sunDirection");
        _sunColor = Raylib.GetShaderLocation(_shader, "sunColor");
    }

    /// <summary>Draws over the current viewport, given in framebuffer pixels from the bottom left.</summary>
    public void Draw(Stage.Camera camera, in FrameLight light, System.Numerics.Vector4 viewport)
    {
        var clipToWorld = ToRaylib.Matrix(camera.WorldToClipMatrix.Inverse);
        Raylib.SetShaderValueMatrix(_shader, _clipToWorld, clipToWorld);
        Set(_cameraPosition, light.CameraPosition);
        Raylib.SetShaderValue(_shader, _viewport, &viewport, ShaderUniformDataType.Vec4);
        Set(_top, ToRaylib.Rgb(Stage.RenderSettings.SkyTop));
        Set(_horizon, ToRaylib.Rgb(Stage.RenderSettings.SkyHorizon));
        Set(_sunDirection, light.SunDirection);
        Set(_sunColor, light.SunColor);
        Raylib.BeginShaderMode(_shader);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.Vertex3f(-1f, -1f, 0f);
        Rlgl.Vertex3f(1f, -1f, 0f);
        Rlgl.Vertex3f(1f, 1f, 0f);
        Rlgl.Vertex3f(-1f, 1f, 0f);
        Rlgl.End();
        // Leaving the shader sends the square.
        Raylib.EndShaderMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    void Set(int location, System.Numerics.Vector3 value) =>
        Raylib.SetShaderValue(_shader, location, &value, ShaderUniformDataType.Vec3);

    public void Dispose() => Raylib.UnloadShader(_shader);
}
