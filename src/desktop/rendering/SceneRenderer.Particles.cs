using Raylib_cs;
using Stage;

namespace Vardelin.Desktop;

// Particles: soft squares facing the camera or lying flat, or small meshes, blended over the scene farthest
// system first. They take the fog but not the sun.
sealed partial class SceneRenderer
{
    static readonly Comparison<(ParticleSystem System, float Distance)> FarthestSystemFirst =
        static (a, b) => b.Distance.CompareTo(a.Distance);

    readonly ParticleBatch _particles = new();
    (ParticleSystem System, float Distance)[] _systems = new (ParticleSystem, float)[32];

    void DrawParticles(Camera camera)
    {
        int count = GatherSystems(camera);
        if (count == 0)
            return;
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.EnableColorBlend();
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        for (int i = 0; i < count; i++)
        {
            var system = _systems[i].System;
            _systems[i] = default;
            if (system.RenderMode == ParticleRenderMode.Mesh && system.Mesh is { } mesh)
                DrawMeshParticles(system, mesh);
            else
                DrawSquares(system, right, up);
        }
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    int GatherSystems(Camera camera)
    {
        var all = ParticleSystem.All;
        var eye = camera.Transform.Position;
        var mask = camera.CullingMask;
        int count = 0;
        foreach (var system in all)
        {
            if (system.ParticleCount == 0 || !mask.Contains(system.SceneObject.Layer))
                continue;
            if (count == _systems.Length)
                Array.Resize(ref _systems, count * 2);
            _systems[count++] = (system, (system.Transform.Position - eye).Magnitude);
        }
        _systems.AsSpan(0, count).Sort(FarthestSystemFirst);
        return count;
    }

    void DrawSquares(ParticleSystem system, Stage.Vector3 cameraRight, Stage.Vector3 cameraUp)
    {
        var material = system.Material;
        var texture = material?.MainTexture is { } source ? _cache.Texture(source).Texture : _blobs.Texture;
        _lit.SetDraw(ToRaylib.Color(material?.Color ?? Stage.Color.White), texture,
            LitProgram.Flags.Unlit | LitProgram.Flags.VertexColors | LitProgram.Flags.Textured);
        bool flat = system.RenderMode == ParticleRenderMode.Horizontal;
        var (baseRight, baseUp) = flat ? (Stage.Vector3.Right, Stage.Vector3.Forward) : (cameraRight, cameraUp);
        _particles.Begin();
        foreach (ref readonly var particle in system.Particles)
        {
            float half = particle.Size * 0.5f;
            float turn = particle.Rotation * Maths.Deg2Rad;
            float cos = MathF.Cos(turn), sin = MathF.Sin(turn);
            var right = ((baseRight * cos) + (baseUp * sin)) * half;
            var up = ((baseUp * cos) - (baseRight * sin)) * half;
            _particles.Add(particle.Position, right, up, particle.Color);
            if (_particles.Full)
                DrawCalls += _particles.Draw(_lit.Material);
        }
        DrawCalls += _particles.Draw(_lit.Material);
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
        var flags = LitProgram.Flags.VertexColors | (material.MainTexture is null ? 0 : LitProgram.Flags.Textured);
        _litInstanced.SetDraw(ToRaylib.Color(material.Color), texture, flags);
        for (int part = 0; part < gpu.PartCount; part++)
        {
            unsafe
            {
                fixed (System.Numerics.Matrix4x4* transforms = _instances)
                    Raylib.DrawMeshInstanced(gpu.Part(part), _litInstanced.Material, transforms, particles.Length);
            }
            DrawCalls++;
        }
    }
}
