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
        // The sizes are counted first and every array made once at its size: a combined scenery mesh is
        // megabytes, and lists that grow as they fill would leave several times that behind.
        int vertexCount = 0, mergedCount = 0, subMeshCount = 0;
        bool anyNormals = false, anyUv = false, anyColors = false;
        foreach (var part in parts)
        {
            if (part.Mesh is not { } mesh) continue;
            vertexCount += mesh._vertices.Length;
            foreach (var triangles in mesh._subMeshes) mergedCount += triangles.Length;
            subMeshCount++;
            anyNormals |= mesh._normals.Length > 0;
            anyUv |= mesh._uv.Length > 0;
            anyColors |= mesh._colors.Length > 0;
        }
        var vertices = new Vector3[vertexCount];
        var normals = anyNormals ? new Vector3[vertexCount] : [];
        var uv = anyUv ? new Vector2[vertexCount] : [];
        var colors = anyColors ? new Color[vertexCount] : [];
        var merged = mergeSubMeshes ? new int[mergedCount] : [];
        var subMeshes = mergeSubMeshes ? [] : new int[subMeshCount][];
        int offset = 0, mergedAt = 0, subMesh = 0;
        foreach (var part in parts)
        {
            if (part.Mesh is not { } mesh) continue;
            var normalMatrix = part.Transform.Inverse.Transpose;
            for (var i = 0; i < mesh._vertices.Length; i++)
            {
                vertices[offset + i] = part.Transform.MultiplyPoint3x4(mesh._vertices[i]);
                if (anyNormals)
                    normals[offset + i] = i < mesh._normals.Length
                        ? normalMatrix.MultiplyVector(mesh._normals[i]).Normalized : Vector3.Zero;
                if (anyUv) uv[offset + i] = i < mesh._uv.Length ? mesh._uv[i] : Vector2.Zero;
                if (anyColors) colors[offset + i] = i < mesh._colors.Length ? mesh._colors[i] : Color.White;
            }
            if (mergeSubMeshes)
            {
                foreach (var triangles in mesh._subMeshes)
                {
                    foreach (var t in triangles) merged[mergedAt++] = t + offset;
                }
            }
            else
            {
                var chosen = mesh._subMeshes[Math.Clamp(part.SubMeshIndex, 0, mesh._subMeshes.Length - 1)];
                var moved = new int[chosen.Length];
                for (var i = 0; i < chosen.Length; i++) moved[i] = chosen[i] + offset;
                subMeshes[subMesh++] = moved;
            }
            offset += mesh._vertices.Length;
        }
        _vertices = vertices;
        _normals = normals;
        _uv = uv;
        _colors = colors;
        _subMeshes = mergeSubMeshes ? [merged] : subMeshes.Length > 0 ? subMeshes : [[]];
        RecalculateBoundsQuietly();
        Version++;
    }
}
