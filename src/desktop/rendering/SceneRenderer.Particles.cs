/*
 * Draws one particle system per call of DrawSystem, which the see-through pass makes in its sorted
 * order. Squares are built on the processor and go through the shared quad batch, while meshes get
 * one matrix per particle in the shared _instances array and one instanced call per mesh part.
 * Particles inside a system are drawn in the order the system holds them; only whole systems are
 * sorted.
 */
using Raylib_cs;
using Stage;

namespace Vardelin.Desktop;

// Particles: soft squares facing the camera or lying flat, or small meshes, drawn a system at a time in the
// see-through pass. They take the fog but not the sun.
sealed partial class SceneRenderer
{
    /// <summary>
    /// Shared with sprites and world texts, so whoever fills it must draw it before another user
    /// calls Begin.
    /// </summary>
    readonly ParticleBatch _particles = new();

    void DrawSystem(ParticleSystem system, Stage.Vector3 cameraRight, Stage.Vector3 cameraUp)
    {
        // Mesh mode without a mesh falls through to squares.
        if (system.RenderMode == ParticleRenderMode.Mesh && system.Mesh is { } mesh)
            DrawMeshParticles(system, mesh);
        else
            DrawSquares(system, cameraRight, cameraUp);
    }

    void DrawSquares(ParticleSystem system, Stage.Vector3 cameraRight, Stage.Vector3 cameraUp)
    {
        var material = system.Material;
        var texture = material?.MainTexture is { } source ? _cache.Texture(source).Texture : _blobs.Texture;
        const LitProgram.Flags Flags = LitProgram.Flags.Unlit | LitProgram.Flags.VertexColors
            | LitProgram.Flags.Textured;
        var program = _programs.For(instanced: false, Flags);
        program.SetDraw(ToRaylib.Color(material?.Color ?? Stage.Color.White), texture, Flags);
        bool flat = system.RenderMode == ParticleRenderMode.Horizontal;
        // Flat squares lie along the world's own axes, so they ignore the camera.
        var (baseRight, baseUp) = flat ? (Stage.Vector3.Right, Stage.Vector3.Forward) : (cameraRight, cameraUp);
        _particles.Begin();
        foreach (ref readonly var particle in system.Particles)
        {
            // Half the size, because right and up reach from the centre: size 2 gives vectors of
            // length 1. A turn of 90 degrees makes right the old up and up the old right reversed,
            // so they stay square to each other.
            float half = particle.Size * 0.5f;
            float turn = particle.Rotation * Maths.Deg2Rad;
            float cos = MathF.Cos(turn), sin = MathF.Sin(turn);
            var right = ((baseRight * cos) + (baseUp * sin)) * half;
            var up = ((baseUp * cos) - (baseRight * sin)) * half;
            _particles.Add(particle.Position, right, up, particle.Color);
            if (_particles.Full)
                DrawCalls += _particles.Draw(program.Material);
        }
        // Draws what is left since the batch last filled up.
        DrawCalls += _particles.Draw(program.Material);
    }

    void DrawMeshParticles(ParticleSystem system, Stage.Mesh mesh)
    {
        var material = system.Material ?? _terrainMaterial;
        var gpu = _cache.Mesh(mesh);
        var particles = system.Particles;
        if (_instances.Length < particles.Length)
            _instances = new System.Numerics.Matrix4x4[particles.Length * 2];
        for (int k = 0; k < particles.Length; k++)
        {
            var p = particles[k];
            _instances[k] = ToRaylib.Matrix(Stage.Matrix4x4.TRS(p.Position,
                Stage.Quaternion.AngleAxis(p.Rotation, Stage.Vector3.Up), new Stage.Vector3(p.Size, p.Size, p.Size)));
        }
        var texture = material.MainTexture is { } source ? _cache.Texture(source).Texture : _white;
        // Squares ask for Unlit; meshes do not, so their look differs from squares under the same
        // material.
        var flags = LitProgram.Flags.VertexColors | (material.MainTexture is null ? 0 : LitProgram.Flags.Textured);
        var program = _programs.For(instanced: true, flags);
        program.SetDraw(ToRaylib.Color(material.Color), texture, flags);
        // The matrices and the material are set once above and serve all the parts.
        for (int part = 0; part < gpu.PartCount; part++)
        {
            unsafe
            {
                fixed (System.Numerics.Matrix4x4* transforms = _instances)
                    Raylib.DrawMeshInstanced(gpu.Part(part), program.Material, transforms, particles.Length);
            }
            DrawCalls++;
        }
    }
}
