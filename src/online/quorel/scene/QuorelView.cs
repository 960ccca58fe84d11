using Stage;

namespace Quorel;

/// <summary>
/// The network view of a scene object: its id, owner and synchronisation mode, the components whose state it
/// carries, and the remote calls of its object. A view placed in a scene gets the same id on every client from the
/// scene's order; a view made by network instantiation gets the id its creator chose. A view added at run time by
/// other means counts as placed in its scene, so every client must add it in the same order.
/// </summary>
public sealed partial class QuorelView : Behaviour, INetworkView
{
    [Authored]
    private List<Component> _observed = [];

    private int _viewId;
    private bool _tornDown;

    /// <summary>How the view's state travels; custom leaves it to the game's own relay.</summary>
    [Authored]
    public ViewSynchronization Synchronization { get; set; } = ViewSynchronization.UnreliableOnChange;

    /// <summary>The view's id; for a view placed in a scene it is given on first use, from the scene's order.</summary>
    public int ViewId
    {
        get
        {
            if (_viewId == 0 && !IsInstantiated && IsAlive() && SceneObject.Scene is { } scene)
                SceneViews.Assign(scene, Client);
            return _viewId;
        }
        internal set => _viewId = value;
    }

    /// <summary>The id as it stands, without giving a scene view one.</summary>
    internal int AssignedId => _viewId;

    /// <summary>The owning player's id; 0 for a room object or a view placed in a scene.</summary>
    public int OwnerId { get; internal set; }

    /// <summary>The player who made the object by network instantiation; 0 for a view placed in a scene.</summary>
    public int CreatorId { get; internal set; }

    /// <summary>The data the object was instantiated with, or null.</summary>
    public object?[]? InstantiationData { get; internal set; }

    /// <summary>The interest group it was instantiated in.</summary>
    public byte Group { get; internal set; }

    /// <summary>True for a view that came by network instantiation.</summary>
    public bool IsInstantiated { get; internal set; }

    /// <summary>
    /// True for a copy made from the room's record of an object that lived on elsewhere already, rather than one
    /// this client made: its state is with the other clients.
    /// </summary>
    public bool FromRoom { get; internal set; }

    /// <summary>The root object network instantiation made, which destruction removes; null for a scene view.</summary>
    public SceneObject? InstantiatedRoot { get; internal set; }

    /// <summary>The room client the view belongs to: the main one unless it came through another.</summary>
    public QuorelClient Client
    {
        get => _client ?? QuorelNetwork.Client;
        internal set => _client = value;
    }

    private QuorelClient? _client;

    /// <summary>Whether this client decides for the view: its owner, or the current master for a room's view.</summary>
    public bool IsMine => Client.IsControlledHere(this);

    /// <summary>The owning player, or null for a room's view.</summary>
    public QuorelPlayer? Owner => OwnerId == 0 ? null : Client.CurrentRoom?.GetPlayer(OwnerId);

    /// <summary>The player who decides for the view now.</summary>
    public QuorelPlayer? Controller => OwnerId == 0 ? Client.MasterClient : Owner;

    /// <summary>True from the start of the view's tear-down: it then sends and runs no calls.</summary>
    public bool IsGone => _tornDown || !IsAlive();

    /// <summary>The components whose state the view carries, in the order they write it.</summary>
    public IReadOnlyList<Component> ObservedComponents => _observed;

    /// <summary>Adds a component to those observed, at run time; it writes after the ones already there.</summary>
    public void AddObserved(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        if (!_observed.Contains(component))
            _observed.Add(component);
    }

    /// <summary>The first view on the object or above it.</summary>
    public static QuorelView? Get(Component component) => component.GetComponentInParent<QuorelView>(true);

    public void Serialize(QuorelStream stream, QuorelMessageInfo info)
    {
        for (var i = 0; i < _observed.Count; i++)
            if (_observed[i] is IQuorelObservable observed && EngineObject.IsAlive(_observed[i]))
                observed.OnQuorelSerializeView(stream, info);
    }

    /// <summary>Reads a state into every observed component, switched off or on an inactive object alike.</summary>
    public void Deserialize(QuorelStream stream, QuorelMessageInfo info)
    {
        if (IsGone)
            return;
        for (var i = 0; i < _observed.Count; i++)
            if (_observed[i] is IQuorelObservable observed && EngineObject.IsAlive(_observed[i]))
                observed.OnQuorelSerializeView(stream, info);
    }

    internal void BeginTearDown() => _tornDown = true;

    protected override void OnDestroyed()
    {
        _tornDown = true;
        if (_viewId != 0)
            Client.Views.Unregister(this);
    }
}
