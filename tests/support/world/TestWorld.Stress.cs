namespace Vardelin.Testing;

// A world whose clients play against a server outside it, one that a test can kill and start again.
public sealed partial class TestWorld
{
    Uri? _outsideBackend;

    /// <summary>
    /// A world whose game clients are given this backend in place of the world's own server, and talk to it over
    /// UDP. The world's own server keeps running unused; the outside one keeps real time, so the world should not
    /// run far ahead of it.
    /// </summary>
    public static TestWorld Outside(Uri backend)
    {
        var world = Start(null, DefaultSeed, sockets: true);
        world._outsideBackend = backend;
        return world;
    }

    /// <summary>
    /// A world whose server runs its services on threads of their own over UDP, and whose clients reach it over
    /// UDP: what a measurement of the real sockets steps. Its links keep real time, so it should keep pace with it.
    /// </summary>
    public static TestWorld OnSockets(int seed) => Start(null, seed, sockets: true);
}
