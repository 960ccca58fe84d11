namespace Vardelin.Desktop;

/// <summary>The kinds of see-through things, which draw in one list back to front.</summary>
enum SeeThroughKind
{
    Mesh,
    Sprite,
    Text,
    Particles,
}

/// <summary>
/// One see-through thing of a camera's frame: a blended mesh part, a sprite, a world text or a particle system.
/// </summary>
struct SeeThroughItem
{
    public SeeThroughKind Kind;
    public int Queue;
    public float Distance;

    /// <summary>Among things at the same distance, higher orders draw later, over lower ones.</summary>
    public int Order;

    /// <summary>For a mesh, its place among the blended items; for a text, its line's height in pixels.</summary>
    public int Index;
    public object? Thing;
}

/// <summary>By render queue, then the farthest first so nearer things blend over them, then by order.</summary>
readonly struct SeeThroughOrder : IComparer<SeeThroughItem>
{
    public int Compare(SeeThroughItem a, SeeThroughItem b)
    {
        int queue = a.Queue.CompareTo(b.Queue);
        if (queue != 0)
            return queue;
        int distance = b.Distance.CompareTo(a.Distance);
        return distance != 0 ? distance : a.Order.CompareTo(b.Order);
    }
}
