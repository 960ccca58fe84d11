namespace Quorel;

/// <summary>How a view's state travels.</summary>
public enum ViewSynchronization
{
    Off = 0,
    ReliableDeltaCompressed = 1,
    Unreliable = 2,
    UnreliableOnChange = 3,

    /// <summary>The client's own view update leaves the view out; the game relays its state itself.</summary>
    Custom = 4,
}

/// <summary>A networked object's view as the room client sees it: an id, an owner, state and calls.</summary>
public interface INetworkView
{
    int ViewId { get; }

    /// <summary>The id of the owning player; 0 for a room object or a view placed in a scene.</summary>
    int OwnerId { get; }

    ViewSynchronization Synchronization { get; }

    /// <summary>True once the view's object is gone, so that its id is free again.</summary>
    bool IsGone => false;

    /// <summary>Writes the state of the observed components, in their order.</summary>
    void Serialize(QuorelStream stream, QuorelMessageInfo info);

    /// <summary>Reads what <see cref="Serialize"/> wrote on the owner's client.</summary>
    void Deserialize(QuorelStream stream, QuorelMessageInfo info);

    /// <summary>Runs a remote call from the view's table of calls.</summary>
    void ReceiveCall(string method, object?[] args, QuorelMessageInfo info);

    /// <summary>
    /// The number by which a call travels instead of its name, the same on every client that has the view; -1 for a
    /// call the view does not number, which travels by name.
    /// </summary>
    int CallIndex(string method) => -1;

    /// <summary>The call a number of <see cref="CallIndex"/> stands for, or null for a number the view does not know.</summary>
    string? CallName(int index) => null;
}

/// <summary>Makes and removes the objects that network instantiation brings.</summary>
public interface INetworkObjectFactory
{
    /// <summary>Makes the object of an instantiation and gives its views, or null when it cannot be made.</summary>
    IReadOnlyList<INetworkView>? Create(QuorelClient client, InstantiationInfo info);

    /// <summary>Removes the object whose first view this is.</summary>
    void Destroy(QuorelClient client, INetworkView view);
}
