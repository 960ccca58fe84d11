namespace Stage;

/// <summary>
/// Draws the mesh of the <see cref="MeshFilter"/> beside it with one material per sub-mesh. Enabled renderers
/// stand in a live list that the desktop walks each frame without copying it.
/// </summary>
public sealed class MeshRenderer : Behaviour, ILiveMember
{
    static readonly LiveList<MeshRenderer> s_live = new();
    Material[] _materials = [];
    MeshFilter? _filter;
    Animator? _rig;

    /// <summary>One material per sub-mesh; assigning copies the array, reading returns a copy.</summary>
    [Authored]
    public Material[] Materials
    {
        get => (Material[])_materials.Clone();
        set => _materials = value is null ? [] : (Material[])value.Clone();
    }

    /// <summary>The first material, or null; setting it replaces all of them with this one.</summary>
    public Material? Material
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set => _materials = value is null ? [] : [value];
    }

    /// <summary>Casts a shadow on the ground and on other things.</summary>
    [Authored]
    public bool CastShadows { get; set; } = true;

    [Authored]
    public bool ReceiveShadows { get; set; } = true;

    /// <summary>The materials without a copy, for the renderer's walk.</summary>
    public ReadOnlySpan<Material> SharedMaterials => _materials;

    /// <summary>The mesh drawn, from the filter beside this renderer.</summary>
    public Mesh? Mesh => (_filter ??= GetComponent<MeshFilter>())?.Mesh;

    /// <summary>The box round the mesh in world space; an empty box at the object without a mesh.</summary>
    public Bounds Bounds
    {
        get
        {
            var mesh = Mesh;
            var matrix = Transform.LocalToWorldMatrix;
            if (mesh is null)
                return new Bounds(matrix.GetPosition(), Vector3.Zero);
            return Transformed(mesh.Bounds, matrix);
        }
    }

    /// <summary>Every enabled renderer of a live object, in no set order.</summary>
    public static ReadOnlySpan<MeshRenderer> Live => s_live.Span;

    /// <summary>The box round a local box once moved, turned and scaled by a matrix.</summary>
    public static Bounds Transformed(Bounds local, Matrix4x4 matrix)
    {
        var center = matrix.MultiplyPoint3x4(local.Center);
        var e = local.Extents;
        // Each world extent is the sum of the local extents weighted by the matrix's absolute entries.
        var extents = new Vector3(
            (MathF.Abs(matrix.M00) * e.X) + (MathF.Abs(matrix.M01) * e.Y) + (MathF.Abs(matrix.M02) * e.Z),
            (MathF.Abs(matrix.M10) * e.X) + (MathF.Abs(matrix.M11) * e.Y) + (MathF.Abs(matrix.M12) * e.Z),
            (MathF.Abs(matrix.M20) * e.X) + (MathF.Abs(matrix.M21) * e.Y) + (MathF.Abs(matrix.M22) * e.Z));
        return new Bounds(center, extents * 2f);
    }

    /// <summary>
    /// Whether the renderer hangs on a rig that no camera may see this frame (its animator left the bones as they
    /// were): nothing of it is drawn, so it can hide nothing either.
    /// </summary>
    internal bool OnUnseenRig => _rig is { Unposed: true } rig && Transform.IsChildOf(rig.Transform);

    /// <summary>The animator whose rig this renderer hangs on: the nearest above it when enabled, or one bound later.</summary>
    internal Animator? Rig
    {
        set => _rig = value;
    }

    int ILiveMember.LiveSlot { get; set; } = -1;

    internal static void ResetLive() => s_live.Clear();

    protected override void OnEnabled()
    {
        _filter = GetComponent<MeshFilter>();
        _rig = GetComponentInParent<Animator>();
        s_live.Add(this);
    }

    protected override void OnDisabled() => s_live.Remove(this);
}
