using System.Numerics;
using Raylib_cs;

namespace Vardelin.Desktop;

/// <summary>One compiled lit shader, plain or instanced and with the features it was built for, with its uniform
/// places and the library material that carries it into draw calls.</summary>
sealed unsafe class LitProgram : IDisposable
{
    /// <summary>What a draw asks of the shader; all but the vertex colours are built into the program.</summary>
    [Flags]
    public enum Flags
    {
        VertexColors = 1,
        Unlit = 2,
        Water = 4,
        Textured = 8,
        ReceiveShadows = 16,
        ClearsSight = 32,
        /// <summary>The shadow map read with a soft edge rather than one tap; set by the frame, not the draw.</summary>
        SoftShadows = 64,
        /// <summary>The picture's grade and vignette; set by the frame, not the draw.</summary>
        Graded = 128,
    }

    readonly int _lightViewProjection, _sunDirection, _sunColor, _skyLight, _groundLight, _skyTop, _cameraPosition;
    readonly int _fogColor, _fog, _flags, _shadowStrength, _shadowTexel, _time;
    readonly int _clearEye, _clearAim, _clearAmount, _gradeSize;
    Raylib_cs.Material _material;

    /// <summary>The frame whose light was last set on the program.</summary>
    internal int Frame = -1;

    public LitProgram(bool instanced, Flags features)
    {
        string prefix = Defines(instanced, features);
        Shader = Raylib.LoadShaderFromMemory(prefix + Shaders.LitVertex, prefix + Shaders.Grade + Shaders.LitFragment);
        if (!Raylib.IsShaderValid(Shader))
            throw new StartFailure("The graphics driver could not compile the scene shader.",
                StartFailure.CannotRunHere);
        var shader = Shader;
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(Shader, "matModel");
        shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(Shader, "matNormal");
        // The library binds a material's second map to the second texture unit: the shadow map rides there.
        shader.Locs[(int)ShaderLocationIndex.MapSpecular] = Raylib.GetShaderLocation(Shader, "shadowMap");
        if (instanced)
            shader.Locs[(int)ShaderLocationIndex.MatrixModel] =
                Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        _lightViewProjection = Raylib.GetShaderLocation(Shader, "lightViewProjection");
        _sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        _sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        _skyLight = Raylib.GetShaderLocation(Shader, "skyLight");
        _groundLight = Raylib.GetShaderLocation(Shader, "groundLight");
        _skyTop = Raylib.GetShaderLocation(Shader, "skyTop");
        _cameraPosition = Raylib.GetShaderLocation(Shader, "cameraPosition");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fog = Raylib.GetShaderLocation(Shader, "fog");
        _flags = Raylib.GetShaderLocation(Shader, "flags");
        _shadowStrength = Raylib.GetShaderLocation(Shader, "shadowStrength");
        _shadowTexel = Raylib.GetShaderLocation(Shader, "shadowTexel");
        _time = Raylib.GetShaderLocation(Shader, "time");
        _clearEye = Raylib.GetShaderLocation(Shader, "clearEye");
        _clearAim = Raylib.GetShaderLocation(Shader, "clearAim");
        _clearAmount = Raylib.GetShaderLocation(Shader, "clearAmount");
        _gradeSize = Raylib.GetShaderLocation(Shader, "gradeSize");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>The library material for one draw: colour, texture and the shadow map set on it.</summary>
    public ref Raylib_cs.Material Material => ref _material;

    public void SetFrame(in FrameLight light, float time)
    {
        SetMatrix(_lightViewProjection, light.LightViewProjection);
        SetVector(_sunDirection, light.SunDirection);
        SetVector(_sunColor, light.SunColor);
        SetVector(_skyLight, light.SkyLight);
        SetVector(_groundLight, light.GroundLight);
        SetVector(_skyTop, light.SkyTop);
        SetVector(_cameraPosition, light.CameraPosition);
        SetVector(_fogColor, light.FogColor);
        var fog = light.Fog;
        Raylib.SetShaderValue(Shader, _fog, &fog, ShaderUniformDataType.Vec4);
        float strength = light.ShadowStrength, texel = light.ShadowTexel;
        Raylib.SetShaderValue(Shader, _shadowStrength, &strength, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _shadowTexel, &texel, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _time, &time, ShaderUniformDataType.Float);
        Vector4 eye = light.ClearEye, aim = light.ClearAim;
        float amount = light.ClearAmount;
        Raylib.SetShaderValue(Shader, _clearEye, &eye, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, _clearAim, &aim, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, _clearAmount, &amount, ShaderUniformDataType.Float);
        Vector2 gradeSize = light.GradeSize;
        Raylib.SetShaderValue(Shader, _gradeSize, &gradeSize, ShaderUniformDataType.Vec2);
        _material.Maps[(int)MaterialMapIndex.Specular].Texture = light.ShadowMap;
    }

    /// <summary>Sets what one draw needs; the library sets the matrices itself.</summary>
    public void SetDraw(Color color, Raylib_cs.Texture2D texture, Flags flags)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        int value = (int)flags;
        Raylib.SetShaderValue(Shader, _flags, &value, ShaderUniformDataType.Int);
    }

    static string Defines(bool instanced, Flags features)
    {
        var defines = new System.Text.StringBuilder(Shaders.Version);
        void Define(bool on, string name)
        {
            if (on)
                defines.Append("#define ").Append(name).Append('\n');
        }
        Define(instanced, "INSTANCED");
        Define(features.HasFlag(Flags.Unlit), "UNLIT");
        Define(features.HasFlag(Flags.Water), "WATER");
        Define(features.HasFlag(Flags.Textured), "TEXTURED");
        Define(features.HasFlag(Flags.ReceiveShadows), "SHADOWS");
        Define(features.HasFlag(Flags.SoftShadows), "SOFT_SHADOWS");
        Define(features.HasFlag(Flags.ClearsSight), "CLEARING");
        Define(features.HasFlag(Flags.Graded), "GRADE");
        return defines.ToString();
    }

    void SetVector(int location, Vector3 value) =>
        Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);

    void SetMatrix(int location, Matrix4x4 value) => Raylib.SetShaderValueMatrix(Shader, location, value);

    public void Dispose()
    {
        // The material's maps were allocated by the library; its shader is freed here, not with the material.
        Raylib.MemFree(_material.Maps);
        Raylib.UnloadShader(Shader);
    }
}

/// <summary>The light and fog of one camera's frame, as the shaders take them.</summary>
struct FrameLight
{
    public Matrix4x4 LightViewProjection;
    public Vector3 SunDirection, SunColor, SkyLight, GroundLight, SkyTop, CameraPosition, FogColor;
    public Vector4 Fog;
    /// <summary>The clearing round the line of sight: the eye and its column's radius, the aim and the tube's
    /// radius, and how much is taken away (0: nothing is thinned).</summary>
    public Vector4 ClearEye, ClearAim;
    public float ClearAmount;
    /// <summary>Whether the picture is graded as it is drawn, and the size of the window it is graded over.</summary>
    public bool Grade;
    public Vector2 GradeSize;
    public int ShadowTaps;
    public float ShadowStrength, ShadowTexel;
    public Raylib_cs.Texture2D ShadowMap;
}
