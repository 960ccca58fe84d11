/*
 * Checks how TerrainMeshes turns a grid of heights into chunk meshes: For returns the same array
 * until a height changes, and the chunks together hold each cell's triangles once.
 */
using Stage;
using Vardelin.Desktop;

namespace Window.Tests;

[Collection(StageCollection.Name)]
public sealed class TerrainMeshTests
{
    public TerrainMeshTests() => Engine.ResetForTests();

    [Fact]
    public void The_ground_is_made_again_only_when_the_heights_change()
    {
        var data = new TerrainData { HeightmapResolution = 3, Size = new Stage.Vector3(10f, 4f, 10f) };
        var meshes = new TerrainMeshes();
        var first = meshes.For(data);

        Assert.Same(first, meshes.For(data));
        data.SetHeight(1, 1, 1f);
        var raised = meshes.For(data);

        Assert.NotSame(first, raised);
        // The rebuild destroys the earlier mesh, so an array from before it must not be kept.
        Assert.False(EngineObject.IsAlive(first[0]));
        // A height is a fraction of Size.Y: 1 times 4 m.
        Assert.Equal(4f, raised[0].Bounds.Max.Y, 3);
        Assert.Same(raised, meshes.For(data));
    }

    [Fact]
    public void Chunks_tile_the_ground_with_every_cell_once()
    {
        // 40 cells of 2 m a side: chunks of 16, 16 and 8 cells along each.
        var data = new TerrainData { HeightmapResolution = 41, Size = new Stage.Vector3(80f, 4f, 80f) };

        var chunks = new TerrainMeshes().For(data);

        Assert.Equal(9, chunks.Length);
        // Two triangles a cell, three unshared vertices each: 9600.
        Assert.Equal(40 * 40 * 2 * 3, chunks.Sum(chunk => chunk.VertexCount));
        Assert.Equal(0f, chunks.Min(chunk => chunk.Bounds.Min.X), 3);
        Assert.Equal(80f, chunks.Max(chunk => chunk.Bounds.Max.Z), 3);
        // The last chunk starts after 32 cells of 2 m.
        Assert.Equal(64f, chunks[8].Bounds.Min.X, 3);
    }
}
