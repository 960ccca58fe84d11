using System.Diagnostics;
using Stage;

namespace Bench;

/// <summary>
/// A battle's ground work on a 200 m arena with 1,000 obstacles: 80 navigation agents, each planning a new path
/// every 0.2 s (eight a step, staggered), and 8 character controllers running round on the hills, stepped at the
/// fixed step's rate. The re-planning is timed with the steps.
/// </summary>
internal sealed class WorldMeasurement : IMeasurement
{
    private const float ArenaSize = 200f;
    private const int Obstacles = 1000;
    private const int Agents = 80;
    private const int Controllers = 8;
    private const int PlanEvery = 10;
    private const int WarmUpSteps = 500;
    private const int MeasuredSteps = 2000;
    private const double StepSeconds = 0.02;

    public string Name => "world";

    public string Summary => "navigation agents and character controllers on a 200 m arena";

    public void Run(string[] arguments)
    {
        var clock = new ManualClock();
        Engine.Start(clock);
        var random = new System.Random(7);
        var terrain = MakeTerrain();
        PlaceObstacles(random);
        var build = Stopwatch.StartNew();
        var grid = NavGrid.Build(new NavGridSettings { Terrain = terrain });
        build.Stop();
        var agents = MakeAgents(grid, random);
        for (var i = 0; i < Controllers; i++)
            MakeRunner(terrain, i);

        var complete = 0;
        var plans = 0;
        for (var step = 0; step < WarmUpSteps; step++)
        {
            Plan(agents, step, random, ref plans, ref complete);
            Engine.Step(clock, StepSeconds);
        }
        plans = 0;
        complete = 0;
        GC.Collect();
        var timer = new Stopwatch();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        timer.Start();
        for (var step = 0; step < MeasuredSteps; step++)
        {
            Plan(agents, step, random, ref plans, ref complete);
            Engine.Step(clock, StepSeconds);
        }
        timer.Stop();
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Figure.Print("build_ms", build.Elapsed.TotalMilliseconds);
        Figure.Print("walkable_percent", 100.0 * grid.WalkableCount / (grid.Width * grid.Depth));
        Figure.Print("complete_paths_percent", plans == 0 ? 0 : 100.0 * complete / plans);
        Figure.Print("allocated_bytes_per_step", (double)allocated / MeasuredSteps);
        Figure.Print("ms_per_step", timer.Elapsed.TotalMilliseconds / MeasuredSteps);
    }

    // Each agent heads for a new point within 30 m of itself every PlanEvery steps, a tenth of them each step.
    private static void Plan(List<NavAgent> agents, int step, System.Random random, ref int plans, ref int complete)
    {
        var grid = NavGrid.Active!;
        for (var i = step % PlanEvery; i < agents.Count; i += PlanEvery)
        {
            var agent = agents[i];
            var from = agent.NextPosition;
            var target = new Vector3(from.X + (random.NextSingle() - 0.5f) * 60f, 0f,
                from.Z + (random.NextSingle() - 0.5f) * 60f);
            // A unit's place: on the ground, a metre up.
            target.Y = grid.HeightAt(target) + 1f;
            agent.SetDestination(target);
            plans++;
            if (agent.PathStatus == NavPathStatus.Complete)
                complete++;
        }
    }

    private static Terrain MakeTerrain()
    {
        const int Resolution = 257;
        var data = new TerrainData
        {
            HeightmapResolution = Resolution,
            Size = new Vector3(ArenaSize, 20f, ArenaSize),
        };
        var heights = new float[Resolution, Resolution];
        for (var z = 0; z < Resolution; z++)
        {
            for (var x = 0; x < Resolution; x++)
            {
                var wx = x * ArenaSize / (Resolution - 1);
                var wz = z * ArenaSize / (Resolution - 1);
                var height = 4f + 2.5f * MathF.Sin(wx / 17f) * MathF.Cos(wz / 23f) + 1.5f * MathF.Sin((wx + wz) / 9f);
                heights[z, x] = height / 20f;
            }
        }
        data.SetHeights(heights);
        var ground = new SceneObject("Ground");
        var terrain = ground.AddComponent<Terrain>();
        terrain.TerrainData = data;
        ground.AddComponent<TerrainCollider>();
        return terrain;
    }

    private static void PlaceObstacles(System.Random random)
    {
        var terrain = Terrain.Active!;
        for (var i = 0; i < Obstacles; i++)
        {
            var rock = new SceneObject("Rock");
            var position = new Vector3(5f + random.NextSingle() * (ArenaSize - 10f), 0f,
                5f + random.NextSingle() * (ArenaSize - 10f));
            var size = 0.6f + random.NextSingle() * 1.9f;
            position.Y = terrain.SampleHeight(position) + size * 0.4f;
            rock.Transform.Position = position;
            rock.Transform.Rotation = Quaternion.Euler(0f, random.NextSingle() * 360f, 0f);
            switch (i % 5)
            {
                case 0:
                    rock.AddComponent<SphereCollider>().Radius = size * 0.5f;
                    break;
                case 1:
                    var trunk = rock.AddComponent<CapsuleCollider>();
                    trunk.Radius = size * 0.3f;
                    trunk.Height = size * 2f;
                    break;
                default:
                    rock.AddComponent<BoxCollider>().Size = new Vector3(size, size, size * 0.7f);
                    break;
            }
        }
    }

    private static List<NavAgent> MakeAgents(NavGrid grid, System.Random random)
    {
        var agents = new List<NavAgent>();
        while (agents.Count < Agents)
        {
            var guess = new Vector3(10f + random.NextSingle() * (ArenaSize - 20f), 0f,
                10f + random.NextSingle() * (ArenaSize - 20f));
            guess.Y = grid.HeightAt(guess);
            if (!grid.Sample(guess, out var hit, 2f))
                continue;
            var mob = new SceneObject("Mob");
            mob.Transform.Position = hit.Position;
            var agent = mob.AddComponent<NavAgent>();
            agent.Speed = 4f;
            agent.Radius = 0.4f;
            agents.Add(agent);
        }
        return agents;
    }

    private static void MakeRunner(Terrain terrain, int index)
    {
        var runner = new SceneObject("Runner");
        var angle = index * MathF.Tau / Controllers;
        var start = new Vector3(100f + 40f * MathF.Cos(angle), 0f, 100f + 40f * MathF.Sin(angle));
        start.Y = terrain.SampleHeight(start) + 0.1f;
        runner.Transform.Position = start;
        var controller = runner.AddComponent<CharacterController>();
        controller.Center = new Vector3(0f, 1f, 0f);
        controller.Radius = 0.4f;
        runner.AddComponent<Runner>().Heading = angle;
    }

    /// <summary>Runs round in a wide circle at a player's speed, pressed to the ground as a player's unit is.</summary>
    private sealed class Runner : Component
    {
        public float Heading;

        protected override void OnFixedStep()
        {
            var dt = Time.DeltaTime;
            Heading += 0.3f * dt;
            var forward = new Vector3(-MathF.Sin(Heading), 0f, MathF.Cos(Heading));
            GetComponent<CharacterController>()!.Move(forward * (8f * dt) + new Vector3(0f, -6f * dt, 0f));
        }
    }
}
