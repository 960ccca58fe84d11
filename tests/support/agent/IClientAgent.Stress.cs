namespace Vardelin.Testing;

// What a crowd of random players needs of a client: its room link through a relay, the master's hand-over, and
// counts of what it holds alive.
public partial interface IClientAgent
{
    /// <summary>Hands the master to the first other player of the room, as the developer panel's button does.</summary>
    void SwitchMaster();

    /// <summary>The name of the room this client is in, or "".</summary>
    string RoomName();

    /// <summary>
    /// What this client holds alive: scene objects (inactive ones too), running tweens, colliders and mesh renderers.
    /// A leak shows as one of them growing from one quiet moment to the next.
    /// </summary>
    int[] HeldCounts();

    /// <summary>Changed player data still waits to reach the backend.</summary>
    bool HasUnsavedData();

    /// <summary>Makes the calling thread the one this client's log treats as its main thread.</summary>
    void AdoptThread();
}
