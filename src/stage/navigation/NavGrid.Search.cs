namespace Stage;

// Paths: an A* search over the cells, eight ways, never cutting a blocked corner, then straightened where the
// walker can see past the cells it would otherwise visit. The search's arrays live with the grid and are reused,
// so planning allocates nothing.
public sealed partial class NavGrid
{
    private const float Diagonal = 1.41421356f;

    private static readonly int[] StepX = [1, -1, 0, 0, 1, 1, -1, -1];
    private static readonly int[] StepZ = [0, 0, 1, -1, 1, -1, 1, -1];

    private float[] _cost = [];
    private int[] _parent = [];
    private int[] _seen = [];
    private int[] _closed = [];
    private int[] _queue = [];
    private int[] _open = [];
    private float[] _openScore = [];
    private int _openCount;
    private int _stamp;

    /// <summary>Plans a path on the active grid; false when there is no grid or the start is not on it.</summary>
    public static bool CalculatePath(Vector3 source, Vector3 target, int areaMask, NavPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (Active is { } grid)
            return grid.FindPath(source, target, path, areaMask);
        path.ClearCorners();
        return false;
    }

    /// <summary>
    /// Plans a path from a point on the grid to a target. It is complete when the target is within
    /// <see cref="SnapDistance"/> of cells that the start can reach (a point no more than the agent height over or
    /// under the ground counts as on it), and otherwise partial, ending as near the
    /// target as the walk allows. False, with an invalid path, when the start is not on the grid.
    /// </summary>
    public bool FindPath(Vector3 source, Vector3 target, NavPath path, int areaMask = AllAreas)
    {
        ArgumentNullException.ThrowIfNull(path);
        path.ClearCorners();
        source = OntoGround(source);
        target = OntoGround(target);
        if (!Sample(source, out var start, SnapDistance, areaMask) || !CellOf(start.Position, out var startCell))
            return false;
        var region = _regions[startCell];
        Vector3 goal;
        bool complete;
        if (Sample(target, out var end, SnapDistance, areaMask) && CellOf(end.Position, out var goalCell)
            && _regions[goalCell] == region)
        {
            goal = end.Position;
            complete = true;
        }
        else
        {
            goalCell = NearestInRegion(target, region);
            goal = ClampIntoCell(target, goalCell % Width, goalCell / Width);
            complete = false;
        }
        var length = Search(startCell, goalCell);
        Straighten(start.Position, goal, length, path);
        path.Status = complete ? NavPathStatus.Complete : NavPathStatus.Partial;
        return true;
    }

    // A point no higher over the ground (or lower under it) than a walker is tall stands for the ground under it:
    // a target in mid-jump, or a start at a walker's middle rather than its feet.
    private Vector3 OntoGround(Vector3 point)
    {
        var ground = HeightAt(point);
        if (MathF.Abs(point.Y - ground) <= MathF.Max(Settings.AgentHeight, SnapDistance))
            point.Y = ground;
        return point;
    }

    /// <summary>Whether a walker could go straight between two points without leaving walkable cells.</summary>
    public bool IsClearLine(Vector3 from, Vector3 to)
    {
        var x = (int)MathF.Floor((from.X - Origin.X) / CellSize);
        var z = (int)MathF.Floor((from.Z - Origin.Z) / CellSize);
        var endX = (int)MathF.Floor((to.X - Origin.X) / CellSize);
        var endZ = (int)MathF.Floor((to.Z - Origin.Z) / CellSize);
        if (!WalkableCell(x, z))
            return false;
        var dx = to.X - from.X;
        var dz = to.Z - from.Z;
        var stepX = dx > 0 ? 1 : -1;
        var stepZ = dz > 0 ? 1 : -1;
        var deltaX = MathF.Abs(dx) > 1e-9f ? CellSize / MathF.Abs(dx) : float.PositiveInfinity;
        var deltaZ = MathF.Abs(dz) > 1e-9f ? CellSize / MathF.Abs(dz) : float.PositiveInfinity;
        var fx = (from.X - Origin.X) / CellSize - x;
        var fz = (from.Z - Origin.Z) / CellSize - z;
        var nextX = float.IsPositiveInfinity(deltaX) ? float.PositiveInfinity : deltaX * (stepX > 0 ? 1f - fx : fx);
        var nextZ = float.IsPositiveInfinity(deltaZ) ? float.PositiveInfinity : deltaZ * (stepZ > 0 ? 1f - fz : fz);
        var cells = Math.Abs(endX - x) + Math.Abs(endZ - z);
        for (var i = 0; i < cells; i++)
        {
            if (nextX < nextZ)
            {
                x += stepX;
                nextX += deltaX;
            }
            else
            {
                z += stepZ;
                nextZ += deltaZ;
            }
            if (!WalkableCell(x, z))
                return false;
        }
        return true;
    }

