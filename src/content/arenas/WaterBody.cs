using Stage;

namespace Vardelin.Content.Arenas;

/// <summary>Open water in an arena; deep water blocks walking, shallows and fords can be waded.</summary>
public abstract record WaterBody
{
    /// <summary>Water deeper than this, in metres, cannot be waded.</summary>
    public const float WadeDepth = 0.7f;
}

/// <summary>A brook down a winding bed, in a valley that its water level sets; paths that cross it ford it.</summary>
public sealed record Brook(Vector2[] Course, float Width, float Depth) : WaterBody;

/// <summary>A round lake or pool, deepest in its middle.</summary>
public sealed record Lake(Vector2 Centre, float Radius, float Depth) : WaterBody;

/// <summary>The sea along the arena's side of least z, beyond a beach; it is the border there.</summary>
public sealed record Sea(float Beach) : WaterBody;
