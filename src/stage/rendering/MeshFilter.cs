namespace Stage;

/// <summary>Gives its scene object a mesh for the <see cref="MeshRenderer"/> beside it to draw.</summary>
public sealed class MeshFilter : Component
{
    [Authored]
    public Mesh? Mesh { get; set; }
}
