namespace Stage;

/// <summary>
/// A data asset: lives outside every scene, gets no frame hooks and is never found by a search. Its methods run
/// as usual and it may cache what it computes.
/// </summary>
public abstract class Asset : EngineObject
{
    /// <summary>Called once when the asset table first creates the asset, and on each clone of it.</summary>
    protected internal virtual void OnLoaded()
    {
    }
}
