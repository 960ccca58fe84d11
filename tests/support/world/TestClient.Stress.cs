namespace Vardelin.Testing;

// What a crowd of random players asks of a client.
public sealed partial class TestClient
{
    /// <summary>Hands the master to another player of the room; nothing when alone or not the master.</summary>
    public void SwitchMaster() => Agent.SwitchMaster();

    /// <summary>The room this client is in, or "" outside one.</summary>
    public string RoomName => Agent.RoomName();

    /// <summary>Scene objects, running tweens, colliders and mesh renderers this client holds alive.</summary>
    public IReadOnlyList<int> HeldCounts => Agent.HeldCounts();

    /// <summary>Changed player data still waits to reach the backend; false once every change is acknowledged.</summary>
    public bool HasUnsavedData => Agent.HasUnsavedData();
}
