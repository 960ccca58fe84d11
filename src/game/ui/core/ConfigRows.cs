using Stage;

namespace Tovik.Vardelin;

// Rows of the interface settings: which view template each window is made from, and whether a screen or panel
// that is left stays alive, hidden (Cashed), or is disposed.

public record ItemConfig(ScreenType Type, SceneObject? Prefab, bool Cashed);

public record PopupConfig(PopupType Type, SceneObject? Prefab, bool Cashed);

public record PanelConfig(PanelType Type, SceneObject? Prefab, bool Cashed);

public record ResourceItem(ResourceType Type, SceneObject? Prefab, bool Cashed);
