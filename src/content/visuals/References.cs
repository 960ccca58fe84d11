using Vorn.Velto;

namespace Vardelin.Content.Visuals;

/// <summary>References to templates by resource path, as presentation records hold them.</summary>
public static class References
{
    private const string ResourcesFolder = "Assets/Resources/";

    public static GameObjectReference Prefab(string resourcePath) => new() { _path = ResourcesFolder + resourcePath };
}
