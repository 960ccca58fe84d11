namespace Vardelin.Server.Rooms;

/// <summary>What a shard is handed to do: a client's message, or the end of its link.</summary>
internal enum RoomWork : byte
{
    Message,
    Dropped,
}

/// <summary>One piece of work in a batch; a message's bytes lie in the batch's own buffer.</summary>
internal readonly record struct RoomItem(RoomWork Kind, RoomPeer Client, int Offset, int Length, byte Channel,
    string? Name);

/// <summary>
/// Work handed from the thread that reads the links to one that serves rooms, in the order it arrived. The
/// messages are copied into one buffer that the batch keeps, so handing them over makes no garbage once the
/// batches in use have grown to the load.
/// </summary>
internal sealed class RoomBatch
{
    private readonly List<RoomItem> _items = new(64);
    private byte[] _bytes = new byte[4096];
    private int _used;

    public int Count => _items.Count;

    public RoomItem this[int index] => _items[index];

    public void Add(RoomWork kind, RoomPeer client, ReadOnlySpan<byte> message = default, byte channel = 0,
        string? name = null)
    {
        if (_used + message.Length > _bytes.Length)
            Array.Resize(ref _bytes, Math.Max(_bytes.Length * 2, _used + message.Length));
        message.CopyTo(_bytes.AsSpan(_used));
        _items.Add(new RoomItem(kind, client, _used, message.Length, channel, name));
        _used += message.Length;
    }

    public ReadOnlySpan<byte> Data(in RoomItem item) => _bytes.AsSpan(item.Offset, item.Length);

    public void Clear()
    {
        _items.Clear();
        _used = 0;
        // A burst leaves no large buffer behind.
        if (_bytes.Length > 1024 * 1024)
            _bytes = new byte[4096];
    }
}
