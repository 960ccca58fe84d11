namespace Stage;

/// <summary>A walk across the grid: its corners from start to end, straight lines between, and how it ends.</summary>
public sealed class NavPath
{
    private Vector3[] _corners = new Vector3[32];

    public NavPathStatus Status { get; internal set; } = NavPathStatus.Invalid;

    public int CornerCount { get; private set; }

    /// <summary>A copy of the corners; <see cref="GetCornersNonAlloc"/> fills an array instead.</summary>
    public Vector3[] Corners => _corners[..CornerCount];

    public Vector3 GetCorner(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, CornerCount);
        return _corners[index];
    }

    /// <summary>The length along the corners from the given one to the end.</summary>
    public float LengthFrom(int corner)
    {
        var length = 0f;
        for (var i = Math.Max(1, corner + 1); i < CornerCount; i++)
            length += Vector3.Distance(_corners[i - 1], _corners[i]);
        return length;
    }

    public void ClearCorners()
    {
        CornerCount = 0;
        Status = NavPathStatus.Invalid;
    }

    internal void Add(Vector3 corner)
    {
        if (CornerCount == _corners.Length)
            Array.Resize(ref _corners, _corners.Length * 2);
        _corners[CornerCount++] = corner;
    }

    internal void CopyFrom(NavPath other)
    {
        CornerCount = 0;
        for (var i = 0; i < other.CornerCount; i++)
            Add(other._corners[i]);
        Status = other.Status;
    }
}
