/*
 * Checks where walkers can go by asking a built arena's nav grid for paths from the first team's
 * start. FindPath's result and the path's status are separate facts: false means the start is off
 * the grid, and only a Complete status means the goal was reached. Two theories run over the
 * arenas in Names, one for goals that must be reachable and one for the rim that must not be. The
 * other tests use Meadow, for its brook and its detail plants.
 */
using System.Globalization;
using Stage;
using Vardelin.Content.Arenas;

namespace Game.Tests.ArenaScenes;

public sealed class ArenaWalkingTests : ArenaFixture
{
    [Theory]
    [MemberData(nameof(Names))]
    public void Every_start_spawner_and_gathering_point_can_be_walked_to(string name)
    {
        var layout = Arenas.Build(name);
        var from = layout.TeamSpawns[0].Position;
        // The first team start is skipped because each path begins there; the labels only serve
        // the failure message.
        IEnumerable<(string What, Vector3 Goal)> goals = layout.TeamSpawns.Skip(1).Select(s => ("team 2 start", s.Position))
            .Concat(layout.Spawners.Select((s, i) => (string.Create(CultureInfo.InvariantCulture,
                $"spawner {i + 1}"), s.Position)))
            .Concat(layout.GatheringPoints.Select(g => (string.Create(CultureInfo.InvariantCulture,
                $"gathering point {g.PointType}"), g.Position)))
            .Append(("default spawner", layout.DefaultSpawner));
        // One path object takes the result of each search in turn, so its status is read before
        // the next FindPath.
        var path = new NavPath();

        foreach (var (what, goal) in goals)
        {
            Assert.True(layout.NavGrid.FindPath(from, goal, path), $"the team 1 start of {name} is off the grid");
            Assert.True(path.Status == NavPathStatus.Complete, string.Create(CultureInfo.InvariantCulture,
                $"{what} of {name} at {goal} can't be walked to"));
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void The_border_keeps_walkers_in(string name)
    {
        var layout = Arenas.Build(name);
        var rect = layout.WorldRect;
        var from = layout.TeamSpawns[0].Position;
        var path = new NavPath();
        var checkedPoints = 0;

        // Points a metre and a half inside the edge, all the way round: none can be walked to.
        for (var step = 0; step < 50; step++)
        {
            foreach (var edge in Perimeter(rect, step / 50f, 1.5f))
            {
                // The search must still return true, as the start is on the grid; the status tells
                // that the rim was not reached. The rect's Y is world Z.
                Assert.True(layout.NavGrid.FindPath(from, new Vector3(edge.X, layout.NavGrid.HeightAt(new Vector3(
                    edge.X, 0f, edge.Y)), edge.Y), path));
                Assert.True(path.Status != NavPathStatus.Complete, string.Create(CultureInfo.InvariantCulture,
                    $"{name}: walked out to the edge at {edge}"));
                checkedPoints++;
            }
        }
        // 50 steps of 4 points make 200, so a loop that yields nothing can't pass.
        Assert.Equal(200, checkedPoints);
    }

    [Fact]
    public void Deep_water_blocks_walking_and_a_ford_crosses_the_brook()
    {
        var layout = Arenas.Build("Meadow");
        var plan = Arenas.Find("Meadow")!;
        var brook = (Brook)plan.Water[0];
        // The middle of the brook's bed between two bends is too deep to wade.
        var deep = (brook.Course[1] + brook.Course[2]) * 0.5f;

        Assert.False(layout.NavGrid.IsWalkable(new Vector3(deep.X, 0f, deep.Y)));
        // Yet the two starts, on either side of it, join up: the main path fords it.
        var path = new NavPath();
        layout.NavGrid.FindPath(layout.TeamSpawns[0].Position, layout.TeamSpawns[1].Position, path);
        Assert.Equal(NavPathStatus.Complete, path.Status);
    }

    [Fact]
    public void The_detail_density_thins_the_small_plants_in_bands()
    {
        var layout = Arenas.Build("Meadow");
        var bands = SceneObject.FindFirst<DetailBands>()!;
        int Shown() => SceneObject.FindAll<MeshRenderer>(includeInactive: true)
            .Count(r => r.SceneObject.Name.StartsWith("Details", StringComparison.Ordinal) && r.Enabled);
        Engine.Step(Clock, 0.02);
        var all = Shown();

        // Each density change gets a frame to take effect before counting. At 0.34 at least one
        // renderer must stay and at least one must go.
        layout.Terrain.DetailObjectDensity = 0.34f;
        Engine.Step(Clock, 0.02);
        var some = Shown();
        layout.Terrain.DetailObjectDensity = 0f;
        Engine.Step(Clock, 0.02);

        Assert.True(all > 0);
        Assert.InRange(some, 1, all - 1);
        Assert.Equal(0, Shown());
        Assert.Equal(0, bands.Shown);
    }

    /// <summary>
    /// Yields one point on each side, at fraction t along it. A rect from 0 to 100 with inset 1.5
    /// and t 0.5 gives (50, 1.5), (50, 98.5), (1.5, 50) and (98.5, 50).
    /// </summary>
    static IEnumerable<Vector2> Perimeter(Rect rect, float t, float inset)
    {
        float x0 = rect.X + inset, x1 = rect.X + rect.Width - inset, z0 = rect.Y + inset, z1 = rect.Y + rect.Height - inset;
        yield return new Vector2(Maths.Lerp(x0, x1, t), z0);
        yield return new Vector2(Maths.Lerp(x0, x1, t), z1);
        yield return new Vector2(x0, Maths.Lerp(z0, z1, t));
        yield return new Vector2(x1, Maths.Lerp(z0, z1, t));
    }
}
