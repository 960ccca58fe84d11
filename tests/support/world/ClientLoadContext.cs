using System.Reflection;
using System.Runtime.Loader;

namespace Vardelin.Testing;

/// <summary>
/// A private copy of the game and everything it stands on, so that each client of a test world keeps its own
/// statics. The runtime's own assemblies are shared, and so are the wire (Protocol and its transport) and the agent's
/// interface (Agent), which hold no state of their own: a link of the world's network, and the agent the world
/// holds, are then one type on both sides. Our other assemblies and their packages load again from the test's
/// folder.
/// </summary>
sealed class ClientLoadContext(string name) : AssemblyLoadContext(name, isCollectible: false)
{
    static readonly string s_folder = AppContext.BaseDirectory;

    protected override Assembly? Load(AssemblyName assemblyName)
    {
        var simple = assemblyName.Name ?? "";
        if (IsShared(simple))
            return null;
        var path = Path.Combine(s_folder, simple + ".dll");
        return File.Exists(path) ? LoadFromAssemblyPath(path) : null;
    }

    // The runtime and the test framework are one for the whole process: delegates and texts cross the border. Of
    // ours, only what holds no state and crosses the border is shared: the wire and the agent's interface.
    static bool IsShared(string name) =>
        name.StartsWith("System", StringComparison.Ordinal)
        || name.StartsWith("Microsoft", StringComparison.Ordinal)
        || name.StartsWith("xunit", StringComparison.Ordinal)
        || name is "netstandard" or "mscorlib" or "Protocol" or "LiteNetLib" or "Agent";
}
