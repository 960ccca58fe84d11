/*
 * Wraps a depth shader, instanced or plain as the constructor is told, in a material that callers
 * borrow by reference until disposal.
 */
using Raylib_cs;

namespace Vardelin.Desktop;

/// <summary>The depth-only shader of the shadow map, with the library material that carries it.</summary>
sealed unsafe class DepthProgram : IDisposable
{
    Raylib_cs.Material _material;

    public DepthProgram(bool instanced)
    {
        string prefix = instanced ? Shaders.Instanced : Shaders.Version;
        var shader = Raylib.LoadShaderFromMemory(prefix + Shaders.DepthVertex, prefix + Shaders.DepthFragment);
        // Instanced draws feed each copy's transform through this slot, so it must hold a vertex
        // attribute's location.
        if (instanced)
            shader.Locs[(int)ShaderLocationIndex.MatrixModel] =
                Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader;
    }

    public ref Raylib_cs.Material Material => ref _material;

    public void Dispose()
    {
        // The default material allocated this array; unloading the shader doesn't free it.
        Raylib.MemFree(_material.Maps);
        Raylib.UnloadShader(_material.Shader);
    }
}
