namespace Vardelin.Testing;

public sealed partial class TestWorld
{
    /// <summary>Stops the server's services, as a lost network or a shut-down server would, for the rest of the world.</summary>
    public void StopServer() => Server.StopAsync().GetAwaiter().GetResult();
}
