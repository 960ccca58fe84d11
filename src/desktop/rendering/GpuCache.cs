namespace Vardelin.Desktop;

/// <summary>
/// GPU copies of Stage meshes and textures, made on first use and refreshed when their version changes. What no
/// renderer has drawn for a while is freed, so GPU memory goes with the objects that owned it.
/// </summary>
sealed class GpuCache : IDisposable
{
    /// <summary>Frames a resource may go unused before it is freed; it is uploaded again if it comes back.</summary>
    const long UnusedFrames = 300;

    /// <summary>How often to look for unused resources, in frames.</summary>
    const long SweepEvery = 60;

    readonly Dictionary<Stage.Mesh, GpuMesh> _meshes = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<Stage.Texture2D, GpuTexture> _textures = new(ReferenceEqualityComparer.Instance);
    readonly List<object> _gone = [];
    long _frame;

    public int MeshCount => _meshes.Count;

    public int TextureCount => _textures.Count;

    public void BeginFrame()
    {
        _frame++;
        if (_frame % SweepEvery == 0)
            Sweep();
    }

    public GpuMesh Mesh(Stage.Mesh mesh)
    {
        if (!_meshes.TryGetValue(mesh, out var gpu))
            _meshes[mesh] = gpu = new GpuMesh();
        if (gpu.Version != mesh.Version)
            gpu.Upload(mesh);
        gpu.LastUsedFrame = _frame;
        return gpu;
    }

    public GpuTexture Texture(Stage.Texture2D texture)
    {
        if (!_textures.TryGetValue(texture, out var gpu))
            _textures[texture] = gpu = new GpuTexture();
        if (gpu.Version != texture.Version)
            gpu.Upload(texture);
        gpu.LastUsedFrame = _frame;
        return gpu;
    }

    void Sweep()
    {
        _gone.Clear();
        foreach (var (mesh, gpu) in _meshes)
        {
            if (_frame - gpu.LastUsedFrame > UnusedFrames || !Stage.EngineObject.IsAlive(mesh))
                _gone.Add(mesh);
        }
        foreach (var (texture, gpu) in _textures)
        {
            if (_frame - gpu.LastUsedFrame > UnusedFrames || !Stage.EngineObject.IsAlive(texture))
                _gone.Add(texture);
        }
        foreach (var owner in _gone)
        {
            if (owner is Stage.Mesh mesh && _meshes.Remove(mesh, out var gpuMesh))
                gpuMesh.Free();
            else if (owner is Stage.Texture2D texture && _textures.Remove(texture, out var gpuTexture))
                gpuTexture.Free();
        }
    }

    public void Dispose()
    {
        foreach (var gpu in _meshes.Values)
            gpu.Free();
        foreach (var gpu in _textures.Values)
            gpu.Free();
        _meshes.Clear();
        _textures.Clear();
    }
}
