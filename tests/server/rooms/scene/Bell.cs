using Quorel;
using Stage;

namespace Vardelin.Server.Tests.Rooms.Scene;

/// <summary>A second answerer of calls beside a probe, so that one object numbers the calls of two components.</summary>
internal sealed class Bell : Behaviour, IQuorelCallTarget
{
    private static readonly QuorelCalls<Bell> Calls = new QuorelCalls<Bell>()
        .Add("Ring", static (bell, args, _) => bell.Rung.Add(args is [var times] ? $"Ring {times}" : "Ring"));

    public List<string> Rung { get; } = [];

    public IEnumerable<string> CallNames => Calls.Names;

    public bool ReceiveCall(string method, object?[] args, QuorelMessageInfo info) =>
        Calls.TryRun(this, method, args, info);
}

/// <summary>
/// Stands in for a view on a sender that numbers its calls by a table of its own, as a client with other
/// templates would; an empty table sends every call by name.
/// </summary>
internal sealed class NumberingView(int viewId, params string[] table) : INetworkView
{
    public int ViewId => viewId;

    public int OwnerId => 0;

    public ViewSynchronization Synchronization => ViewSynchronization.Off;

    public int CallIndex(string method) => Array.IndexOf(table, method);

    public void Serialize(QuorelStream stream, QuorelMessageInfo info)
    {
    }

    public void Deserialize(QuorelStream stream, QuorelMessageInfo info)
    {
    }

    public void ReceiveCall(string method, object?[] args, QuorelMessageInfo info)
    {
    }
}
