/*
 * Checks grid navigation on small made-up terrains: sampling, path finding and the movement of
 * agents. A test lays the ground and its obstacles, builds the grid through Arena, and then
 * queries it or sends agents over it frame by frame. The static NavGrid calls and the agents work
 * against the grid that was built, so several tests ignore Arena's return value. Box sizes are
 * full widths, and the flat ground lies at height 1.
 */
using System.Globalization;
using Stage;
using Stage.Tests.Collision;

namespace Stage.Tests.Pathing;

public sealed class NavigationTests : EngineFixture
{
    private static NavGrid Arena(Terrain terrain) => NavGrid.Build(new NavGridSettings { Terrain = terrain });

    /// <summary>
    /// The position is set before the component is added, because an agent is seated where its
    /// transform stands when it is enabled. The acceleration is high against the speed, so little
    /// of a walk goes into getting up to speed.
    /// </summary>
    private static NavAgent Agent(Vector3 position, float speed = 4f)
    {
        var walker = new SceneObject("Agent");
        walker.Transform.Position = position;
        var agent = walker.AddComponent<NavAgent>();
        agent.Speed = speed;
        agent.Acceleration = 50f;
        return agent;
    }

    /// <summary>
    /// Checks the straight line between neighbouring corners. A path with fewer than two corners
    /// passes with nothing checked, so callers confirm separately that a path was found.
    /// </summary>
    private static void AssertWalkable(NavGrid grid, NavPath path)
    {
        for (var i = 1; i < path.CornerCount; i++)
            Assert.True(grid.IsClearLine(path.GetCorner(i - 1), path.GetCorner(i)),
                string.Create(CultureInfo.InvariantCulture, $"leg {i} crosses a blocked cell"));
    }

    [Fact]
    public void Sampling_finds_the_nearest_walkable_point_within_the_distance_only()
    {
        var terrain = Ground.Flat(40f, 1f);
        Ground.Box(new Vector3(20f, 2f, 20f), new Vector3(4f, 2f, 4f));
        Arena(terrain);

        // The point is in the middle of a box 4 wide, so its faces are 2 away. With about half a
        // unit of clearance the nearest walkable point is 2.5 off: inside a reach of 4, outside a
        // reach of 2.
        Assert.True(NavGrid.SamplePosition(new Vector3(20f, 1f, 20f), out var hit, 4f));
        Assert.False(NavGrid.SamplePosition(new Vector3(20f, 1f, 20f), out _, 2f));
        // This spot is open ground, so it is the area mask alone that rules it out.
        Assert.False(NavGrid.SamplePosition(new Vector3(10f, 1f, 10f), out _, 4f, areaMask: 0b10));
        Assert.Equal(2.5f, hit.Distance, 1);
        Assert.Equal(1f, hit.Position.Y, 3);
        Assert.True(hit.Hit);
    }

    [Fact]
    public void A_path_goes_round_an_obstacle_in_a_few_straight_legs()
    {
        var terrain = Ground.Flat();
        Ground.Box(new Vector3(20f, 2f, 20f), new Vector3(2f, 2f, 16f));
        var grid = Arena(terrain);
        var path = new NavPath();

        Assert.True(NavGrid.CalculatePath(new Vector3(14f, 1f, 20f), new Vector3(26f, 1f, 20f), NavGrid.AllAreas,
            path));

        Assert.Equal(NavPathStatus.Complete, path.Status);
        // The count includes both ends. Going round one end of the wall takes two turns, hence
        // about four corners.
        Assert.InRange(path.CornerCount, 3, 5);
        AssertWalkable(grid, path);
        Expect.Near(new Vector3(26f, 1f, 20f), path.GetCorner(path.CornerCount - 1));
        // The wall ends 8 from the straight line. Rounding it half a unit clear costs about 9.6 +
        // 3 + 9.6 = 22.2, so the limit of 23 leaves little room for a detour.
        Assert.True(path.LengthFrom(0) < 23f, string.Create(CultureInfo.InvariantCulture,
            $"{path.LengthFrom(0)} long: {string.Join(" ", path.Corners)}"));
    }

