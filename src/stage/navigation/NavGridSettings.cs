namespace Stage;

/// <summary>What a navigation grid is built from and for.</summary>
public sealed class NavGridSettings
{
    /// <summary>The ground; without one, <see cref="Area"/> is flat ground at its lowest height.</summary>
    public Terrain? Terrain { get; set; }

    /// <summary>The space to cover when there is no terrain.</summary>
    public Bounds Area { get; set; }

    /// <summary>The side of a cell in metres.</summary>
    public float CellSize { get; set; } = 0.5f;

    /// <summary>How far, in metres, a walker keeps its middle from obstacles.</summary>
    public float AgentRadius { get; set; } = 0.5f;

    /// <summary>Obstacles lower over the ground than this, in metres, leave room underneath to walk.</summary>
    public float AgentHeight { get; set; } = 2f;

    /// <summary>The steepest ground, in degrees, that counts as walkable.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>The layers whose solid colliders block walking. Controllers and loose bodies never do.</summary>
    public int ObstacleLayers { get; set; } = Physics.DefaultRaycastLayers;
}
