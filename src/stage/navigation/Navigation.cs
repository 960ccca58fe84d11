namespace Stage;

/// <summary>
/// The live agents and the step that walks them after each fixed step's hooks, before the physics world's step:
/// each agent steers along its path, then agents that stand closer than their radii are pushed apart.
/// </summary>
internal static class Navigation
{
    private static readonly List<NavAgent> Agents = [];
    private static readonly Action StepAction = Step;
    private static bool _hooked;

    public static void Add(NavAgent agent)
    {
        if (!_hooked)
        {
            _hooked = true;
            Engine.AfterFixedStep.Add(StepAction, order: 0);
        }
        if (!Agents.Contains(agent))
            Agents.Add(agent);
    }

    public static void Remove(NavAgent agent) => Agents.Remove(agent);

    /// <summary>A new or rebuilt grid: every live agent takes its place on it again.</summary>
    public static void SeatAll()
    {
        foreach (var agent in Agents)
        {
            agent.ResetPath();
            agent.Seat();
        }
    }

    public static void Reset()
    {
        Agents.Clear();
        NavGrid.Active = null;
        _hooked = false;
    }

    private static void Step()
    {
        if (NavGrid.Active is not { } grid)
            return;
        var dt = Time.DeltaTime;
        if (dt <= 0f)
            return;
        for (var i = 0; i < Agents.Count; i++)
        {
            if (Agents[i].IsOnNavMesh)
                Agents[i].Steer(grid, dt);
        }
        // Twice over, so that a crowd pressing on one spot settles rather than squeezing together.
        KeepApart(grid);
        KeepApart(grid);
        for (var i = 0; i < Agents.Count; i++)
            Agents[i].Apply(dt);
    }

    // Two agents closer than their radii added each give way by half the overlap, along the line between them.
    private static void KeepApart(NavGrid grid)
    {
        for (var i = 0; i < Agents.Count; i++)
        {
            var first = Agents[i];
            if (!first.IsOnNavMesh)
                continue;
            for (var j = i + 1; j < Agents.Count; j++)
            {
                var second = Agents[j];
                if (!second.IsOnNavMesh)
                    continue;
                var a = first.NextPositionRaw;
                var b = second.NextPositionRaw;
                var reach = first.Radius + second.Radius;
                var dx = b.X - a.X;
                var dz = b.Z - a.Z;
                var squared = dx * dx + dz * dz;
                if (squared >= reach * reach || MathF.Abs(b.Y - a.Y) > MathF.Max(first.Height, second.Height))
                    continue;
                var distance = MathF.Sqrt(squared);
                Vector3 away;
                if (distance > 1e-4f)
                    away = new Vector3(dx / distance, 0f, dz / distance);
                else
                {
                    // Standing on the very same spot: part along a direction fixed by their order.
                    var angle = (i * 7 + j * 13) * 0.7f;
                    away = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
                }
                var half = (reach - distance) * 0.5f;
                first.NextPositionRaw = NavAgent.Slide(grid, a, away * -half);
                second.NextPositionRaw = NavAgent.Slide(grid, b, away * half);
            }
        }
    }
}
