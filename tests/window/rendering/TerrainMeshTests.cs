using Stage;
using Vardelin.Desktop;

namespace Window.Tests;

[Collection(StageCollection.Name)]
public sealed class TerrainMeshTests
{
    public TerrainMeshTests() => Engine.ResetForTests();

    [Fact]
    public void The_ground_mesh_is_made_again_only_when_the_heights_change()
    {
        var data = new TerrainData { HeightmapResolution = 3, Size = new Stage.Vector3(10f, 4f, 10f) };
        var meshes = new TerrainMeshes();
        var first = meshes.For(data);

        Assert.Same(first, meshes.For(data));
        data.SetHeight(1, 1, 1f);
        var raised = meshes.For(data);

        Assert.NotSame(first, raised);
        Assert.False(EngineObject.IsAlive(first));
        Assert.Equal(4f, raised.Bounds.Max.Y, 3);
        Assert.Same(raised, meshes.For(data));
    }
}
