namespace Stage;

/// <summary>
/// Where walkers can go: a grid of square cells over the ground, each walkable or not. A cell is walkable when
/// its ground is no steeper than the slope limit and no solid obstacle stands within the agent radius of its
/// middle. Paths run from cell to cell and are then straightened; agents walk them.
/// </summary>
public sealed partial class NavGrid
{
    /// <summary>The mask of every area. The grid has one area, 0, so any mask with its lowest bit set finds it.</summary>
    public const int AllAreas = -1;

    private float[] _heights = [];
    private bool[] _walkable = [];
    private int[] _regions = [];

    private NavGrid(NavGridSettings settings)
    {
        Settings = settings;
    }

    /// <summary>The grid that agents and the static queries use: the one built last, unless set otherwise.</summary>
    public static NavGrid? Active { get; set; }

    public NavGridSettings Settings { get; }

    public float CellSize { get; private set; }

    /// <summary>Cells along x.</summary>
    public int Width { get; private set; }

    /// <summary>Cells along z.</summary>
    public int Depth { get; private set; }

    /// <summary>The corner of the grid with the least x and z.</summary>
    public Vector3 Origin { get; private set; }

    public int WalkableCount { get; private set; }

    /// <summary>Builds a grid from the settings and makes it the active one; agents already live take their place on it.</summary>
    public static NavGrid Build(NavGridSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var grid = new NavGrid(settings);
        grid.Rebuild();
        Active = grid;
        Navigation.SeatAll();
        return grid;
    }

    /// <summary>Builds the grid again from its settings, for ground or obstacles that have changed.</summary>
    public void Rebuild()
    {
        CellSize = MathF.Max(0.05f, Settings.CellSize);
        var area = Settings.Terrain is { } terrain ? terrain.WorldBounds : Settings.Area;
        Origin = new Vector3(area.Min.X, area.Min.Y, area.Min.Z);
        Width = Math.Max(1, (int)MathF.Ceiling(area.Size.X / CellSize));
        Depth = Math.Max(1, (int)MathF.Ceiling(area.Size.Z / CellSize));
        var count = Width * Depth;
        _heights = new float[count];
        _walkable = new bool[count];
        _regions = new int[count];
        ResizeSearch(count);
        MarkGround();
        MarkObstacles();
        LabelRegions();
        if (Active == this)
            Navigation.SeatAll();
    }

    /// <summary>Whether the cell under a point is walkable; the point's height does not count.</summary>
    public bool IsWalkable(Vector3 position) => CellOf(position, out var cell) && _walkable[cell];

    /// <summary>The ground's height under a point, smoothly between the cells' middles.</summary>
    public float HeightAt(Vector3 position)
    {
        var gx = Maths.Clamp((position.X - Origin.X) / CellSize - 0.5f, 0f, Width - 1);
        var gz = Maths.Clamp((position.Z - Origin.Z) / CellSize - 0.5f, 0f, Depth - 1);
        var x = Math.Min((int)gx, Math.Max(0, Width - 2));
        var z = Math.Min((int)gz, Math.Max(0, Depth - 2));
        var fx = Width > 1 ? gx - x : 0f;
        var fz = Depth > 1 ? gz - z : 0f;
        var x1 = Math.Min(x + 1, Width - 1);
        var z1 = Math.Min(z + 1, Depth - 1);
        var near = _heights[z * Width + x] + (_heights[z * Width + x1] - _heights[z * Width + x]) * fx;
        var far = _heights[z1 * Width + x] + (_heights[z1 * Width + x1] - _heights[z1 * Width + x]) * fx;
        return near + (far - near) * fz;
    }

    internal bool CellOf(Vector3 position, out int cell)
    {
        var x = (int)MathF.Floor((position.X - Origin.X) / CellSize);
        var z = (int)MathF.Floor((position.Z - Origin.Z) / CellSize);
        cell = z * Width + x;
        return x >= 0 && z >= 0 && x < Width && z < Depth;
    }

