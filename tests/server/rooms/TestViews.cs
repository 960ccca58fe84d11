using Quorel;

namespace Vardelin.Server.Tests.Rooms;

/// <summary>A view that records the calls and states it receives.</summary>
internal sealed class TestView(int viewId, int ownerId, string prefab, List<object?>? arrivals = null) : INetworkView
{
    public int ViewId { get; } = viewId;

    public int OwnerId { get; } = ownerId;

    public string Prefab { get; } = prefab;

    public ViewSynchronization Synchronization => ViewSynchronization.Custom;

    public List<(string Method, object?[] Args, int Sender)> Calls { get; } = [];

    public void Serialize(QuorelStream stream, QuorelMessageInfo info) => stream.SendNext(ViewId);

    public void Deserialize(QuorelStream stream, QuorelMessageInfo info)
    {
    }

    public void ReceiveCall(string method, object?[] args, QuorelMessageInfo info)
    {
        Calls.Add((method, args, info.Sender?.Id ?? 0));
        arrivals?.Add(args.FirstOrDefault());
    }
}

/// <summary>Makes a <see cref="TestView"/> per view id and keeps the live ones, in the order they came.</summary>
internal sealed class TestObjects : INetworkObjectFactory
{
    public List<TestView> Live { get; } = [];

    /// <summary>When set, the first argument of every call lands here, in arrival order.</summary>
    public List<object?>? Arrivals { get; set; }

    public IReadOnlyList<INetworkView>? Create(QuorelClient client, InstantiationInfo info)
    {
        var views = info.ViewIds.Select(id => new TestView(id, info.OwnerId, info.Prefab, Arrivals)).ToList();
        Live.AddRange(views);
        return views;
    }

    public void Destroy(QuorelClient client, INetworkView view) =>
        Live.RemoveAll(live => live.ViewId == view.ViewId);

    public IEnumerable<string> Prefabs => Live.Select(view => view.Prefab);
}
