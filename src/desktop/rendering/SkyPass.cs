using Raylib_cs;

namespace Vardelin.Desktop;

/// <summary>
/// Paints the graded sky behind a camera's picture, following where the camera looks. It is drawn after the
/// opaque things, behind them, so the sky's colour is worked out only where it shows.
/// </summary>
sealed unsafe class SkyPass : IDisposable
{
    readonly Program _plain = new(graded: false), _graded = new(graded: true);

    /// <summary>Draws over the current viewport, given in framebuffer pixels from the bottom left.</summary>
    public void Draw(Stage.Camera camera, in FrameLight light, System.Numerics.Vector4 viewport)
    {
        var program = light.Grade ? _graded : _plain;
        var clipToWorld = ToRaylib.Matrix(camera.WorldToClipMatrix.Inverse);
        Raylib.SetShaderValueMatrix(program.Shader, program.ClipToWorld, clipToWorld);
        program.Set(program.CameraPosition, light.CameraPosition);
        Raylib.SetShaderValue(program.Shader, program.Viewport, &viewport, ShaderUniformDataType.Vec4);
        program.Set(program.Top, ToRaylib.Rgb(Stage.RenderSettings.SkyTop));
        program.Set(program.Horizon, ToRaylib.Rgb(Stage.RenderSettings.SkyHorizon));
        program.Set(program.SunDirection, light.SunDirection);
        program.Set(program.SunColor, light.SunColor);
        var gradeSize = light.GradeSize;
        Raylib.SetShaderValue(program.Shader, program.GradeSize, &gradeSize, ShaderUniformDataType.Vec2);
        Raylib.BeginShaderMode(program.Shader);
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

    public void Dispose()
    {
        _plain.Dispose();
        _graded.Dispose();
    }

    /// <summary>The sky's shader, built with the picture's grade or without, and its uniform places.</summary>
    sealed class Program : IDisposable
    {
        public readonly Shader Shader;
        public readonly int ClipToWorld, CameraPosition, Viewport, Top, Horizon, SunDirection, SunColor, GradeSize;

        public Program(bool graded)
        {
            string prefix = graded ? Shaders.Version + "#define GRADE\n" : Shaders.Version;
            Shader = Raylib.LoadShaderFromMemory(Shaders.Version + Shaders.SkyVertex,
                prefix + Shaders.Grade + Shaders.SkyFragment);
            ClipToWorld = Place("clipToWorld");
            CameraPosition = Place("cameraPosition");
            Viewport = Place("viewport");
            Top = Place("skyTop");
            Horizon = Place("skyHorizon");
            SunDirection = Place("sunDirection");
            SunColor = Place("sunColor");
            GradeSize = Place("gradeSize");
        }

        int Place(string name) => Raylib.GetShaderLocation(Shader, name);

        public void Set(int location, System.Numerics.Vector3 value) =>
            Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);

        public void Dispose() => Raylib.UnloadShader(Shader);
    }
}