    [Fact]
    public void An_agent_finds_its_way_out_of_a_dead_end()
    {
        var terrain = Ground.Flat();
        // A pocket open to the west; the goal lies behind its closed east wall.
        Ground.Box(new Vector3(20f, 2f, 15f), new Vector3(10f, 2f, 1f));
        Ground.Box(new Vector3(20f, 2f, 25f), new Vector3(10f, 2f, 1f));
        Ground.Box(new Vector3(25f, 2f, 20f), new Vector3(1f, 2f, 11f));
        var grid = Arena(terrain);
        // The agent starts near the closed east wall, 7 from the goal in a straight line, and has
        // to walk away from the goal before it can get round.
        var agent = Agent(new Vector3(23f, 1f, 20f));

        Assert.True(agent.SetDestination(new Vector3(30f, 1f, 20f)));
        AssertWalkable(grid, agent.Path);
        // The frame limit makes a stuck agent fail the distance check below instead of looping for
        // ever. At speed 4 and 0.02 s a frame, 600 frames allow about 48 units, well over the way
        // round.
        for (var i = 0; i < 600 && agent.RemainingDistance > 0.05f; i++)
        {
            Frame();
            Assert.True(grid.IsWalkable(agent.Transform.Position), string.Create(CultureInfo.InvariantCulture,
                $"stepped off at {agent.Transform.Position}"));
        }

        Assert.True(Vector3.Distance(new Vector3(30f, 1f, 20f), agent.Transform.Position) < 0.1f,
            string.Create(CultureInfo.InvariantCulture, $"ended at {agent.Transform.Position}"));
    }

    [Fact]
    public void The_path_status_is_known_as_soon_as_the_destination_is_set()
    {
        var terrain = Ground.Flat();
        // A closed box of walls round (30, 30).
        Ground.Box(new Vector3(30f, 2f, 27f), new Vector3(7f, 2f, 1f));
        Ground.Box(new Vector3(30f, 2f, 33f), new Vector3(7f, 2f, 1f));
        Ground.Box(new Vector3(27f, 2f, 30f), new Vector3(1f, 2f, 7f));
        Ground.Box(new Vector3(33f, 2f, 30f), new Vector3(1f, 2f, 7f));
        Arena(terrain);
        var agent = Agent(new Vector3(10f, 1f, 10f));
        // It hangs 8 above the ground, too far to be seated on the grid.
        var stranded = Agent(new Vector3(10f, 9f, 10f));

        Assert.True(agent.SetDestination(new Vector3(20f, 1f, 10f)));
        // No frame runs between setting the destination and reading the status, so the path must
        // be worked out within the call.
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        Assert.True(agent.HasPath);
        Assert.Equal(10f, agent.RemainingDistance, 2);

        Assert.True(agent.SetDestination(new Vector3(30f, 1f, 30f)));
        // The inside of the box cannot be reached, yet the call succeeds with a partial path.
        // Destination then holds a reachable point instead of the one asked for; the outer wall
        // faces are 3.5 from the centre, hence more than 3.
        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
        Assert.True(Vector3.Distance(agent.Destination, new Vector3(30f, 1f, 30f)) > 3f);

        Assert.False(stranded.IsOnNavMesh);
        // An agent that is off the grid refuses a destination and is left with no path.
        Assert.False(stranded.SetDestination(new Vector3(20f, 1f, 10f)));
        Assert.Equal(NavPathStatus.Invalid, stranded.PathStatus);
        Assert.False(stranded.HasPath);
    }

    [Fact]
    public void Agents_sent_to_one_spot_stand_apart_rather_than_stack()
    {
        var terrain = Ground.Flat();
        Arena(terrain);
        var agents = new List<NavAgent>();
        for (var i = 0; i < 6; i++)
            agents.Add(Agent(new Vector3(10f + i, 1f, 10f)));

        foreach (var agent in agents)
            agent.SetDestination(new Vector3(25f, 1f, 25f));
        // The farthest agent has about 21 units to go, and 400 frames at speed 4 allow 32, which
        // leaves time for the group to settle.
        Frames(400);

        for (var i = 0; i < agents.Count; i++)
        {
            // Starting at i + 1 compares each pair once and never an agent with itself.
            for (var j = i + 1; j < agents.Count; j++)
            {
                var apart = Vector3.Distance(agents[i].NextPosition, agents[j].NextPosition);
                Assert.True(apart > 0.9f, string.Create(CultureInfo.InvariantCulture,
                    $"agents {i} and {j} are {apart} apart"));
            }
            // Standing apart is not enough: agents that never set out would pass the check above,
            // so they must also have gathered near the goal.
            Assert.True(Vector3.Distance(agents[i].NextPosition, new Vector3(25f, 1f, 25f)) < 3f);
        }
    }

