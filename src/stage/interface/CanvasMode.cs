namespace Stage.Interface;

public enum CanvasMode
{
    /// <summary>Over the whole window, scaled from its reference size.</summary>
    Screen,

    /// <summary>A flat panel in the world, seen through a camera (name plates).</summary>
    World,
}
