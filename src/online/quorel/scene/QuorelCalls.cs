namespace Quorel;

/// <summary>A component that answers remote calls on its object's view.</summary>
public interface IQuorelCallTarget
{
    /// <summary>Runs the call when the component knows it; false when it does not.</summary>
    bool ReceiveCall(string method, object?[] args, QuorelMessageInfo info);

    /// <summary>The names of the calls it answers; its view numbers the calls of the object by them.</summary>
    IEnumerable<string> CallNames { get; }
}

/// <summary>
/// The explicit table of the remote calls one component type answers, by name. A class keeps one in a static
/// field and answers <see cref="IQuorelCallTarget.ReceiveCall"/> with <see cref="TryRun"/>; no call is found by
/// reflection, so only what the table lists can be called from outside.
/// </summary>
public sealed class QuorelCalls<T> where T : class
{
    private readonly Dictionary<string, Action<T, object?[], QuorelMessageInfo>> _calls = new(StringComparer.Ordinal);

    public QuorelCalls<T> Add(string method, Action<T, object?[], QuorelMessageInfo> call)
    {
        ArgumentException.ThrowIfNullOrEmpty(method);
        ArgumentNullException.ThrowIfNull(call);
        _calls.Add(method, call);
        return this;
    }

    /// <summary>A call without arguments.</summary>
    public QuorelCalls<T> Add(string method, Action<T> call) => Add(method, (target, _, _) => call(target));

    public bool Contains(string method) => _calls.ContainsKey(method);

    public IEnumerable<string> Names => _calls.Keys;

    public bool TryRun(T target, string method, object?[] args, QuorelMessageInfo info)
    {
        if (!_calls.TryGetValue(method, out var call))
            return false;
        call(target, args, info);
        return true;
    }
}
