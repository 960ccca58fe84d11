using System.Runtime.CompilerServices;

namespace Vardelin.Desktop;

/// <summary>One part of one mesh to draw with one material, gathered for a camera's frame.</summary>
struct DrawItem
{
    public GpuMesh Gpu;
    public int Part;
    public Stage.Material Material;
    public Stage.Matrix4x4 Model;
    public float Distance;
    public bool ReceiveShadows;
    public bool CastShadows;
    public Stage.Bounds WorldBounds;

    /// <summary>Whether the part is small enough to go into a batch with others of its look (see MeshBatch).</summary>
    public bool Batched;

    /// <summary>Items that can share one instanced draw.</summary>
    public readonly bool SameBatch(in DrawItem other) =>
        ReferenceEquals(Gpu, other.Gpu) && Part == other.Part && SameLook(other);

    /// <summary>Items drawn with the same material and shadows, which can share one batch.</summary>
    public readonly bool SameLook(in DrawItem other) =>
        ReferenceEquals(Material, other.Material) && ReceiveShadows == other.ReceiveShadows;

    /// <summary>Orders by the mesh part, so equal parts lie side by side for instancing.</summary>
    public readonly int ComparePart(in DrawItem other)
    {
        int gpu = RuntimeHelpers.GetHashCode(Gpu).CompareTo(RuntimeHelpers.GetHashCode(other.Gpu));
        return gpu != 0 ? gpu : Part.CompareTo(other.Part);
    }
}

/// <summary>
/// Opaque items by render queue, then by look, batched parts last in each look, and then by part, so that a look's
/// batched parts and each part's instances lie side by side.
/// </summary>
readonly struct OpaqueOrder : IComparer<DrawItem>
{
    public int Compare(DrawItem a, DrawItem b)
    {
        int order = a.Material.RenderQueue.CompareTo(b.Material.RenderQueue);
        if (order == 0)
            order = RuntimeHelpers.GetHashCode(a.Material).CompareTo(RuntimeHelpers.GetHashCode(b.Material));
        if (order == 0)
            order = a.ReceiveShadows.CompareTo(b.ReceiveShadows);
        if (order == 0)
            order = a.Batched.CompareTo(b.Batched);
        return order != 0 ? order : a.ComparePart(b);
    }
}

/// <summary>Shadow casters, batched parts first and then by part: depth takes no material.</summary>
readonly struct CasterOrder : IComparer<DrawItem>
{
    public int Compare(DrawItem a, DrawItem b)
    {
        int order = b.Batched.CompareTo(a.Batched);
        return order != 0 ? order : a.ComparePart(b);
    }
}

/// <summary>Blended items by render queue, then the farthest first so nearer ones blend over them.</summary>
readonly struct BlendedOrder : IComparer<DrawItem>
{
    public int Compare(DrawItem a, DrawItem b)
    {
        int queue = a.Material.RenderQueue.CompareTo(b.Material.RenderQueue);
        return queue != 0 ? queue : b.Distance.CompareTo(a.Distance);
    }
}

/// <summary>A growable array of draw items that keeps its storage from frame to frame.</summary>
sealed class DrawList
{
    DrawItem[] _items = new DrawItem[256];

    public int Count { get; private set; }

    public Span<DrawItem> Items => _items.AsSpan(0, Count);

    public void Clear()
    {
        // Drop references so destroyed meshes and materials are not kept alive by the last frame.
        Array.Clear(_items, 0, Count);
        Count = 0;
    }

    public ref DrawItem Add()
    {
        if (Count == _items.Length)
            Array.Resize(ref _items, _items.Length * 2);
        return ref _items[Count++];
    }
}