    [Fact]
    public void An_agent_can_be_simulated_apart_from_its_transform()
    {
        var terrain = Ground.Flat();
        Arena(terrain);
        var agent = Agent(new Vector3(10f, 1f, 10f));
        // With both updates off the simulation moves only NextPosition, and the transform stays
        // where it was put.
        agent.UpdatePosition = false;
        agent.UpdateRotation = false;
        // Such an acceleration makes changes of speed take effect at once, so the distances below
        // are exact products of speed and time.
        agent.Acceleration = 1e18f;

        agent.SetDestination(new Vector3(20f, 1f, 10f));
        agent.Velocity = new Vector3(4f, 0f, 0f);
        Frames(10);

        Expect.Near(new Vector3(10f, 1f, 10f), agent.Transform.Position);
        // 10 frames of 0.02 s at speed 4 cover 0.8.
        Assert.True(MathF.Abs(agent.NextPosition.X - 10.8f) < 1e-3f, string.Create(CultureInfo.InvariantCulture,
            $"at {agent.NextPosition}"));
        // The way is one straight leg, so the next corner to steer for is the destination itself.
        Expect.Near(new Vector3(20f, 1f, 10f), agent.SteeringTarget);

        agent.IsStopped = true;
        Frames(5);
        // Stopping holds the agent at 10.8 and clears its velocity but keeps the path, which is
        // why it can go on below without a new destination.
        Assert.Equal(10.8f, agent.NextPosition.X, 3);
        Assert.Equal(Vector3.Zero, agent.Velocity);

        agent.IsStopped = false;
        agent.Speed = 10f;
        Frames(5);
        // 5 frames of 0.02 s at speed 10 add 1 to the 10.8.
        Assert.Equal(11.8f, agent.NextPosition.X, 3);
    }

    [Fact]
    public void Enabling_an_agent_seats_it_where_its_transform_now_stands()
    {
        var terrain = Ground.Flat();
        Arena(terrain);
        var agent = Agent(new Vector3(10f, 9f, 10f));
        Assert.False(agent.IsOnNavMesh);

        // The agent is switched off while its transform moves, so that enabling it has to look for
        // the ground afresh at the new place.
        agent.Enabled = false;
        agent.Transform.Position = new Vector3(12f, 1.5f, 12f);
        agent.Enabled = true;

        Assert.True(agent.IsOnNavMesh);
        // The transform stood half a unit above the ground, and the seat is on the surface at
        // height 1.
        Expect.Near(new Vector3(12f, 1f, 12f), agent.NextPosition);
        Assert.True(agent.Warp(new Vector3(30f, 1f, 30f)));
        Expect.Near(new Vector3(30f, 1f, 30f), agent.Transform.Position);
    }

    [Fact]
    public void Ground_steeper_than_the_limit_is_not_walkable()
    {
        // Flat up to x = 20, then rising 2 for every 1 along, about 63 degrees. The far edge
        // reaches 41, below the maximum height of 50.
        var terrain = Ground.Terrain(40f, (x, _) => x < 20f ? 1f : 1f + (x - 20f) * 2f, resolution: 81,
            maxHeight: 50f);
        var grid = Arena(terrain);

        Assert.True(grid.IsWalkable(new Vector3(10f, 1f, 10f)));
        // At x = 30 the surface is at 1 + 10 * 2 = 21, so the point lies on the ground and only
        // the slope can rule it out.
        Assert.False(grid.IsWalkable(new Vector3(30f, 21f, 10f)));
    }
}
