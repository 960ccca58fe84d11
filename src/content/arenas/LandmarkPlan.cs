using Stage;

namespace Vardelin.Content.Arenas;

/// <summary>A landmark to place: its kind, the name a player gives it, where it stands and how big it is.</summary>
public sealed record LandmarkPlan(LandmarkKind Kind, string Name, Vector2 Position, float Scale = 1f);
