/*
 * Creates ready-made scene objects with colliders: terrain from a height function, boxes and
 * character controllers. Each builder makes a new scene object, places it, adds and sizes its
 * component, and returns that component so a test can adjust it further. Nothing is kept here, so
 * cleaning up is left to the caller's surroundings.
 */
using Stage;

namespace Stage.Tests.Collision;

/// <summary>Builds the small worlds the physics and navigation tests stand on.</summary>
internal static class Ground
{
    /// <summary>A terrain of the given size from its corner at the origin, its height given by a function of x and z.</summary>
    public static Terrain Terrain(float size, Func<float, float, float> height, int resolution = 65,
        float maxHeight = 20f)
    {
        var data = new TerrainData { HeightmapResolution = resolution, Size = new Vector3(size, maxHeight, size) };
        var heights = new float[resolution, resolution];
        for (var z = 0; z < resolution; z++)
        {
            for (var x = 0; x < resolution; x++)
            {
                // Samples lie on both edges, so there is one gap fewer than samples: 65 over 40 m
                // stand 0.625 m apart. A resolution of 1 would give 0 / 0, which is NaN.
                var worldX = x * size / (resolution - 1);
                var worldZ = z * size / (resolution - 1);
                // Rows run along z, and heights are stored as fractions of `maxHeight`: 1 m of 20
                // is 0.05.
                heights[z, x] = height(worldX, worldZ) / maxHeight;
            }
        }
        data.SetHeights(heights);
        var sceneObject = new SceneObject("Terrain");
        var terrain = sceneObject.AddComponent<Terrain>();
        terrain.TerrainData = data;
        sceneObject.AddComponent<TerrainCollider>();
        return terrain;
    }

    /// <summary>
    /// Passes no `maxHeight`, so the height is a share of the default 20 m.
    /// </summary>
    public static Terrain Flat(float size = 40f, float height = 1f) => Terrain(size, (_, _) => height);

    public static BoxCollider Box(Vector3 center, Vector3 size, int layer = 0, string name = "Box")
    {
        var sceneObject = new SceneObject(name) { Layer = layer };
        sceneObject.Transform.Position = center;
        var box = sceneObject.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    public static CharacterController Walker(Vector3 position, float radius = 0.5f, float height = 2f)
    {
        var sceneObject = new SceneObject("Walker");
        sceneObject.Transform.Position = position;
        var controller = sceneObject.AddComponent<CharacterController>();
        controller.Radius = radius;
        controller.Height = height;
        // Raises the capsule by half its height, so that the object's position marks the feet and
        // a walker placed at ground height stands on it.
        controller.Center = new Vector3(0f, height * 0.5f, 0f);
        return controller;
    }
}
