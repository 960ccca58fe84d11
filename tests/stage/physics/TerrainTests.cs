/*
 * Checks terrain height and normal lookups, the copying of height data and the limits on what may
 * be set. Lookups go through a terrain built by `Ground` and take world positions, while the data
 * tests work on `TerrainData` alone, without a scene object.
 */
using Stage;

namespace Stage.Tests.Collision;

public sealed class TerrainTests : EngineFixture
{
    [Fact]
    public void Heights_and_normals_follow_the_samples_between_them()
    {
        var terrain = Ground.Terrain(32f, (x, z) => x * 0.25f + 2f, resolution: 33);
        terrain.Transform.Position = new Vector3(-16f, -1f, -16f);

        // World x = 0.5 is 16.5 m from the terrain's corner, halfway between samples 1 m apart: 2
        // + 4.125 - 1 = 5.125. The y of 99 plays no part.
        Assert.Equal(-1f + 2f + 16.5f * 0.25f, terrain.SampleHeight(new Vector3(0.5f, 99f, 3f)), 3);
        // A point outside takes the height of the nearest edge, here local x = 0.
        Assert.Equal(-1f + 2f, terrain.SampleHeight(new Vector3(-40f, 0f, 0f)), 3);
        Expect.Near(new Vector3(-0.25f, 1f, 0f).Normalized, terrain.GetNormal(Vector3.Zero));
        Assert.Equal(32f, terrain.Size.X);
        Assert.Same(terrain, Terrain.Active);
    }

    [Fact]
    public void A_cloned_terrain_data_has_heights_of_its_own()
    {
        var data = new TerrainData { HeightmapResolution = 5, Size = new Vector3(10f, 10f, 10f) };
        data.SetHeight(2, 3, 0.5f);

        var copy = EngineObject.Clone(data);
        // Writing to the copy shows whether the two share one height array.
        copy.SetHeight(2, 3, 0.9f);

        Assert.Equal(0.5f, data.GetHeight(2, 3));
        Assert.Equal(0.9f, copy.GetHeight(2, 3));
        Assert.Equal(data.Size, copy.Size);
        Assert.Equal(5, copy.GetHeights().GetLength(0));
    }

    [Fact]
    public void Detail_density_stays_between_none_and_all()
    {
        var terrain = Ground.Flat();

        terrain.DetailObjectDensity = 0.4f;
        Assert.Equal(0.4f, terrain.DetailObjectDensity);
        terrain.DetailObjectDensity = 3f;
        Assert.Equal(1f, terrain.DetailObjectDensity);
    }

    [Fact]
    public void Heights_of_the_wrong_size_are_refused()
    {
        var data = new TerrainData { HeightmapResolution = 5 };

        // One wrong dimension is enough: 4 by 5 against a resolution of 5.
        Assert.Throws<ArgumentException>(() => data.SetHeights(new float[4, 5]));
    }
}
