namespace Vardelin.Testing;

// A world whose clients play against a server outside it, one that a test can kill and start again.
public sealed partial class TestWorld
{
    Uri? _outsideBackend;

    /// <summary>
    /// A world whose game clients are given this backend in place of the world's own server. That server keeps
    /// running unused; the outside one keeps real time, so the world should not run far ahead of it.
    /// </summary>
    public static TestWorld Outside(Uri backend)
    {
        var world = Start();
        world._outsideBackend = backend;
        return world;
    }
}
