namespace Vorn.Triangulation;

/// <summary>Reusable working state of a triangulation.</summary>
public abstract class TriangulationContext
{
    /// <summary>Reads the outline, the holes and the Steiner points of the target.</summary>
    public abstract void PrepareTriangulation(ITriangulatable t);

    /// <summary>Hands back everything the last run used, so the context can take the next target.</summary>
    public abstract void Clear();
}
