using System.Globalization;

namespace Vardelin.Testing;

public sealed partial class TestWorld
{
    /// <summary>A new client that starts the game as a developer does, with the panel and the log file on.</summary>
    public TestClient StartDeveloperGame(string? name = null)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        name ??= "developer" + (_clients.Count + 1).ToString(CultureInfo.InvariantCulture);
        var profile = Path.Combine(_folder, "profiles", name);
        Directory.CreateDirectory(profile);
        var client = new TestClient(this, name, profile, game: true, developer: true);
        _clients.Add(client);
        return client;
    }
}