    private void ResizeSearch(int count)
    {
        _cost = new float[count];
        _parent = new int[count];
        _seen = new int[count];
        _closed = new int[count];
        _queue = new int[count];
        _open = new int[Math.Max(64, count / 4)];
        _openScore = new float[_open.Length];
        _stamp = 0;
    }

    /// <summary>One step from a cell in one of the eight directions, if the cell there can be walked into.</summary>
    private bool Step(int x, int z, int direction, out int next)
    {
        var nx = x + StepX[direction];
        var nz = z + StepZ[direction];
        next = nz * Width + nx;
        if (!WalkableCell(nx, nz))
            return false;
        // A diagonal step needs both cells beside it open, or the walker would clip the corner between them.
        return direction < 4 || (WalkableCell(nx, z) && WalkableCell(x, nz));
    }

    // A* from the start cell to the goal cell, which the caller knows to be connected; the cells of the path are
    // left in the queue array from start to goal and their count returned.
    private int Search(int startCell, int goalCell)
    {
        if (++_stamp == int.MaxValue)
        {
            Array.Clear(_seen);
            Array.Clear(_closed);
            _stamp = 1;
        }
        var stamp = _stamp;
        var goalX = goalCell % Width;
        var goalZ = goalCell / Width;
        _openCount = 0;
        _cost[startCell] = 0f;
        _parent[startCell] = -1;
        _seen[startCell] = stamp;
        Push(startCell, Estimate(startCell % Width, startCell / Width, goalX, goalZ));
        while (_openCount > 0)
        {
            var cell = Pop();
            if (_closed[cell] == stamp)
                continue;
            _closed[cell] = stamp;
            if (cell == goalCell)
                break;
            var cx = cell % Width;
            var cz = cell / Width;
            var cost = _cost[cell];
            for (var d = 0; d < 8; d++)
            {
                if (!Step(cx, cz, d, out var next) || _closed[next] == stamp)
                    continue;
                var through = cost + (d < 4 ? 1f : Diagonal);
                if (_seen[next] == stamp && _cost[next] <= through)
                    continue;
                _seen[next] = stamp;
                _cost[next] = through;
                _parent[next] = cell;
                Push(next, through + Estimate(next % Width, next / Width, goalX, goalZ));
            }
        }
        if (_closed[goalCell] != stamp)
        {
            _queue[0] = startCell;
            return 1;
        }
        var length = 0;
        for (var cell = goalCell; cell >= 0; cell = _parent[cell])
            _queue[length++] = cell;
        Array.Reverse(_queue, 0, length);
        return length;
    }

    // The octile distance, nudged up a little so that of equal paths the one nearer the goal is searched first.
    private static float Estimate(int x, int z, int goalX, int goalZ)
    {
        var dx = Math.Abs(goalX - x);
        var dz = Math.Abs(goalZ - z);
        var straight = Math.Abs(dx - dz);
        return (straight + Diagonal * Math.Min(dx, dz)) * 1.001f;
    }

    private void Straighten(Vector3 start, Vector3 goal, int length, NavPath path)
    {
        path.Add(start);
        var anchor = start;
        for (var i = 1; i < length - 1; i++)
        {
            var next = i + 1 == length - 1 ? goal : CellCenter(_queue[i + 1]);
            if (IsClearLine(anchor, next))
                continue;
            anchor = CellCenter(_queue[i]);
            path.Add(anchor);
        }
        path.Add(goal);
    }

    private void Push(int cell, float score)
    {
        if (_openCount == _open.Length)
        {
            Array.Resize(ref _open, _open.Length * 2);
            Array.Resize(ref _openScore, _openScore.Length * 2);
        }
        var at = _openCount++;
        while (at > 0)
        {
            var parent = (at - 1) >> 1;
            if (_openScore[parent] <= score)
                break;
            _open[at] = _open[parent];
            _openScore[at] = _openScore[parent];
            at = parent;
        }
        _open[at] = cell;
        _openScore[at] = score;
    }

    private int Pop()
    {
        var top = _open[0];
        var lastCell = _open[--_openCount];
        var lastScore = _openScore[_openCount];
        var at = 0;
        while (true)
        {
            var child = at * 2 + 1;
            if (child >= _openCount)
                break;
            if (child + 1 < _openCount && _openScore[child + 1] < _openScore[child])
                child++;
            if (_openScore[child] >= lastScore)
                break;
            _open[at] = _open[child];
            _openScore[at] = _openScore[child];
            at = child;
        }
        if (_openCount > 0)
        {
            _open[at] = lastCell;
            _openScore[at] = lastScore;
        }
        return top;
    }
}
