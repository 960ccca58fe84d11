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

    /// <summary>Items that can share one instanced draw have equal keys.</summary>
    public readonly long BatchKey =>
        ((long)RuntimeHelpers.GetHashCode(Material) << 32) ^ ((long)RuntimeHelpers.GetHashCode(Gpu) << 4) ^ Part;

    public readonly bool SameBatch(in DrawItem other) =>
        ReferenceEquals(Gpu, other.Gpu) && Part == other.Part && ReferenceEquals(Material, other.Material)
        && ReceiveShadows == other.ReceiveShadows;
}

/// <summary>Opaque items by render queue, then grouped for instancing.</summary>
readonly struct OpaqueOrder : IComparer<DrawItem>
{
    public int Compare(DrawItem a, DrawItem b)
    {
        int queue = a.Material.RenderQueue.CompareTo(b.Material.RenderQueue);
        return queue != 0 ? queue : a.BatchKey.CompareTo(b.BatchKey);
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
