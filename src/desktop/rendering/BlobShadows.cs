using Raylib_cs;

namespace Vardelin.Desktop;

/// <summary>
/// The Low level's shadows: a soft dark disc on the ground under each thing that casts one, sized by its
/// footprint. Cheap enough for software rendering, and enough to stand things on the ground.
/// </summary>
sealed class BlobShadows : IDisposable
{
    public BlobShadows()
    {
        var image = Raylib.GenImageGradientRadial(64, 64, 0f, Color.White, new Color(255, 255, 255, 0));
        Texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(Texture, TextureWrap.Clamp);
        Quad = Raylib.GenMeshPlane(1f, 1f, 1, 1);
    }

    public Raylib_cs.Texture2D Texture { get; }

    /// <summary>A square of one metre on x and z, facing up.</summary>
    public Raylib_cs.Mesh Quad { get; }

    /// <summary>Where the blob of a caster with these world bounds lies: flat, just above its lowest point.</summary>
    public static Stage.Matrix4x4 Placement(in Stage.Bounds bounds)
    {
        var size = bounds.Size;
        float footprint = Math.Max(size.X, size.Z);
        var scale = new Stage.Vector3(Math.Max(size.X, footprint * 0.6f) * 1.5f, 1f,
            Math.Max(size.Z, footprint * 0.6f) * 1.5f);
        var centre = new Stage.Vector3(bounds.Center.X, bounds.Min.Y + 0.1f, bounds.Center.Z);
        return Stage.Matrix4x4.TRS(centre, Stage.Quaternion.Identity, scale);
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(Texture);
        Raylib.UnloadMesh(Quad);
    }
}
