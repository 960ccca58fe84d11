namespace Stage.Interface;

/// <summary>A corner of a drawn triangle: where it stands on the screen in pixels, from the lower left, y up.</summary>
public record struct InterfaceVertex(Vector2 Position, Vector2 Uv, Color32 Color);
