/*
 * Two independent behaviours: one builds an arched, sliced rectangle mesh on its own object when
 * created, the other schedules its object's destruction. Call Generate again after changing the
 * rectangle's public fields, since nothing else here rebuilds it.
 */
using System;
using Stage;

namespace Vorn.Velto;

/// <summary>A subdivided rectangle whose vertices rise along a sine arch across its width, built when created.</summary>
public sealed class RoundDistortedRectangle : Behaviour
{
    private const float DegreesToRadians = 0.017453294f;

    [Authored] public Rect rectangle = new(0, 0, 1, 1);
    [Authored] public Rect uv = new(0, 0, 1, 1);
    [Authored] public float RoundShift;
    [Authored] public int HorizontalSlices = 5;
    [Authored] public int VerticalSlices = 5;

    private MeshFilter? _meshFilter;

    protected override void OnCreated() => Generate();

    public void Generate()
    {
        // An existing filter and mesh are reused, so a repeat call writes into the same mesh.
        _meshFilter = GetComponent<MeshFilter>() ?? SceneObject.AddComponent<MeshFilter>();
        var mesh = _meshFilter.Mesh ??= GeometryUtil.GetMesh();
        // Half the width divides below, so the rectangle's width must not be 0.
        var half = (rectangle.XMax - rectangle.XMin) * 0.5f;
        var centre = rectangle.XMin + half;
        var shift = RoundShift;
        // The angle runs from 0 degrees at the side edges to 90 at the centre. With x from 0 to 1
        // and a shift of 2, x = 0.25 gives 45 degrees and a rise of about 1.41.
        GeometryUtil.CreateSlicedQuad(mesh, rectangle.XMin, rectangle.XMax, rectangle.YMin, rectangle.YMax,
            HorizontalSlices, VerticalSlices, uv.XMin, uv.XMax, uv.YMin, uv.YMax, true,
            v => new Vector3(v.X, v.Y + shift * MathF.Sin((1 - MathF.Abs((v.X - centre) / half)) * 90 *
                DegreesToRadians), v.Z));
    }
}

/// <summary>Destroys its object a set time after it starts; 0 never.</summary>
public sealed class SelfDestruct : Behaviour
{
    [Authored] public float selfdestruct_in = 4;

    protected override void OnStarted()
    {
        if (selfdestruct_in != 0)
        {
            Destroy(SceneObject, selfdestruct_in);
        }
    }
}
