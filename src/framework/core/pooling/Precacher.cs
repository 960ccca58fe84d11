using System.Collections;
using System.Collections.Generic;
using Stage;

namespace Vorn.Pooling;

/// <summary>
/// Warms materials and instances up by showing them once in front of the camera, so that their first real use
/// does not stall.
/// </summary>
public sealed class Precacher : Asset
{
    private static readonly Vector3 ViewPoint = new(0.5f, 0.5f, 0.01f);
    private static MeshRenderer? _meshRenderer;

    /// <summary>Set by its author; nothing reads it.</summary>
    [Authored]
    public Material[]? Materials;

    public static void StartPrecache()
    {
    }

    /// <summary>Shows the material this frame on the warm-up cube, made on first use.</summary>
    public static void PrecacheThisFrame(Material material)
    {
        if (!EngineObject.IsAlive(_meshRenderer))
        {
            var cube = new SceneObject("");
            cube.AddComponent<MeshFilter>().Mesh = UnitCube();
            _meshRenderer = cube.AddComponent<MeshRenderer>();
        }
        Place(_meshRenderer!.SceneObject);
        _meshRenderer.Material = material;
    }

    /// <summary>Shows the instance this frame in front of the camera.</summary>
    public static void PrecacheThisFrame(SceneObject instance) => Place(instance);

    public static void EndPrecache()
    {
        if (EngineObject.IsAlive(_meshRenderer))
        {
            EngineObject.Destroy(_meshRenderer!.SceneObject);
        }
        _meshRenderer = null;
    }

    /// <summary>Runs each item's warm-up routine to its end in turn, handing out its steps as its own.</summary>
    public static IEnumerator Precache<T>(IEnumerable<T> items)
        where T : IPrecachable
    {
        foreach (var item in items)
        {
            var routine = item.Precache();
            if (routine == null)
            {
                continue;
            }
            while (routine.MoveNext())
            {
                yield return routine.Current;
            }
        }
    }

    // The middle of the view, just in front of the main camera; without a camera the object stays where it is.
    private static void Place(SceneObject target)
    {
        if (Camera.Main is { } camera)
        {
            target.Transform.Position = camera.ViewportToWorldPoint(ViewPoint);
        }
    }

    private static Mesh UnitCube()
    {
        var mesh = new Mesh { Name = "Precache Cube" };
        var vertices = new Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            vertices[i] = new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f);
        }
        mesh.Vertices = vertices;
        mesh.Triangles =
        [
            0, 2, 1, 1, 2, 3, 4, 5, 6, 5, 7, 6, 0, 1, 4, 1, 5, 4,
            2, 6, 3, 3, 6, 7, 0, 4, 2, 2, 4, 6, 1, 3, 5, 3, 7, 5,
        ];
        return mesh;
    }
}
