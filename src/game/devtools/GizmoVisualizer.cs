using Stage;

namespace Tovik.Vardelin;

/// <summary>A marker component for scene objects that editors draw helpers for; it does nothing at run time.</summary>
public sealed class GizmoVisualizer : Behaviour;
