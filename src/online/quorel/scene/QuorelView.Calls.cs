using Stage;

namespace Quorel;

// Remote calls. A call reaches every component of the view's object that lists it, whether the object is active
// or not, the component switched on or not, and before the object's first frame. On the wire a call is named by its
// place among the calls of the object's components, sorted by name: every client makes the object from the same
// template, so every client numbers them alike, whatever order the components stand in.
public sealed partial class QuorelView
{
    private readonly List<IQuorelCallTarget> _foundTargets = [];
    private IQuorelCallTarget[] _targets = [];
    private string[] _callNames = [];

    /// <summary>
    /// Calls a method of this view's object on the given clients. One that includes the caller runs here inside
    /// this call, after the copy for the others is queued. False when it went nowhere: outside a room, or while the
    /// view is being torn down, which makes calls from destruction hooks harmless.
    /// </summary>
    public bool RPC(string method, RpcTarget target, params object?[] args)
    {
        if (IsGone || ViewId == 0)
            return false;
        return Client.Call(this, method, target, args);
    }

    /// <summary>Calls a method of this view's object on one player's client.</summary>
    public bool RPC(string method, QuorelPlayer target, params object?[] args)
    {
        if (IsGone || ViewId == 0)
            return false;
        return Client.Call(this, method, target, args);
    }

    public void ReceiveCall(string method, object?[] args, QuorelMessageInfo info)
    {
        if (IsGone)
            return;
        var answered = false;
        // The array stays as it is while the calls run, even when one of them adds a component.
        foreach (var target in Targets())
        {
            try
            {
                answered |= target.ReceiveCall(method, args, info);
            }
            catch (Exception error)
            {
                // One failing handler leaves the others of the object to run, as a failing hook does.
                Log.Exception(error);
                answered = true;
            }
        }

        if (!answered)
            Log.Warning($"No component of '{Name}' answers the call {method}");
    }

    public int CallIndex(string method)
    {
        Targets();
        var index = Array.BinarySearch(_callNames, method, StringComparer.Ordinal);
        return index < 0 ? -1 : index;
    }

    public string? CallName(int index)
    {
        Targets();
        return (uint)index < (uint)_callNames.Length ? _callNames[index] : null;
    }

    // The call targets of the object as they stand, and the numbered names of their calls, made again only when a
    // component has come or gone.
    private IQuorelCallTarget[] Targets()
    {
        _foundTargets.Clear();
        SceneObject.GetComponents(_foundTargets);
        if (_foundTargets.Count == _targets.Length)
        {
            var same = true;
            for (var i = 0; i < _targets.Length && same; i++)
                same = ReferenceEquals(_foundTargets[i], _targets[i]);
            if (same)
            {
                _foundTargets.Clear();
                return _targets;
            }
        }

        _targets = [.. _foundTargets];
        _foundTargets.Clear();
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var target in _targets)
            names.UnionWith(target.CallNames);
        _callNames = [.. names];
        return _targets;
    }
}
