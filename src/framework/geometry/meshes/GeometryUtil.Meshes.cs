/*
 * Gives mesh filters an empty mesh to build into, combines one to three meshes into another, and
 * converts between a box collider's local rectangle and world corners. The combine overloads fill
 * a static array of matching length and pass it on, so they share state between calls and must not
 * overlap. The collider helpers only compute values and leave the collider unchanged.
 */
using Stage;

namespace Vorn.Velto;

public static partial class GeometryUtil
{
    /// <summary>
    /// One array per source count, reused to spare an allocation on each combine. The lengths must
    /// match the count exactly, because the whole array is handed over and a spare slot would bring
    /// in a mesh from an earlier call.
    /// </summary>
    private static readonly CombineInstance[] InstanceArray1 = [new() { Transform = Matrix4x4.Identity }];
    private static readonly CombineInstance[] InstanceArray2 =
        [new() { Transform = Matrix4x4.Identity }, new() { Transform = Matrix4x4.Identity }];
    private static readonly CombineInstance[] InstanceArray3 =
    [
        new() { Transform = Matrix4x4.Identity }, new() { Transform = Matrix4x4.Identity },
        new() { Transform = Matrix4x4.Identity },
    ];

    /// <summary>The filter's mesh emptied, or a pooled empty one given to a filter that has none.</summary>
    public static Mesh GetOrCreateMesh(MeshFilter meshFilter)
    {
        var mesh = meshFilter.Mesh;
        // The pooled mesh is stored on the filter, so the next call finds it there and takes no
        // second one from the pool.
        if (mesh == null)
        {
            mesh = GetMesh();
            meshFilter.Mesh = mesh;
        }
        // Earlier geometry is lost at this point, and anything else that shows the same mesh loses
        // it too.
        mesh.Clear();
        return mesh;
    }

    /// <summary>
    /// The object must already carry a MeshFilter; none is added here.
    /// </summary>
    public static Mesh GetOrCreateMesh(SceneObject sceneObject) =>
        GetOrCreateMesh(sceneObject.GetComponent<MeshFilter>()!);

    public static void CombineMeshes(Mesh mesh, Mesh mesh1, Matrix4x4 transform1, bool mergeSubMeshes)
    {
        InstanceArray1[0] = new CombineInstance(mesh1, transform1);
        mesh.CombineMeshes(InstanceArray1, mergeSubMeshes);
    }

    public static void CombineMeshes(Mesh mesh, Mesh mesh1, Matrix4x4 transform1, Mesh mesh2, Matrix4x4 transform2,
        bool mergeSubMeshes)
    {
        // Both slots are overwritten before the combine, so nothing from the previous call
        // survives.
        InstanceArray2[0] = new CombineInstance(mesh1, transform1);
        InstanceArray2[1] = new CombineInstance(mesh2, transform2);
        mesh.CombineMeshes(InstanceArray2, mergeSubMeshes);
    }

    public static void CombineMeshes(Mesh mesh, Mesh mesh1, Matrix4x4 transform1, Mesh mesh2, Matrix4x4 transform2,
        Mesh mesh3, Matrix4x4 transform3, bool mergeSubMeshes)
    {
        InstanceArray3[0] = new CombineInstance(mesh1, transform1);
        InstanceArray3[1] = new CombineInstance(mesh2, transform2);
        InstanceArray3[2] = new CombineInstance(mesh3, transform3);
        mesh.CombineMeshes(InstanceArray3, mergeSubMeshes);
    }

    /// <summary>The world corners of the collider's rectangle, as x and y.</summary>
    public static void GetWorldBounds(BoxCollider2D collider, out Vector2 bottomLeft, out Vector2 topRight)
    {
        var offset = collider.Offset;
        var half = collider.Size * 0.5f;
        // Offset and half size are local, so the transform's scale and position apply to them:
        // offset (1, 0) and size (2, 4) give the local corners (2, 2) and (0, -2). Under rotation
        // the results are still these two opposite corners, not the smallest and largest x and y.
        var top = collider.Transform.TransformPoint(new Vector3(offset.X + half.X, offset.Y + half.Y, 0f));
        var bottom = collider.Transform.TransformPoint(new Vector3(offset.X - half.X, offset.Y - half.Y, 0f));
        topRight = new Vector2(top.X, top.Y);
        bottomLeft = new Vector2(bottom.X, bottom.Y);
    }

    /// <summary>The collider size that spans the two world corners in its own space; the offset is zero.</summary>
    public static void GetLocalSize(BoxCollider2D collider, Vector2 bottomLeft, Vector2 topRight, out Vector2 size,
        out Vector2 offset)
    {
        var top = collider.Transform.InverseTransformPoint(new Vector3(topRight.X, topRight.Y, 0f));
        var bottom = collider.Transform.InverseTransformPoint(new Vector3(bottomLeft.X, bottomLeft.Y, 0f));
        // The difference is signed, so a mirrored transform or swapped corners give a negative
        // size. With the zero offset the box is centred on the transform, and it covers the two
        // corners when their midpoint lies there.
        size = new Vector2(top.X - bottom.X, top.Y - bottom.Y);
        offset = Vector2.Zero;
    }
}