    internal bool WalkableCell(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth && _walkable[z * Width + x];

    internal Vector3 CellCenter(int cell)
    {
        var x = cell % Width;
        var z = cell / Width;
        return new Vector3(Origin.X + (x + 0.5f) * CellSize, _heights[cell], Origin.Z + (z + 0.5f) * CellSize);
    }

    private void MarkGround()
    {
        var terrain = Settings.Terrain;
        var steepest = Maths.Clamp(Settings.SlopeLimit, 0f, 90f);
        var minCos = MathF.Cos(steepest * Maths.Deg2Rad) - 1e-4f;
        var walkable = 0;
        for (var z = 0; z < Depth; z++)
        {
            for (var x = 0; x < Width; x++)
            {
                var cell = z * Width + x;
                var point = new Vector3(Origin.X + (x + 0.5f) * CellSize, Origin.Y, Origin.Z + (z + 0.5f) * CellSize);
                if (terrain is null)
                {
                    _heights[cell] = Origin.Y;
                    _walkable[cell] = true;
                }
                else
                {
                    _heights[cell] = terrain.SampleHeight(point);
                    _walkable[cell] = terrain.GetNormal(point).Y >= minCos;
                }
                if (_walkable[cell])
                    walkable++;
            }
        }
        WalkableCount = walkable;
    }

    // Every solid collider of the obstacle layers closes the cells where a standing walker would touch it.
    private void MarkObstacles()
    {
        var radius = MathF.Max(0f, Settings.AgentRadius);
        var height = MathF.Max(Settings.AgentHeight, radius * 2f);
        PhysicsWorld.Sync();
        for (var i = 0; i < PhysicsWorld.ColliderCount; i++)
        {
            var collider = PhysicsWorld.ColliderAt(i);
            if (!IsObstacle(collider))
                continue;
            var bounds = collider.WorldBounds;
            var minX = Math.Max(0, (int)MathF.Floor((bounds.Min.X - radius - Origin.X) / CellSize));
            var minZ = Math.Max(0, (int)MathF.Floor((bounds.Min.Z - radius - Origin.Z) / CellSize));
            var maxX = Math.Min(Width - 1, (int)MathF.Floor((bounds.Max.X + radius - Origin.X) / CellSize));
            var maxZ = Math.Min(Depth - 1, (int)MathF.Floor((bounds.Max.Z + radius - Origin.Z) / CellSize));
            for (var z = minZ; z <= maxZ; z++)
            {
                for (var x = minX; x <= maxX; x++)
                {
                    var cell = z * Width + x;
                    if (!_walkable[cell])
                        continue;
                    var ground = CellCenter(cell);
                    var walker = WorldShape.Round(ground + new Vector3(0f, height - radius, 0f),
                        ground + new Vector3(0f, radius, 0f), radius);
                    if (!ShapeContact.Overlap(walker, collider.Shape))
                        continue;
                    _walkable[cell] = false;
                    WalkableCount--;
                }
            }
        }
    }

    private bool IsObstacle(Collider collider) =>
        !collider.IsTrigger && collider.Shape.Kind != ShapeKind.HeightField && collider is not CharacterController
        && (Settings.ObstacleLayers & (1 << collider.SceneObject.Layer)) != 0
        && collider.GetComponent<Body>() is not { IsKinematic: false }
        && collider.GetComponent<NavAgent>() is null;

    // Cells that reach each other share a region number, so an unreachable goal is known without a search.
    private void LabelRegions()
    {
        Array.Fill(_regions, 0);
        var queue = _queue;
        var region = 0;
        for (var seed = 0; seed < _walkable.Length; seed++)
        {
            if (!_walkable[seed] || _regions[seed] != 0)
                continue;
            region++;
            var head = 0;
            var tail = 0;
            queue[tail++] = seed;
            _regions[seed] = region;
            while (head < tail)
            {
                var cell = queue[head++];
                var cx = cell % Width;
                var cz = cell / Width;
                for (var d = 0; d < 8; d++)
                {
                    if (!Step(cx, cz, d, out var next) || _regions[next] != 0)
                        continue;
                    _regions[next] = region;
                    queue[tail++] = next;
                }
            }
        }
    }
}
