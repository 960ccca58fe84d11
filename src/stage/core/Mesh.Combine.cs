namespace Stage;

public sealed partial class Mesh
{
    /// <summary>
    /// Replaces this mesh with the given parts, each moved by its transform. With mergeSubMeshes all triangles form
    /// one sub-mesh; otherwise each part brings its chosen sub-mesh as one of its own. Normals, texture coordinates
    /// and colours are kept when any part has them; parts without get zero normals and coordinates and white.
    /// </summary>
    public void CombineMeshes(IReadOnlyList<CombineInstance> parts, bool mergeSubMeshes = true)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uv = new List<Vector2>();
        var colors = new List<Color>();
        var subMeshes = new List<int[]>();
        var merged = new List<int>();
        bool anyNormals = false, anyUv = false, anyColors = false;
        foreach (var part in parts)
        {
            if (part.Mesh == null) continue;
            var mesh = part.Mesh;
            anyNormals |= mesh._normals.Length > 0;
            anyUv |= mesh._uv.Length > 0;
            anyColors |= mesh._colors.Length > 0;
            var offset = vertices.Count;
            var normalMatrix = part.Transform.Inverse.Transpose;
            for (var i = 0; i < mesh._vertices.Length; i++)
            {
                vertices.Add(part.Transform.MultiplyPoint3x4(mesh._vertices[i]));
                normals.Add(i < mesh._normals.Length ? normalMatrix.MultiplyVector(mesh._normals[i]).Normalized
                    : Vector3.Zero);
                uv.Add(i < mesh._uv.Length ? mesh._uv[i] : Vector2.Zero);
                colors.Add(i < mesh._colors.Length ? mesh._colors[i] : Color.White);
            }
            if (mergeSubMeshes)
            {
                foreach (var triangles in mesh._subMeshes) merged.AddRange(triangles.Select(t => t + offset));
            }
            else
            {
                var index = Math.Clamp(part.SubMeshIndex, 0, mesh._subMeshes.Length - 1);
                subMeshes.Add([.. mesh._subMeshes[index].Select(t => t + offset)]);
            }
        }
        _vertices = [.. vertices];
        _normals = anyNormals ? [.. normals] : [];
        _uv = anyUv ? [.. uv] : [];
        _colors = anyColors ? [.. colors] : [];
        _subMeshes = mergeSubMeshes ? [[.. merged]] : subMeshes.Count > 0 ? [.. subMeshes] : [[]];
        RecalculateBoundsQuietly();
        Version++;
    }
}
