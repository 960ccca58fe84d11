using Vardelin.Desktop;

namespace Window.Tests.Launch;

/// <summary>What a player types after --server, and where the game then goes.</summary>
public sealed class ServerAddressTests
{
    public static TheoryData<string, string> Addresses => new()
    {
        // A bare host goes to the server's own port, over either scheme, not to the scheme's.
        { "127.0.0.1", "http://127.0.0.1:8000/" },
        { "localhost", "http://localhost:8000/" },
        { "https://games.example.org", "https://games.example.org:8000/" },
        { "[::1]", "http://[::1]:8000/" },
        // A port that is given is kept, even the scheme's own.
        { "127.0.0.1:9000", "http://127.0.0.1:9000/" },
        { "host:80", "http://host:80/" },
        { "https://host:443", "https://host:443/" },
        { "[::1]:9000", "http://[::1]:9000/" },
        { "http://host:8000/", "http://host:8000/" },
    };

    [Theory]
    [MemberData(nameof(Addresses))]
    public void An_address_without_a_port_gets_the_servers_default(string given, string expected) =>
        Assert.Equal(new Uri(expected), CommandLine.ServerAddress(given));

    [Theory]
    [InlineData("ftp://host")]
    [InlineData("host:99999")]
    [InlineData("host/path")]
    [InlineData("user@host")]
    [InlineData("host?x=1")]
    [InlineData("host#here")]
    [InlineData("")]
    public void Anything_else_is_refused_with_the_form_it_takes(string given)
    {
        var failure = Assert.Throws<StartFailure>(() => CommandLine.ServerAddress(given));
        Assert.Contains("is not a server address. Give it as [https://]HOST[:PORT].", failure.Message,
            StringComparison.Ordinal);
    }
}
