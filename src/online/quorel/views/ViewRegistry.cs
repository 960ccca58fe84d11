using System.Globalization;
using Vardelin.Protocol.Rooms;

namespace Quorel;

/// <summary>The views a client knows, by id, and which of them came by network instantiation.</summary>
public sealed class ViewRegistry
{
    private readonly Dictionary<int, INetworkView> _views = [];
    private readonly Dictionary<int, IReadOnlyList<INetworkView>> _instantiated = [];

    public int Count => _views.Count;

    /// <summary>The live views; a view whose object is gone is left out.</summary>
    public IEnumerable<INetworkView> All => _views.Values.Where(view => !view.IsGone);

    /// <summary>Fills <paramref name="into"/> with the live views, in the order of <see cref="All"/>.</summary>
    public void CopyLive(List<INetworkView> into)
    {
        into.Clear();
        foreach (var view in _views.Values)
            if (!view.IsGone)
                into.Add(view);
    }

    /// <summary>The live view of that id, or null.</summary>
    public INetworkView? Find(int viewId) =>
        _views.TryGetValue(viewId, out var view) && !view.IsGone ? view : null;

    /// <summary>Adds a view; a second view under a live id is refused, since ids are not reused while alive.</summary>
    public bool Register(INetworkView view)
    {
        if (_views.TryGetValue(view.ViewId, out var known) && known != view && !known.IsGone)
            return false;
        _views[view.ViewId] = view;
        return true;
    }

    public void Unregister(INetworkView view)
    {
        if (_views.TryGetValue(view.ViewId, out var known) && known == view)
            _views.Remove(view.ViewId);
    }

    /// <summary>A free id of <paramref name="ownerId"/>'s range (0: the room's, counted down from the top).</summary>
    public int Allocate(int ownerId)
    {
        var first = ownerId * ViewIds.PerOwner;
        if (ownerId == 0)
        {
            for (var id = ViewIds.PerOwner - 1; id > 0; id--)
                if (Find(id) is null)
                    return id;
        }
        else
        {
            for (var id = first + 1; id < first + ViewIds.PerOwner; id++)
                if (Find(id) is null)
                    return id;
        }

        throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture,
            $"Every view id of owner {ownerId} is in use"));
    }

    internal void AddInstantiated(IReadOnlyList<INetworkView> views)
    {
        foreach (var view in views)
            Register(view);
        if (views.Count > 0)
            _instantiated[views[0].ViewId] = views;
    }

    internal IReadOnlyList<INetworkView>? TakeInstantiated(int firstViewId)
    {
        if (!_instantiated.Remove(firstViewId, out var views))
            return null;
        foreach (var view in views)
            Unregister(view);
        return views;
    }

    /// <summary>Takes every instantiated object out, first views in the order they were made.</summary>
    internal List<INetworkView> TakeInstantiated()
    {
        var firsts = _instantiated.Values.Select(views => views[0]).ToList();
        foreach (var views in _instantiated.Values)
            foreach (var view in views)
                Unregister(view);
        _instantiated.Clear();
        return firsts;
    }

    internal bool IsInstantiated(int firstViewId) => _instantiated.ContainsKey(firstViewId);
}
