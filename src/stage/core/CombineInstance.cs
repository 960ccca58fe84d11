namespace Stage;

/// <summary>One part of <see cref="Mesh.CombineMeshes"/>: a mesh or one sub-mesh of it and where it goes.</summary>
public struct CombineInstance
{
    public Mesh? Mesh;

    /// <summary>The sub-mesh to take when sub-meshes are kept apart; ignored when they are merged.</summary>
    public int SubMeshIndex;

    public Matrix4x4 Transform;

    public CombineInstance(Mesh mesh, Matrix4x4 transform, int subMeshIndex = 0)
    {
        Mesh = mesh;
        Transform = transform;
        SubMeshIndex = subMeshIndex;
    }
}
