namespace Stage;

/// <summary>
/// A walker on the active navigation grid. It keeps a position of its own, <see cref="NextPosition"/>, which it
/// moves along its path every fixed step; it moves its transform to match only while <see cref="UpdatePosition"/>
/// is on. Agents keep apart from each other by their radii. Switching it on seats it on the grid at its
/// transform's position.
/// </summary>
public sealed partial class NavAgent : Behaviour
{
    private readonly NavPath _path = new();
    private Vector3 _position;
    private Vector3 _destination;
    private int _corner;

    /// <summary>The top speed along the path, metres per second.</summary>
    [Authored]
    public float Speed { get; set; } = 3.5f;

    /// <summary>How fast it turns its transform, degrees per second.</summary>
    [Authored]
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>How fast it gains and loses speed, metres per second squared.</summary>
    [Authored]
    public float Acceleration { get; set; } = 8f;

    /// <summary>It stops this far, in metres, short of its destination.</summary>
    [Authored]
    public float StoppingDistance { get; set; }

    /// <summary>How far, in metres, it keeps its middle from other agents' (their radii added).</summary>
    [Authored]
    public float Radius { get; set; } = 0.5f;

    [Authored]
    public float Height { get; set; } = 2f;

    /// <summary>Whether it moves its transform to its own position after each step.</summary>
    [Authored]
    public bool UpdatePosition { get; set; } = true;

    /// <summary>Whether it turns its transform to face the way it walks.</summary>
    [Authored]
    public bool UpdateRotation { get; set; } = true;

    /// <summary>Whether it keeps its transform's up along the grid's up; the grid's up is always the world's.</summary>
    [Authored]
    public bool UpdateUpAxis { get; set; } = true;

    /// <summary>Whether it slows down to arrive at its destination rather than stopping dead.</summary>
    [Authored]
    public bool AutoBraking { get; set; } = true;

    /// <summary>The grid areas it may walk; see <see cref="NavGrid.AllAreas"/>.</summary>
    [Authored]
    public int AreaMask { get; set; } = NavGrid.AllAreas;

    /// <summary>While set, it brakes to a stop and stays, keeping its path.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Its velocity; written, it takes that velocity and steers on from it.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>The velocity it is steering towards.</summary>
    public Vector3 DesiredVelocity { get; private set; }

    /// <summary>Whether it stands on the grid; an agent that does not cannot plan or move.</summary>
    public bool IsOnNavMesh { get; private set; }

    /// <summary>Its own position on the grid; written, it moves there (onto the grid).</summary>
    public Vector3 NextPosition
    {
        get => _position;
        set
        {
            if (NavGrid.Active is { } grid && grid.Sample(value, out var hit, NavGrid.SnapDistance, AreaMask))
                _position = hit.Position;
        }
    }

    /// <summary>Its own position as it stands, unchecked; for the step that keeps agents apart.</summary>
    internal Vector3 NextPositionRaw
    {
        get => _position;
        set => _position = value;
    }

    /// <summary>Where it is going: the end of its path; written, it plans a path there.</summary>
    public Vector3 Destination
    {
        get => HasPath ? _destination : _position;
        set => SetDestination(value);
    }

    /// <summary>The path it walks. Read it, do not change it.</summary>
    public NavPath Path => _path;

    public NavPathStatus PathStatus => _path.Status;

    public bool HasPath => _path.Status != NavPathStatus.Invalid && _path.CornerCount > 0;

    /// <summary>The corner it is heading for now; its own position when it has no path.</summary>
    public Vector3 SteeringTarget => HasPath ? _path.GetCorner(Math.Min(_corner, _path.CornerCount - 1)) : _position;

    /// <summary>How far it has left to walk along its path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath)
                return 0f;
            var corner = Math.Min(_corner, _path.CornerCount - 1);
            return Vector3.Distance(_position, _path.GetCorner(corner)) + _path.LengthFrom(corner);
        }
    }

    /// <summary>
    /// Plans a path to the target at once, so that <see cref="PathStatus"/> tells straight away whether it can be
    /// reached. False, with an invalid path, when the agent is off or not on the grid.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsActiveAndEnabled || !IsOnNavMesh || NavGrid.Active is not { } grid)
        {
            ResetPath();
            return false;
        }
        if (!grid.FindPath(_position, target, _path, AreaMask))
        {
            ResetPath();
            return false;
        }
        _destination = _path.GetCorner(_path.CornerCount - 1);
        _corner = Math.Min(1, _path.CornerCount - 1);
        return true;
    }

    /// <summary>Plans a path from the agent to a target without taking it.</summary>
    public bool CalculatePath(Vector3 target, NavPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!IsOnNavMesh || NavGrid.Active is not { } grid)
        {
            path.ClearCorners();
            return false;
        }
        return grid.FindPath(_position, target, path, AreaMask);
    }

    public void ResetPath()
    {
        _path.ClearCorners();
        _corner = 0;
    }

    /// <summary>Puts the agent, and its transform, at a point on the grid, dropping its path and speed.</summary>
    public bool Warp(Vector3 position)
    {
        if (NavGrid.Active is not { } grid || !grid.Sample(position, out var hit, NavGrid.SnapDistance, AreaMask))
            return false;
        _position = hit.Position;
        IsOnNavMesh = IsActiveAndEnabled;
        Velocity = Vector3.Zero;
        ResetPath();
        Transform.Position = _position;
        return true;
    }

    /// <summary>Seats the agent on the grid at its transform's position.</summary>
    internal void Seat()
    {
        _position = Transform.Position;
        IsOnNavMesh = false;
        if (NavGrid.Active is { } grid && grid.Sample(_position, out var hit, NavGrid.SnapDistance, AreaMask))
        {
            _position = hit.Position;
            IsOnNavMesh = true;
        }
    }

    protected override void OnEnabled()
    {
        Velocity = Vector3.Zero;
        ResetPath();
        Seat();
        Navigation.Add(this);
    }

    protected override void OnDisabled()
    {
        Navigation.Remove(this);
        ResetPath();
        IsOnNavMesh = false;
        Velocity = Vector3.Zero;
    }
}
