/*
 * Checks that TerrainData.Version tells a holder of the terrain when its shape has changed. One
 * test makes a single change per case and expects a higher number; the other reads, repeats a
 * value and tries invalid writes, and expects the same number.
 */
using System.Globalization;
using Stage;

namespace Stage.Tests.Rendering;

public sealed class TerrainVersionTests
{
    public static TheoryData<string> Changes => ["one height", "all heights", "resolution", "size"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_change_of_shape_moves_the_version(string change)
    {
        var data = new TerrainData { HeightmapResolution = 5 };
        int before = data.Version;

        switch (change)
        {
            case "one height":
                data.SetHeight(1, 2, 0.5f);
                break;
            case "all heights":
                data.SetHeights(new float[5, 5]);
                break;
            case "resolution":
                data.HeightmapResolution = 9;
                break;
            // Runs for "size", and for any name added to Changes without a case of its own.
            default:
                data.Size = new Vector3(50f, 5f, 50f);
                break;
        }

        Assert.True(data.Version > before, string.Create(CultureInfo.InvariantCulture,
            $"{change} left the version at {data.Version}"));
    }

    [Fact]
    public void Reading_and_refused_writes_leave_the_version_alone()
    {
        var data = new TerrainData { HeightmapResolution = 5 };
        int before = data.Version;

        _ = data.GetHeights();
        _ = data.GetInterpolatedHeight(0.3f, 0.7f);
        // Assigning the resolution it already has counts as no change.
        data.HeightmapResolution = 5;
        Assert.Throws<ArgumentException>(() => data.SetHeights(new float[4, 5]));
        // At resolution 5 the indices run from 0 to 4, so 5 is the first one refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => data.SetHeight(5, 0, 1f));

        Assert.Equal(before, data.Version);
    }
}
