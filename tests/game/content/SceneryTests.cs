/*
 * Runs one set of checks over every mesh maker in a table, so a new scenery piece is covered by
 * adding an entry to Makers. Pieces hands the table's names to the theory, and the test looks the
 * maker up by name again. No engine is reset, since only the returned meshes are read.
 */
using System.Globalization;
using Stage;
using Vardelin.Content.Scenery;

namespace Game.Tests.Content;

public sealed class SceneryTests
{
    public static TheoryData<string> Pieces => [.. Makers.Keys];

    private static readonly Dictionary<string, Func<int, Mesh>> Makers = new()
    {
        ["tree"] = Scenery.Tree,
        ["conifer"] = Scenery.Conifer,
        ["broadleaf"] = Scenery.Broadleaf,
        ["birch"] = Scenery.Birch,
        ["dead tree"] = Scenery.DeadTree,
        ["bush"] = Scenery.Bush,
        ["grass"] = Scenery.Grass,
        ["flowers"] = Scenery.Flowers,
        ["mushrooms"] = Scenery.Mushrooms,
        ["reeds"] = Scenery.Reeds,
        ["rock"] = Scenery.Rock,
        ["cliff"] = Scenery.Cliff,
        ["log"] = Scenery.Log,
        ["stone ring"] = Scenery.StoneRing,
        ["great tree"] = Scenery.GreatTree,
        ["ruin"] = Scenery.Ruin,
    };

    [Theory]
    [MemberData(nameof(Pieces))]
    public void A_piece_is_one_sound_mesh_on_the_ground_the_same_for_a_seed_and_varied_between_seeds(string piece)
    {
        var make = Makers[piece];
        var first = make(5);
        var again = make(5);
        Assert.Equal(first.Vertices, again.Vertices);
        Assert.Equal(first.Colors, again.Colors);
        // One differing seed among 6 to 9 is enough, so two seeds may share a shape without
        // failing the test.
        Assert.Contains(Enumerable.Range(6, 4), seed => !make(seed).Vertices.SequenceEqual(first.Vertices));

        Assert.Equal(1, first.SubMeshCount);
        var vertices = first.Vertices;
        Assert.NotEmpty(vertices);
        Assert.All(vertices, v => Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z)));
        // Unit length is compared to three decimals, leaving room for float rounding.
        Assert.All(first.Normals, n => Assert.Equal(1f, n.Magnitude, 3));
        var bounds = first.Bounds;
        // The lowest vertex may sink or float up to 0.3, which keeps the piece's origin at ground
        // level.
        Assert.InRange(bounds.Min.Y, -0.3f, 0.3f);
        Assert.True(bounds.Size.Magnitude < 40f, string.Create(CultureInfo.InvariantCulture,
            $"{piece} spans {bounds.Size.Magnitude:G7} m"));
    }
}
