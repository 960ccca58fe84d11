using Stage;

namespace Tovik.Vardelin;

// Rows of the interface settings: the resource path of the view template each window is made from, and whether a
// screen or panel that is left stays alive, hidden (Cashed), or is disposed. A template is built when its window
// first opens, not when the settings load, so the start does not wait for every view of the game.

public record ItemConfig(ScreenType Type, string? PrefabPath, bool Cashed)
{
    public SceneObject? Prefab => TemplateRows.Load(PrefabPath);
}

public record PopupConfig(PopupType Type, string? PrefabPath, bool Cashed)
{
    public SceneObject? Prefab => TemplateRows.Load(PrefabPath);
}

public record PanelConfig(PanelType Type, string? PrefabPath, bool Cashed)
{
    public SceneObject? Prefab => TemplateRows.Load(PrefabPath);
}

public record ResourceItem(ResourceType Type, string? PrefabPath, bool Cashed)
{
    public SceneObject? Prefab => TemplateRows.Load(PrefabPath);
}

static class TemplateRows
{
    /// <summary>The template under the path, built on its first load and kept by the asset table.</summary>
    public static SceneObject? Load(string? path) => path is null ? null : Assets.Load<SceneObject>(path);
}
