namespace Vardelin.Testing;

// Every unit of a client's battle, for comparing clients.
public sealed partial class TestClient
{
    /// <summary>Every live unit this client knows, mobs and players, ascending by network id.</summary>
    public IReadOnlyList<UnitState> Units => [.. Agent.Units().Select(UnitState.Parse)];
}
