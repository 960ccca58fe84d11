namespace Stage;

public sealed partial class Mesh
{
    /// <summary>
    /// Smooth normals: each vertex gets the normalised sum of its triangles' area-weighted face normals, so a
    /// triangle of zero area counts for nothing. Faces are front when their corners run clockwise.
    /// </summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[_vertices.Length];
        foreach (var triangles in _subMeshes)
        {
            for (var i = 0; i + 2 < triangles.Length; i += 3)
            {
                int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
                // Vertices replaced by a shorter list can leave stale indices behind; such triangles count for nothing.
                if ((uint)a >= normals.Length || (uint)b >= normals.Length || (uint)c >= normals.Length) continue;
                var va = _vertices[a];
                // Not normalised: the cross product's length is twice the area, which is the weight we want.
                var face = Vector3.Cross(_vertices[b] - va, _vertices[c] - va);
                normals[a] += face;
                normals[b] += face;
                normals[c] += face;
            }
        }
        for (var i = 0; i < normals.Length; i++) normals[i] = normals[i].Normalized;
        _normals = normals;
        Version++;
    }

    public void RecalculateBounds()
    {
        RecalculateBoundsQuietly();
        Version++;
    }

    private void RecalculateBoundsQuietly()
    {
        if (_vertices.Length == 0)
        {
            _bounds = default;
            return;
        }
        Vector3 min = _vertices[0], max = _vertices[0];
        foreach (var v in _vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        _bounds = default;
        _bounds.SetMinMax(min, max);
    }
}
